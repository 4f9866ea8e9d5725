using Hush.Checks.Samples;
using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine.Core;

namespace Hush.Checks;

/// <summary>Registers the scenes that are looked at rather than played: the widget gallery, the languages, the safe's window.</summary>
public static class CheckScenes
{
    /// <summary>Makes the check scenes loadable by index, beside the game's own.</summary>
    public static void RegisterAll()
    {
        SceneManager.Register(SceneIndex.Widgets, "widgets", WidgetGallery.Build);
        SceneManager.Register(SceneIndex.Languages, "languages", LanguageSamples.Build);
        SceneManager.Register(SceneIndex.SafeWindow, "safe", () =>
        {
            Scenes.BuildGame();
            SafeBoxWindow.ShowTyped("30");
        });
    }
}
