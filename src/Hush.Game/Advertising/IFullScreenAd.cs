namespace Hush.Game.Advertising;

/// <summary>
/// One advert handle of the advertising service. Every event is raised on the main thread. After
/// <see cref="Show"/> exactly one of <see cref="OnAdClosed"/> (the advert was dismissed) or
/// <see cref="OnAdFailedToShow"/> (it never came on screen) follows, unless the service misbehaves.
/// </summary>
public interface IFullScreenAd
{
    /// <summary>Raised once after each shown advert is dismissed.</summary>
    event EventHandler? OnAdClosed;

    /// <summary>Raised when a shown advert could not be put on screen.</summary>
    event EventHandler? OnAdFailedToShow;

    /// <summary>True when the handle holds an advert ready to show.</summary>
    bool IsLoaded();

    /// <summary>Starts loading an advert into the handle.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Shows the advert full screen.</summary>
    void Show();
}
