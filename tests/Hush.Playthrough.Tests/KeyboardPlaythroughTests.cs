using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Options;
using Hush.Game.Ui;
using Names = Hush.Content.Menu.MenuCanvas.Names;

namespace Hush.Playthrough.Tests;

/// <summary>A first start played with the keyboard alone: no pointer goes down and the mouse never moves.</summary>
public sealed class KeyboardPlaythroughTests
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessPlatform _platform = new(1920, 1080);
    private readonly PreferencesStore _prefs = new();
    private readonly GameLoop _loop;

    public KeyboardPlaythroughTests()
    {
        Log.Print = false;
        PlayerPrefs.Use(_prefs);
        DeviceServices.SystemLanguage = SystemLanguage.English;
        _loop = new GameLoop(_platform);
        Scenes.RegisterAll();
        _loop.LoadFirstScene(CommandLine.Parse([]).Scene);
        Frames(2);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(Frame);
    }

    private void Press(Key key)
    {
        _platform.Next.KeysDown[(int)key] = true;
        Frames(1);
        _platform.Next.KeysDown[(int)key] = false;
        Frames(1);
    }

    private static string? Focused => UiSystem.Instance.Focused?.GameObject.Name;

    private static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    // The house comes after the start's half second, and after an interstitial if one was ready: its close button
    // takes the focus when it appears, and Enter presses it.
    private void WaitForTheHouse()
    {
        for (var i = 0; i < 1200 && SceneManager.ActiveSceneIndex != SceneIndex.Game; i++)
        {
            Frames(1);
            if (Focused == "CloseButton")
                Press(Key.Enter);
        }
        Assert.Equal(SceneIndex.Game, SceneManager.ActiveSceneIndex);
        Frames(2);
    }

    private void IntoTheHouse()
    {
        Assert.Equal(Names.Play, Focused);
        Press(Key.Enter);
        Assert.True(Shown(Names.PlayWindow));
        Assert.Equal(Names.Start, Focused);
        // The advert scheduler has had time to load its interstitial; it comes up with the start.
        Frames(60);
        Press(Key.Enter);
        WaitForTheHouse();
    }

    [Fact]
    public void FromAFirstStart_ThroughTheBrightnessScreen_TheMenuAndTheHouse_BackAndOut()
    {
        var screen = GameObject.Find(Names.FirstStartBrightness)!.GetComponent<BrightnessScreen>()!;
        Assert.True(screen.IsOpen);
        Assert.Equal(SettingsPageBuilder.Names.Gamma, Focused);
        var gamma = GameSettings.Get(GameSettings.Brightness);
        Press(Key.Right);
        Press(Key.Right);
        Assert.True(GameSettings.Get(GameSettings.Brightness) > gamma);
        Press(Key.Enter);
        Assert.False(screen.IsOpen);

        IntoTheHouse();
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        Assert.True(hud.tutorialWindow.ActiveSelf);
        Assert.Equal(HudNames.Skip, Focused);
        Press(Key.Enter);
        Assert.False(hud.tutorialWindow.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // In play the arrows walk: no control holds the focus.
        Assert.Null(Focused);

        Press(Key.Escape);
        Assert.True(hud.gameSettingsWindow.ActiveSelf);
        Assert.Equal(HudNames.Continue, Focused);
        Press(Key.Right);
        Assert.Equal(HudNames.MainMenu, Focused);
        Press(Key.Enter);
        Frames(40);
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        Frames(2);

        Assert.Equal(Names.Play, Focused);
        Press(Key.Escape);
        Assert.True(Shown(Names.ExitWindow));
        Assert.Equal(Names.ExitNo, Focused);
        Press(Key.Right);
        Assert.Equal(Names.ExitYes, Focused);
        Assert.False(DeviceServices.QuitRequested);
        Press(Key.Enter);
        Assert.True(DeviceServices.QuitRequested);
    }

    // Tab round the window until the control named so has the focus.
    private void TabTo(string name)
    {
        for (var i = 0; i < 20 && Focused != name; i++)
            Press(Key.Tab);
        Assert.Equal(name, Focused);
    }

    [Fact]
    public void ClosingAWindow_GivesTheFocusBackToTheButtonThatOpenedIt()
    {
        Press(Key.Enter);
        TabTo(Names.Settings);
        Press(Key.Enter);
        Assert.Equal(Names.Language, Focused);

        // Privacy policy and back: the focus is on "Privacy policy" again, so Down then Enter leaves 60 FPS alone.
        TabTo(Names.Privacy);
        Press(Key.Enter);
        Assert.True(Shown(Names.PrivacyWindow));
        Press(Key.Escape);
        Assert.False(Shown(Names.PrivacyWindow));
        Assert.Equal(Names.Privacy, Focused);

        // The key card stands in for the settings window, and Done gives the focus back to Controls.
        TabTo(Names.Controls);
        Press(Key.Enter);
        Assert.Equal(KeyCardBuilder.Done, Focused);
        Assert.False(Shown(Names.Language));
        Press(Key.Enter);
        Assert.True(Shown(Names.Language));
        Assert.Equal(Names.Controls, Focused);

        // Back to the menu: on Settings, the button the settings came from.
        Press(Key.Escape);
        Assert.True(Shown(Names.MainWindow));
        Assert.Equal(Names.Settings, Focused);
    }

    [Fact]
    public void ThePauseWindow_AndTheExitQuestion_AnswerEscapeAndEnter()
    {
        Press(Key.Enter);
        IntoTheHouse();
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        // Escape on the story window is its Skip.
        Press(Key.Escape);
        Assert.False(hud.tutorialWindow.ActiveSelf);

        // Escape pauses and Escape resumes; Enter on the focused Continue resumes too.
        Press(Key.Escape);
        Assert.True(hud.gameSettingsWindow.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Press(Key.Escape);
        Assert.False(hud.gameSettingsWindow.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Press(Key.Escape);
        Assert.True(hud.gameSettingsWindow.ActiveSelf);
        Press(Key.Enter);
        Assert.False(hud.gameSettingsWindow.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        // Over the pause window the settings page takes Escape for itself and gives the focus back to the button
        // that opened it.
        Press(Key.Escape);
        Press(Key.Up);
        Assert.Equal(HudNames.Controls, Focused);
        Press(Key.Right);
        Assert.Equal(HudNames.MoreSettings, Focused);
        Press(Key.Enter);
        Assert.True(SettingsPage.AnyOpen);
        Press(Key.Escape);
        Assert.False(SettingsPage.AnyOpen);
        Assert.True(hud.gameSettingsWindow.ActiveSelf);
        Assert.Equal(HudNames.MoreSettings, Focused);
        Press(Key.Down);
        Assert.Equal(HudNames.MainMenu, Focused);
        Press(Key.Enter);
        Frames(40);
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
        Frames(2);

        // The exit question: Escape is its No, Enter presses the focused No, and Escape twice does not quit.
        Press(Key.Escape);
        Assert.True(Shown(Names.ExitWindow));
        Press(Key.Escape);
        Assert.False(Shown(Names.ExitWindow));
        Assert.True(Shown(Names.MainWindow));
        Press(Key.Escape);
        Press(Key.Enter);
        Assert.False(Shown(Names.ExitWindow));
        Assert.Equal(Names.Play, Focused);
        Assert.False(DeviceServices.QuitRequested);
    }
}
