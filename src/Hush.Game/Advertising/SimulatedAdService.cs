using Hush.Engine.Core;

namespace Hush.Game.Advertising;

/// <summary>
/// The advertising service of the desktop game: no network, no account. It becomes ready and loads adverts after
/// short waits in real time, shows each advert as a full-screen card of a made-up product with a countdown and a
/// close button (<see cref="AdCard"/>), and raises every event from its own frame step, on the main thread.
/// <see cref="fault"/> makes it fail in each way a real service can.
/// </summary>
public sealed class SimulatedAdService : Component, IAdService
{
    /// <summary>The fault every new service starts with (the command line sets it; a new loop clears it).</summary>
    public static AdFault defaultFault;

    /// <summary>How this service misbehaves.</summary>
    public AdFault fault = defaultFault;

    /// <summary>Real seconds from the start of the service until it is ready.</summary>
    public float initSeconds = 0.2f;

    /// <summary>Real seconds an advert takes to load.</summary>
    public float loadSeconds = 0.5f;

    /// <summary>Real seconds a rewarded card counts down before it grants the reward.</summary>
    public float rewardedSeconds = 5f;

    /// <summary>Real seconds an interstitial card counts down before it can be closed.</summary>
    public float interstitialSeconds = 3f;

    private readonly List<(SimulatedAd Ad, float ReadyAt)> _loading = new();
    private readonly List<SimulatedAd> _failedShows = new();
    private Action? _onReady;
    private float _readyAt;

    static SimulatedAdService() => GameStatics.Register(static () => defaultFault = AdFault.None);

    /// <summary>The card on screen, or null.</summary>
    public AdCard? Card { get; private set; }

    /// <summary>How many adverts have been put on screen (each card counts once).</summary>
    public int CardsShown { get; private set; }

    public void Initialize(Action onReady)
    {
        _onReady = onReady;
        _readyAt = Time.RealTime + initSeconds;
    }

    public AdRequest BuildRequest() => new();

    public IInterstitialAd CreateInterstitial(string unitId) => new SimulatedAd(this, unitId, rewarded: false);

    public IRewardedAd CreateRewarded(string unitId) => new SimulatedAd(this, unitId, rewarded: true);

    internal void BeginLoad(SimulatedAd ad)
    {
        // Without fill a load simply never completes, as with a real service that has no advert to give.
        if (fault != AdFault.NoFill)
            _loading.Add((ad, Time.RealTime + loadSeconds));
    }

    internal void Show(SimulatedAd ad, bool ready)
    {
        if (!ready || fault == AdFault.ShowFails || Card != null)
        {
            _failedShows.Add(ad);
            return;
        }
        CardsShown++;
        var seconds = ad.Rewarded ? rewardedSeconds : interstitialSeconds;
        Card = AdCard.Build(this, ad, seconds, closesEarly: fault == AdFault.ClosesEarly);
    }

    /// <summary>The card's countdown ran out: a rewarded advert has been watched.</summary>
    internal void CountdownEnded(SimulatedAd ad)
    {
        if (ad.Rewarded)
            ad.RaiseEarned();
    }

    /// <summary>The card went away.</summary>
    internal void CardClosed(SimulatedAd ad)
    {
        Card = null;
        if (fault != AdFault.NeverCloses)
            ad.RaiseClosed();
    }

    protected override void Update()
    {
        if (_onReady is not null && Time.RealTime >= _readyAt)
        {
            var ready = _onReady;
            _onReady = null;
            ready();
        }
        for (var i = _loading.Count - 1; i >= 0; i--)
        {
            if (Time.RealTime < _loading[i].ReadyAt)
                continue;
            var ad = _loading[i].Ad;
            _loading.RemoveAt(i);
            ad.MarkLoaded();
        }
        // A failed show is reported a frame later, as a real service reports it from its own callback.
        while (_failedShows.Count > 0)
        {
            var ad = _failedShows[^1];
            _failedShows.RemoveAt(_failedShows.Count - 1);
            ad.RaiseFailedToShow();
        }
    }
}
