namespace Hush.Game.Advertising;

/// <summary>A full-screen advert shown between moments of play.</summary>
public interface IInterstitialAd : IFullScreenAd
{
    /// <summary>Releases the handle.</summary>
    void Destroy();
}
