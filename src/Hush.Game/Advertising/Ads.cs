using System.Collections;
using Hush.Engine.Core;
using Hush.Engine.Input;

namespace Hush.Game.Advertising;

/// <summary>
/// The one advertising scheduler of the run: interstitials with a cooldown, rewarded adverts with a success and a
/// failure outcome decided half a second after the advert closes, and the hint cooldown in real seconds. The clock
/// stops while an advert is on screen and <see cref="paused"/> stays up until 0.2 s after it closes.
/// </summary>
public sealed class Ads : Component
{
    /// <summary>Game seconds after the close of an advert that the outcome and the end of the pause wait.</summary>
    private const float RewardCheckDelay = 0.5f;

    private const float PausedAfterClose = 0.2f;

    /// <summary>An instance has claimed the single-instance role.</summary>
    public static bool created;

    /// <summary>An advert is on screen, or closed less than 0.2 s ago.</summary>
    public static bool paused;

    /// <summary>Game seconds after an interstitial before the next one may show.</summary>
    public float interstitialCoolDown = 60f;

    /// <summary>Real seconds after a hint advert before the next hint advert.</summary>
    public int hintCoolDown = 30;

    /// <summary>Seconds of hint cooldown left.</summary>
    public int currentHintCd;

    public string currentRewardedID = "hush-rewarded";
    public string currentInterstitialID = "hush-interstitial";
    public IRewardedAd? rewardedtAd;
    public IInterstitialAd? interstitial;
    public bool interstitialCd;
    public Action? rewardSuccess;
    public Action? rewardFail;
    public bool rewardEarned;

    /// <summary>The advertising service; the simulated one on the same object unless the scene gives another.</summary>
    public IAdService? service;

    /// <summary>
    /// Real seconds after which an advert that has not reported its close is treated as closed, so a service that
    /// never calls back cannot leave the game's clock stopped for good.
    /// </summary>
    public float showTimeout = 60f;

    private IFullScreenAd? _onScreen;
    private float _shownAt;
    private bool _hadMouseCaptured;
    private int _shownInScene;

    static Ads() => GameStatics.Register(static () =>
    {
        created = false;
        paused = false;
    });

    protected override void Start()
    {
        if (created)
        {
            Destroy(GameObject);
            return;
        }
        created = true;
        DontDestroyOnLoad(GameObject);
        service ??= GetComponent<SimulatedAdService>();
        service?.Initialize(() =>
        {
            rewardedtAd = LoadAd_Rewarded();
            RequestInterstitial();
        });
    }

    protected override void Update()
    {
        if (_onScreen is not null && Time.RealTime - _shownAt > showTimeout)
        {
            var silent = _onScreen;
            if (silent is IRewardedAd)
                AdClosed(silent, EventArgs.Empty);
            else
                OnInterstitialClosed(silent, EventArgs.Empty);
        }
    }

    /// <summary>Shows an interstitial unless none is loaded or one was shown within the cooldown.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is null || !interstitial.IsLoaded() || interstitialCd)
            return;
        paused = true;
        Time.TimeScale = 0f;
        OnScreen(interstitial);
        interstitial.Show();
        interstitialCd = true;
        Invoke(nameof(ResetInterstitialCd), interstitialCoolDown);
    }

    /// <summary>Shows a rewarded advert and calls back with the outcome; with none loaded, the failure at once.</summary>
    public void ShowRewardedAd(Action? _successCallback, Action? _failCallback, bool isHint)
    {
        rewardSuccess = _successCallback;
        rewardFail = _failCallback;
        if (rewardedtAd is not null && rewardedtAd.IsLoaded())
        {
            if (isHint && currentHintCd <= 0)
            {
                currentHintCd = hintCoolDown;
                StartCoroutine(CoolDown());
            }
            rewardEarned = false;
            paused = true;
            Time.TimeScale = 0f;
            OnScreen(rewardedtAd);
            rewardedtAd.Show();
        }
        else
        {
            _failCallback?.Invoke();
        }
    }

    /// <summary>A new rewarded handle whose load has been started.</summary>
    public IRewardedAd LoadAd_Rewarded()
    {
        var ad = service!.CreateRewarded(currentRewardedID);
        ad.OnUserEarnedReward += AdEarnedReward;
        ad.OnAdClosed += AdClosed;
        // The service says so when an advert never came on screen; that ends the showing like a close.
        ad.OnAdFailedToShow += AdClosed;
        ad.LoadAd(service.BuildRequest());
        return ad;
    }

    /// <summary>The interstitial was dismissed: the clock runs again and the next one loads.</summary>
    public void OnInterstitialClosed(object? sender, EventArgs args)
    {
        if (!IsShowing(sender))
            return;
        Time.TimeScale = 1f;
        GiveBackMouse();
        RequestInterstitial();
        Invoke(nameof(RemovePaused), PausedAfterClose);
    }

    /// <summary>The viewer earned the reward of the current showing.</summary>
    public void AdEarnedReward(object? sender, AdReward args) => rewardEarned = true;

    /// <summary>The rewarded advert was dismissed: the outcome is decided half a second later.</summary>
    public void AdClosed(object? sender, EventArgs args)
    {
        if (!IsShowing(sender))
            return;
        Time.TimeScale = 1f;
        GiveBackMouse();
        Invoke(nameof(CheckEarnedReward), RewardCheckDelay);
        rewardedtAd = LoadAd_Rewarded();
        Invoke(nameof(RemovePaused), PausedAfterClose);
    }

    /// <summary>Replaces the interstitial handle with a new one and loads it.</summary>
    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = service!.CreateInterstitial(currentInterstitialID);
        interstitial.OnAdClosed += OnInterstitialClosed;
        interstitial.OnAdFailedToShow += OnInterstitialClosed;
        interstitial.LoadAd(service.BuildRequest());
    }

    /// <summary>The interstitial cooldown is over.</summary>
    public void ResetInterstitialCd() => interstitialCd = false;

    /// <summary>Calls the success or the failure of the latest rewarded request.</summary>
    public void CheckEarnedReward()
    {
        if (rewardEarned)
            rewardSuccess?.Invoke();
        else
            rewardFail?.Invoke();
    }

    /// <summary>The advert has been gone long enough for the focus pause to work again.</summary>
    public void RemovePaused() => paused = false;

    /// <summary>Counts the hint cooldown down once per real second.</summary>
    public IEnumerator CoolDown()
    {
        while (currentHintCd > 0)
        {
            yield return new WaitRealSeconds(1f);
            currentHintCd--;
        }
    }

    // The card's close button is pressed with the pointer, so a mouse captured for looking is let go meanwhile.
    private void OnScreen(IFullScreenAd ad)
    {
        _onScreen = ad;
        _shownAt = Time.RealTime;
        _hadMouseCaptured = MouseCapture.Captured;
        _shownInScene = SceneManager.LoadCount;
        MouseCapture.Captured = false;
    }

    // Back to looking with the mouse, unless the scene it was captured in has gone meanwhile.
    private void GiveBackMouse()
    {
        if (_hadMouseCaptured && _shownInScene == SceneManager.LoadCount)
            MouseCapture.Captured = true;
        _hadMouseCaptured = false;
    }

    /// <summary>
    /// True, once, for the advert on screen: a second report of the same showing (a late close after the timeout,
    /// a close after a failure) must not restart the clock or call back again.
    /// </summary>
    private bool IsShowing(object? sender)
    {
        if (sender is null || !ReferenceEquals(sender, _onScreen))
            return false;
        _onScreen = null;
        return true;
    }
}
