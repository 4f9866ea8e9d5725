/*
 * Plays one round trip on a headless platform: choices in the menu, an advert, the house, the
 * pause window and the menu again. The constructor sets up the preferences and loads the first
 * scene, and the test then moves time only by ticking the loop, through its helpers. Checks read
 * the live scene objects, the static game settings and a recording audio device. The second half
 * depends on the first, since the returning menu must show the choices made and the ending stored
 * on the way.
 */
using Hush.Content;
using Hush.Content.Menu;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Advertising;
using Hush.Game.Endings;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Names = Hush.Content.Menu.MenuCanvas.Names;

namespace Hush.Playthrough.Tests;

/// <summary>From a fresh install's menu into the house and back, with the mouse and the keyboard only.</summary>
public sealed class MenuPlaythroughTests
{
    /// <summary>
    /// Sixty ticks make one second, so the frame counts below are times: 30 is half a second, 90 is
    /// a second and a half.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly HeadlessPlatform _platform = new(1920, 1080);
    private readonly RecordingAudioDevice _sound = new();
    /// <summary>
    /// The test keeps the store it hands to PlayerPrefs, so it can write an ending and read the
    /// volume without going through the game.
    /// </summary>
    private readonly PreferencesStore _prefs = new();
    private readonly GameLoop _loop;

    public MenuPlaythroughTests()
    {
        Log.Print = false;
        // Past the first start's brightness screen, so the menu is what takes the clicks.
        _prefs.SetFloat(Hush.Game.Options.GameSettings.BrightnessChosen.Key, 1f);
        PlayerPrefs.Use(_prefs);
        DeviceServices.SystemLanguage = SystemLanguage.English;
        _loop = new GameLoop(_platform, audio: _sound);
        Scenes.RegisterAll();
        // No arguments: the program starts in the menu.
        _loop.LoadFirstScene(CommandLine.Parse([]).Scene);
        Frames(2);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(Frame);
    }

    private void Tap(string name) => Assert.True(Taps.Tap(_platform, _loop, name), $"'{name}' is not on screen");

    /// <summary>
    /// The key is down for one tick and up for the next, so pressing it again counts as a new
    /// press.
    /// </summary>
    private void Press(Key key)
    {
        _platform.Next.KeysDown[(int)key] = true;
        Frames(1);
        _platform.Next.KeysDown[(int)key] = false;
        Frames(1);
    }

    /// <summary>
    /// False both when no object has the name and when the object or a parent of it is inactive.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    [Fact]
    public void HardWithTheMachete_ChosenWithTheMouse_ReachesTheHouse_AndTheMenuComesBackRefreshed()
    {
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        Assert.Single(_sound.LiveOf("music-menu"));
        Tap(Names.Play);
        Tap(Names.DifficultyTab);
        Tap(Names.DifficultyRight);
        Tap(Names.WeaponTab);
        Tap(Names.WeaponRight);
        Assert.Equal(Mode.hard, GameMode.mode);
        Assert.Equal(1, BossWeapon.id);

        // The advert scheduler has had time to load its interstitial; the start button brings it up.
        Frames(60);
        Tap(Names.Start);
        Assert.True(Shown(Names.LoadingWindow));
        var card = EngineObject.FindObjectOfType<AdCard>();
        Assert.NotNull(card);
        Assert.Equal(0f, Time.TimeScale);
        // While the advert shows, the game clock stands and the house waits.
        Frames(60);
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        // Waits at most 600 frames, ten seconds. If the button never comes, the Tap below fails
        // and names it.
        for (var i = 0; i < 600 && !Shown("CloseButton"); i++)
            Frames(1);
        Tap("CloseButton");
        // A third of a second after the close the menu must still be active, and half a second
        // later the house must be. A switch made at once on the close would fail the first check.
        Frames(20);
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        Frames(30);

        Assert.Equal(SceneIndex.Game, SceneManager.ActiveSceneIndex);
        Frames(2);
        Assert.Equal(Mode.hard, GameMode.mode);
        Assert.NotNull(EngineObject.FindObjectOfType<GameMain>());
        Assert.Equal(1, GameMain.noiseMult);
        var killer = GameObject.FindWithTag("Boss")!.Transform;
        // Both weapons hang under the killer, and the id of 1 chosen in the menu must leave the
        // machete active and the axe not.
        Assert.True(FindDeep(killer, "Machete")!.GameObject.ActiveInHierarchy);
        Assert.False(FindDeep(killer, "Axe")!.GameObject.ActiveInHierarchy);
        // The house starts with its ambience while the menu theme fades away.
        Assert.InRange(Assert.Single(_sound.LiveOf("music-ambience")).Gain, 0.5f, 1f);
        Frames(90);
        Assert.Empty(_sound.LiveOf("music-menu"));

        // An ending reached on the way is shown on the next visit.
        _prefs.SetInt(StoredKeys.End(Mode.hard, 0), 1);
        // Tap fails the test when its target is not on screen, so Skip is tapped only if its
        // window is up.
        if (Shown(HudNames.Skip))
            Tap(HudNames.Skip);
        Press(Key.Escape);
        Tap(HudNames.MainMenu);
        Frames(40);

        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        Frames(2);
        var menu = EngineObject.FindObjectOfType<CanvasMenu>()!;
        // Exactly one music object and one live theme: a second copy made by coming back would
        // fail here.
        Assert.Single(EngineObject.FindObjectsOfType<MenuMusic>());
        Assert.Single(_sound.LiveOf("music-menu"));
        // The ending was stored after the first menu was built, so this text appears only if the
        // menu reads the store on this visit.
        Assert.Equal("Escaped through door", menu.progressText[0].Text);
        Assert.True(menu.hardProgress!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal("Play", menu.playText!.Text);
        Tap(Names.Play);
        Assert.True(menu.difficultyWindow[2].ActiveInHierarchy);
        Tap(Names.WeaponTab);
        // The index matches the weapon id of 1 set on the first visit, so the choice has survived
        // the trip through the house.
        Assert.True(menu.weaponsWindow[1].ActiveInHierarchy);
        Assert.Equal(Prefs(StoredKeys.Volume), AudioListener.Volume);
    }

    private float Prefs(string key) => _prefs.GetFloat(key);

    /// <summary>
    /// Searches depth first, the root included, and returns the first match in child order or null.
    /// It looks at inactive objects too, which the check on the hidden axe needs.
    /// </summary>
    private static Transform? FindDeep(Transform root, string name)
    {
        if (root.GameObject.Name == name)
            return root;
        for (var i = 0; i < root.ChildCount; i++)
        {
            if (FindDeep(root.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }
}
