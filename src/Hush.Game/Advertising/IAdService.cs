namespace Hush.Game.Advertising;

/// <summary>The advertising service under the scheduler: it makes and loads advert handles and shows them.</summary>
public interface IAdService
{
    /// <summary>Starts the service; <paramref name="onReady"/> runs once, on the main thread, when it is ready.</summary>
    void Initialize(Action onReady);

    /// <summary>A default request without options.</summary>
    AdRequest BuildRequest();

    /// <summary>A new interstitial handle for the unit.</summary>
    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>A new rewarded handle for the unit.</summary>
    IRewardedAd CreateRewarded(string unitId);
}
