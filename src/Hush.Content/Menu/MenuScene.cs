using Hush.Content.Sounds;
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
        // One scheduler serves the whole run; a copy brought by a reloaded menu is the scheduler's own to drop.
        if (EngineObject.FindObjectOfType<Ads>() is null)
            new GameObject("Ads").AddComponent<Ads>();
        MenuCanvas.Build();
    }
}
