using Hush.Engine.Core;

namespace Hush.Game.Advertising;

/// <summary>The one advertising scheduler of the run: interstitials with a cooldown and rewarded adverts.</summary>
public sealed class Ads : Component
{
    /// <summary>An instance has claimed the single-instance role.</summary>
    public static bool created;

    /// <summary>An advert is on screen, or closed less than 0.2 s ago.</summary>
    public static bool paused;

    /// <summary>Seconds of hint cooldown left.</summary>
    public int currentHintCd;

    /// <summary>Shows an interstitial unless one was shown within the cooldown.</summary>
    public void ShowInterstitial() => Pending.Todo("Ads.ShowInterstitial");

    /// <summary>Shows a rewarded advert and calls back with the outcome.</summary>
    public void ShowRewardedAd(Action? _successCallback, Action? _failCallback, bool isHint) => Pending.Todo("Ads.ShowRewardedAd");
}
