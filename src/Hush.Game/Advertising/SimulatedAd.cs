namespace Hush.Game.Advertising;

/// <summary>An advert handle of the simulated service: loaded after a short wait, used up by one showing.</summary>
public sealed class SimulatedAd : IInterstitialAd, IRewardedAd
{
    private readonly SimulatedAdService _service;
    private bool _loaded;

    internal SimulatedAd(SimulatedAdService service, string unitId, bool rewarded)
    {
        _service = service;
        UnitId = unitId;
        Rewarded = rewarded;
    }

    public event EventHandler? OnAdClosed;

    public event EventHandler? OnAdFailedToShow;

    public event EventHandler<AdReward>? OnUserEarnedReward;

    /// <summary>The advert unit it was made for.</summary>
    public string UnitId { get; }

    /// <summary>True for a rewarded advert, false for an interstitial.</summary>
    public bool Rewarded { get; }

    /// <summary>True once the handle has been released.</summary>
    public bool Destroyed { get; private set; }

    public bool IsLoaded() => _loaded && !Destroyed;

    public void LoadAd(AdRequest request) => _service.BeginLoad(this);

    public void Show()
    {
        // A handle shows its advert once; the next showing needs a new load.
        var ready = IsLoaded();
        _loaded = false;
        _service.Show(this, ready);
    }

    public void Destroy()
    {
        Destroyed = true;
        _loaded = false;
    }

    internal void MarkLoaded() => _loaded = !Destroyed;

    internal void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);

    internal void RaiseFailedToShow() => OnAdFailedToShow?.Invoke(this, EventArgs.Empty);

    internal void RaiseEarned() => OnUserEarnedReward?.Invoke(this, new AdReward("Reward", 1));
}
