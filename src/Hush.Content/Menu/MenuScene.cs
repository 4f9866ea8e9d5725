using Hush.Content.Sounds;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Game.Advertising;

namespace Hush.Content.Menu;

/// <summary>The menu scene: the backdrop, the menu theme, the advert scheduler and the menu's interface.</summary>
public static class MenuScene
{
    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        MenuBackdrop.Build();
        MusicObjects.BuildMenuMusic();
        // One scheduler serves the whole run: the first menu makes it, later ones find it.
        if (EngineObject.FindObjectOfType<Ads>() is null)
            AdsRig.Build();
        MenuCanvas.Build();
    }
}
