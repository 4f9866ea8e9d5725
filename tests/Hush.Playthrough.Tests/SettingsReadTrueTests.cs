/*
 * Runs the game headless: input is written into the platform's next frame, the loop is ticked, and
 * labels, statics or the player's rotation are read back. The constructor prepares one preferences
 * store, and Start builds a new loop over that store, so calling it twice acts as a restart. Start
 * must come before the tap and frame helpers, which use the loop it creates.
 */
using System.Numerics;
using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Device;
using Hush.Engine.Input;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Input;
using Hush.Game.Setup;
using Names = Hush.Content.Menu.MenuCanvas.Names;

namespace Hush.Playthrough.Tests;

/// <summary>What the settings show is what they do: after a restart, and for the look the player is using.</summary>
public sealed class SettingsReadTrueTests
{
    private readonly HeadlessPlatform _platform = new(1280, 720);
    private readonly PreferencesStore _prefs = new();
    private GameLoop _loop = null!;

    public SettingsReadTrueTests()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        // Past the first start's brightness screen, so the menu is what takes the clicks.
        _prefs.SetFloat(Hush.Game.Options.GameSettings.BrightnessChosen.Key, 1f);
        PlayerPrefs.Use(_prefs);
        DeviceServices.SystemLanguage = SystemLanguage.English;
    }

    // A start of the program on the same preferences file.
    private void Start(int scene)
    {
        VirtualAxes.Clear();
        _loop = new GameLoop(_platform, audio: new RecordingAudioDevice());
        // Selected again once the loop is built and before the scene loads, so the scene starts up
        // on this test's store.
        PlayerPrefs.Use(_prefs);
        Scenes.RegisterAll();
        _loop.LoadFirstScene(scene);
        Frames(30);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(1f / 60f);
    }

    private void Tap(string name) => Assert.True(Taps.Tap(_platform, _loop, name), $"'{name}' is not on screen");

    // A finger down and up at a fraction of the way along a slider: it jumps there.
    private void TapAlong(string name, float fraction)
    {
        // Corners 0 and 2 are opposite, so they give the slider's extent: from x 400 to 800, a
        // fraction of 0.25 lands on 500. Interface y points up and pointer y down, hence the
        // subtraction from the height: 200 becomes 520 on a 720 high window.
        Span<Vector3> corners = stackalloc Vector3[4];
        GameObject.Find(name)!.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var x = corners[0].X + (corners[2].X - corners[0].X) * fraction;
        var y = (corners[0].Y + corners[2].Y) * 0.5f;
        _platform.Next.PointersDown.Add(new RawPointer(9, new Vector2(x, _platform.Height - y)));
        Frames(1);
        _platform.Next.PointersDown.Clear();
        Frames(1);
    }

    private static string Text(string name) => GameObject.Find(name)!.GetComponent<Label>()!.Text;

    [Fact]
    public void TheMoreSettingsLabels_ReadTheSavedValues_AfterARestart()
    {
        Start(SceneIndex.Menu);
        Tap(Names.Settings);
        Tap(Names.MoreSettings);
        TapAlong("SliderfieldOfView", 1f);
        TapAlong("SlidermouseSensitivity", 1f);
        TapAlong("SlidermusicVolume", 0f);
        // Shows that the tap took effect before the restart, so a wrong label afterwards points to
        // saving or loading.
        Assert.Equal("3.00", Text("ValuemouseSensitivity"));

        Start(SceneIndex.Menu);
        Tap(Names.Settings);
        Tap(Names.MoreSettings);

        Assert.Equal("100", Text("ValuefieldOfView"));
        Assert.Equal("3.00", Text("ValuemouseSensitivity"));
        Assert.Equal("0%", Text("ValuemusicVolume"));
        // This slider was not touched, so it must still read full although the music was turned to
        // zero.
        Assert.Equal("100%", Text("ValueeffectsVolume"));
    }

    [Fact]
    public void ThePauseWindowsSensitivity_TurnsTheCapturedMouseLook()
    {
        // Set before Start, so the scene is loaded with the mode already chosen.
        GameMode.mode = Mode.sandbox;
        Start(SceneIndex.Game);
        Tap(HudNames.Skip);
        var body = GameObject.FindWithTag("Player")!.Transform;
        _platform.Next.KeysDown[(int)Key.M] = true;
        Frames(1);
        _platform.Next.KeysDown[(int)Key.M] = false;
        Frames(1);
        Assert.True(MouseCapture.Captured);

        float Turn()
        {
            var before = body.EulerAngles.Y;
            _platform.Next.MouseDelta = new Vector2(20f, 0f);
            Frames(1);
            Frames(3);
            // Wraps the difference into -180 up to 180, so crossing north does not count as nearly
            // a full turn: from 350 to 10 is -340, then 200 after adding 540, then 20.
            return ((body.EulerAngles.Y - before) % 360f + 540f) % 360f - 180f;
        }

        var atOne = Turn();
        // The ratio below divides by this turn, so it has to be clearly above zero.
        Assert.True(atOne > 0.5f, $"the mouse turned the view {atOne} degrees");
        _platform.Next.KeysDown[(int)Key.Escape] = true;
        Frames(1);
        _platform.Next.KeysDown[(int)Key.Escape] = false;
        Frames(1);
        // The far right of the slider: 3, three times the first start's 1.
        TapAlong("SensitivitySlider", 1f);
        Assert.Equal(3f, MobileCamera.sensivity, 2);
        Tap(HudNames.Continue);
        Frames(30);
        // Capture must be back without another press of M, or the second turn would not measure
        // the captured look.
        Assert.True(MouseCapture.Captured);

        var atThree = Turn();
        // With a first turn of 2 degrees, the second may be 5.6 to 6.4.
        Assert.InRange(atThree / atOne, 2.8f, 3.2f);
    }
}
