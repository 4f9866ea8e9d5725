using Hush.Engine.Core;
using Hush.Game.Advertising;

namespace Hush.Content.Ui;

/// <summary>
/// The advertising scheduler's object with the simulated service beside it. Every scene that can be the first of a
/// run builds one; the first to start keeps the role for the whole run and later ones remove themselves.
/// </summary>
public static class AdsRig
{
    /// <summary>Builds the object; the cooldowns are the scene's values.</summary>
    public static Ads Build(float interstitialCoolDown = 60f, int hintCoolDown = 30)
    {
        var go = new GameObject("Ads");
        go.AddComponent<SimulatedAdService>();
        var ads = go.AddComponent<Ads>();
        ads.interstitialCoolDown = interstitialCoolDown;
        ads.hintCoolDown = hintCoolDown;
        return ads;
    }
}
