using Hush.Content.Art;
using Hush.Content.Controls;
using Hush.Content.Interaction;
using Hush.Content.Sounds;
using Hush.Content.Ui;
using Hush.Engine.Core;

namespace Hush.Content;

/// <summary>Registers the game's scenes with the engine.</summary>
public static class Scenes
{
    /// <summary>Makes the menu and the house loadable by index.</summary>
    public static void RegisterAll()
    {
        SceneManager.Register(SceneIndex.Menu, "menu", BuildMenu);
        SceneManager.Register(SceneIndex.Game, "game", BuildGame);
        SceneManager.Register(SceneIndex.Widgets, "widgets", WidgetGallery.Build);
        SceneManager.Register(SceneIndex.Languages, "languages", LanguageSamples.Build);
    }

    // Until the menu is built, its scene holds one named root so loads can be seen and tested.
    private static void BuildMenu()
    {
        _ = new GameObject("MenuRoot");
        AdsRig.Build();
    }

    // Until the level is built, the house scene is a few furnished rooms for the art.
    private static void BuildGame()
    {
        _ = new GameObject("HouseRoot");
        TestHouse.Build();
        TouchControls.Build();
        MusicObjects.BuildAudioManager();
        GameSetup.Build();
        GameHud.Build();
        AdsRig.Build();
    }
}
