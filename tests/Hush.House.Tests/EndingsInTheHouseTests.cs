/*
 * Starts endings in the full house scene and checks what is shown, heard and saved, then does the
 * same for the opening broadcast and its subtitles. Each test calls Start first, which builds the
 * loop, loads the house and skips the story, and then moves time on with Frames or Seconds in
 * steps of a sixtieth. Results are read from the scene by name, from PlayerPrefs and from the
 * recording audio device.
 */
using System.Numerics;
using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Hush.Engine.Storage;
using Hush.Game.Endings;
using Hush.Game.I18n;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>Each ending in the real house, started as the game starts it, watched through the cutscene camera.</summary>
public sealed class EndingsInTheHouseTests
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessPlatform _platform = new(1280, 720);
    private readonly RecordingAudioDevice _sound = new();
    private GameLoop _loop = null!;

    /// <summary>
    /// The language is chosen after the tables are initialised and before the scene loads, so the
    /// broadcast starts in it.
    /// </summary>
    private void Start(Mode mode, int language = 0)
    {
        Log.Print = false;
        _loop = new GameLoop(_platform, seed: 11);
        EngineSystems.Register(new AudioSystem(_sound));
        PlayerPrefs.Use(new PreferencesStore());
        GameMode.mode = mode;
        Translations.Init();
        Translations.SetLanguage(language);
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        Frames(3);
        // The opening story is skipped as a player skips it.
        Assert.True(Taps.Tap(_platform, _loop, HudNames.Skip));
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(Frame);
    }

    /// <summary>
    /// Rounded, not truncated, because a sixtieth is inexact as a float and a quotient just under a
    /// whole number would lose a frame.
    /// </summary>
    private void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    private static Camera Main => Camera.Main!;

    private static Transform Find(string name) => GameObject.Find(name)!.Transform;

    /// <summary>
    /// Together the rows play endings 0 to 6, with ending 3 in two modes because the saved key
    /// depends on both mode and ending.
    /// </summary>
    [Theory]
    [InlineData(Mode.easy, 0)]
    [InlineData(Mode.hard, 1)]
    [InlineData(Mode.easy, 2)]
    [InlineData(Mode.hard, 3)]
    [InlineData(Mode.easy, 4)]
    [InlineData(Mode.hard, 5)]
    [InlineData(Mode.sandbox, 6)]
    [InlineData(Mode.sandbox, 3)]
    public void Ending_InTheHouse_ShowsTheCutsceneThroughItsOwnCamera_ThenTheWindowWhoseButtonLeavesForTheMenu(Mode mode, int ending)
    {
        Start(mode);
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        var cutscenes = EngineObject.FindObjectOfType<Cutscenes>()!;

        hud.PlayCutScene(ending);
        Frames(2);

        // The ending is already recorded two frames in, not when the cutscene finishes.
        Assert.Equal(1, PlayerPrefs.GetInt(StoredKeys.End(mode, ending)));
        Assert.Equal("CameraCut", Main.GameObject.Name);
        Assert.Null(GameObject.FindWithTag("Player"));
        // Just past the cutscene's length the window's animator must be running; the three seconds
        // after that let the window come up before its button is tapped.
        Seconds(cutscenes.duration[ending] + 0.1f);
        Assert.True(hud.cutsceneAnim!.Enabled);
        Seconds(3f);
        Assert.True(Taps.Tap(_platform, _loop, "WinMenuButton"));
        Seconds(1f);
        Assert.Equal(SceneIndex.Menu, SceneManager.ActiveSceneIndex);
    }

    [Fact]
    public void PoliceEnding_TheOfficerComesUpThePathAndTheKillerIsLedOutHeadDown()
    {
        Start(Mode.easy);
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        var door = Find("PointOutDoor").Position;

        hud.PlayCutScene(EndingIds.Police);
        Frames(1);
        var officer = Find("Police");
        // Measured after one frame as the baseline: an officer who starts 20 from the door must be
        // within 16 of it five seconds later.
        var officerStart = Vector3.Distance(officer.Position, door);
        Seconds(5f);

        Assert.InRange(Vector3.Distance(officer.Position, door), 0f, officerStart - 4f);
        Assert.Equal("sad", GameObject.Find("Maniac")!.GetComponent<Animator>()!.CurrentState);
        Assert.True(GameObject.Find("Car")?.ActiveInHierarchy);
        // The killer has walked from the hall to the front door.
        Assert.InRange(Vector3.Distance(Find("Maniac").Position, door), 0f, 8f);
    }

    [Fact]
    public void VentilationEnding_TakesTheGrateOff_AndTheCameraCrawlsTheShaftOutBehindTheHouse()
    {
        Start(Mode.sandbox);
        var window = Find("SteelWindow-steel-window");
        var grate = window.Find("Grate")!.GameObject;

        EngineObject.FindObjectOfType<CanvasManager>()!.PlayCutScene(EndingIds.Ventilation);
        Seconds(3.5f);

        Assert.False(grate.ActiveInHierarchy);
        Assert.Equal(1, _sound.PlaysOf("shaft-crawl"));
        // Distance along the window's backward direction only, so sideways drift does not count; a
        // camera still in front of the window would give a negative value.
        var behind = Vector3.Dot(Main.Transform.Position - window.Position, -window.Forward);
        Assert.InRange(behind, 6f, 20f);
    }

    /// <summary>
    /// Language 5 expects the English recording, so a language need not have a voice of its own.
    /// </summary>
    [Theory]
    [InlineData(0, "voice-intro-en")]
    [InlineData(1, "voice-intro-ru")]
    [InlineData(5, "voice-intro-en")]
    public void IntroBroadcast_OnTheLivingRoomSet_SpeaksTheLanguagesVoice_ThenShowsStatic(int language, string voice)
    {
        Start(Mode.sandbox, language);
        var screen = Find("Tv-tv-intro").Find("Screen")!.GetComponent<MeshRenderer>()!.Material;
        // Kept before the wait, because the same material shows a different picture once the
        // broadcast ends.
        var news = screen.MainPicture;

        Seconds(12.5f);

        Assert.Equal(1, _sound.PlaysOf(voice));
        Assert.Equal("news-frame", news!.Name);
        Assert.Equal("screen-noise", screen.MainPicture!.Name);
        Assert.Null(GameObject.Find("IntroBroadcast"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndingOrADeathWhileTheBroadcastTalks_HasTheScreenToItself_WithoutItsSubtitles(bool death)
    {
        // French: the broadcast is in English, so its subtitles are on.
        Start(Mode.sandbox, language: 6);
        var subtitles = EngineObject.FindObjectOfType<Hush.Game.Options.IntroSubtitles>()!;
        Seconds(4f);
        // Makes sure there is text on screen to clear; without it the later checks could pass on a
        // label that was never filled.
        Assert.NotEqual("", subtitles.label.Text);

        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        if (death)
            hud.ShowDeadWindow(true);
        else
            hud.PlayCutScene(0);
        Frames(2);

        Assert.Equal("", subtitles.label.Text);
        // Checked again later, so that a following line of the broadcast cannot bring the
        // subtitles back unnoticed.
        Seconds(3f);
        Assert.Equal("", subtitles.label.Text);
    }
}
