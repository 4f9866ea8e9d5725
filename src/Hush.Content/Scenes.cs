using Hush.Content.Controls;
using Hush.Content.Endings;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Content.Menu;
using Hush.Content.Sounds;
using Hush.Content.Ui;
using Hush.Engine.Core;
using Hush.Game.Advertising;

namespace Hush.Content;

/// <summary>Registers the game's scenes with the engine.</summary>
public static class Scenes
{
    /// <summary>Makes the menu and the house loadable by index.</summary>
    public static void RegisterAll()
    {
        SceneManager.Register(SceneIndex.Menu, "menu", MenuScene.Build);
        SceneManager.Register(SceneIndex.Game, "game", BuildGame);
    }

    /// <summary>Builds the house from its level file, read and checked before the first load.</summary>
    public static void BuildGame()
    {
        _ = new GameObject("HouseRoot");
        var house = HouseBuilder.Build(HouseLevel.Data);
        PuzzleAssembly.Build(house);
        var controls = TouchControls.Build();
        MusicObjects.BuildAudioManager();
        GameSetup.Build();
        var hud = GameHud.Build();
        controls.Zone.hud = hud.gameUi;
        PuzzleAssembly.SafeWindow(hud);
        TelephoneWindow.Build(hud);
        var help = HintWindow.Build(hud, HintWindow.Targets(house.Layout.Level.Hints, house.Entries));
        // The hard mode takes the hint button away at set-up.
        GameSetup.Build().button_Help = hud.hintButton;
        // The hint window holds the intro broadcast while it is open, as the clock stands still behind it.
        help.introAudio = EndingSet.Build(house).tvAudio;
        _ = new GameObject("StoryHold").AddComponent<StoryHold>();
        // Started straight in the house there is no scheduler from the menu yet.
        if (EngineObject.FindObjectOfType<Ads>() is null)
            AdsRig.Build();
    }
}
