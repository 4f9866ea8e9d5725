/*
 * Plays named clips from sources placed around a listener at the origin and reads the line that
 * the Captions component leaves in its Text. xUnit makes a new instance for each case, so the
 * constructor gives each one its own loop, audio system, preference store, listener and label.
 * Tests switch the captions setting on themselves, play through Source and compare the text
 * straight after the call; only the expiry test needs more frames.
 */
using System.Numerics;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Engine.Ui;
using Hush.Game.Options;

namespace Hush.Game.Tests.Options;

public sealed class CaptionsTests
{
    private readonly GameLoop _loop;
    private readonly Captions _captions;
    private readonly GameObject _ears;

    public CaptionsTests()
    {
        Log.Print = false;
        _loop = new GameLoop(new HeadlessPlatform());
        EngineSystems.Register(new AudioSystem(new RecordingAudioDevice()));
        // GameSettings are kept in PlayerPrefs, so a new store stops captions switched on by one
        // test from reaching the next, which may count on them being off.
        PlayerPrefs.Use(new PreferencesStore());
        _ears = new GameObject("Ears");
        _ears.AddComponent<AudioListener>();
        var canvas = UiFactory.Canvas("Hud");
        var label = UiFactory.Label(canvas.Transform, "Captions", "", Vector2.Zero);
        var host = new GameObject("CaptionHost");
        _captions = host.AddComponent<Captions>();
        // The label is set before the tick below, so the component's first frame already has it.
        _captions.label = label;
        _loop.Tick(1f / 60f);
    }

    /// <summary>
    /// Height wins only when it is large: 6.5 up with 2 across is Above, while 3.75 down with 5
    /// across is still Right. A sideways offset of 0.5 against 8 behind is too small to name a side
    /// and gives Near.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, -5f, 0f, CaptionDirection.Left)]
    [InlineData(5f, 0f, 6f, 0f, CaptionDirection.Right)]
    [InlineData(0.5f, 0f, -8f, 0f, CaptionDirection.Near)]
    [InlineData(2f, 6.5f, 2f, 0f, CaptionDirection.Above)]
    [InlineData(-4f, -6.5f, 1f, 0f, CaptionDirection.Below)]
    // His feet on the player's own floor, below the ears: beside the player, not below.
    [InlineData(5f, -3.75f, 6f, 0f, CaptionDirection.Right)]
    // Turned round to face -Z, a sound at +X is on the left.
    [InlineData(5f, 0f, 0f, 180f, CaptionDirection.Left)]
    public void TheSideOfASound_IsTakenFromWhereTheListenerFaces(float x, float y, float z, float yaw, CaptionDirection expected)
    {
        // A yaw of 180 turns +Z into -Z, which puts the listener's right hand at -X and the sound
        // at +5 on the left.
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, yaw, 0f));
        Assert.Equal(expected, Captions.DirectionOf(new Vector3(x, y, z), Vector3.Zero, forward));
    }

    [Fact]
    public void TheKillersStep_BehindAndToTheLeft_IsCaptionedLeft_OnlyWithCaptionsOn()
    {
        var step = Source(new Vector3(-4f, 0f, -4f));
        var clip = new AudioClip("step-killer-wood-1", new float[100], 22050);

        // The same source and clip are played before and after the setting changes, so nothing
        // else can explain the new text.
        step.PlayOneShot(clip);
        Assert.Equal("", _captions.Text);

        GameSettings.Set(GameSettings.Captions, true);
        step.PlayOneShot(clip);
        Assert.Equal("[Footsteps, left]", _captions.Text);
    }

    [Theory]
    [InlineData("door-open", 6f, "[A door opens]")]
    [InlineData("door-close", 6f, "[A door closes]")]
    [InlineData("door-open", 40f, "")]
    [InlineData("killer-rage", 40f, "[He roars with rage]")]
    [InlineData("head-scream", 2f, "[Something lunges at you]")]
    [InlineData("pick-up", 2f, "")]
    [InlineData("creak-stair-2", 6f, "[The stairs creak, nearby]")]
    [InlineData("creak-board-1", 30f, "[A floorboard creaks, nearby]")]
    public void Cues_AreCaptionedByTheirSound_DoorsOnlyNearby(string clipName, float distance, string expected)
    {
        GameSettings.Set(GameSettings.Captions, true);

        // The source stands straight ahead, so distance and clip name alone decide: a door is
        // captioned at 6 but not at 40, while the roar still is at 40.
        Source(new Vector3(0f, 0f, distance)).PlayOneShot(new AudioClip(clipName, new float[100], 22050));

        Assert.Equal(expected, _captions.Text);
    }

    [Fact]
    public void ASilencedSource_IsNotCaptioned()
    {
        GameSettings.Set(GameSettings.Captions, true);
        var step = Source(new Vector3(0f, 6.5f, 2f));
        step.Volume = 0f;

        step.PlayOneShot(new AudioClip("step-killer-wood-1", new float[100], 22050));

        Assert.Equal("", _captions.Text);
    }

    [Fact]
    public void RepeatedSteps_KeepOneLine_NextToOtherCues()
    {
        GameSettings.Set(GameSettings.Captions, true);
        var step = Source(new Vector3(-4f, 0f, -4f));
        var clip = new AudioClip("step-killer-wood-1", new float[100], 22050);

        step.PlayOneShot(clip);
        Source(new Vector3(0f, 0f, 3f)).PlayOneShot(new AudioClip("door-close", new float[100], 22050));
        step.PlayOneShot(clip);
        step.PlayOneShot(clip);

        // Three steps around one door leave two lines, and the repeated step keeps its first place
        // instead of moving below the door.
        Assert.Equal("[Footsteps, left]\n[A door closes]", _captions.Text);
    }

    [Fact]
    public void ACaption_GoesAfterItsTime()
    {
        GameSettings.Set(GameSettings.Captions, true);
        Source(new Vector3(0f, 0f, 3f)).PlayOneShot(new AudioClip("killer-rage", new float[100], 22050));

        // Ticks of 0.1 s carry the clock about 0.2 s past HoldSeconds, a margin for rounding in
        // the summed steps.
        for (var t = 0f; t < Captions.HoldSeconds + 0.2f; t += 0.1f)
            _loop.Tick(0.1f);

        Assert.Equal("", _captions.Text);
    }

    private static AudioSource Source(Vector3 at)
    {
        var go = new GameObject("Sound");
        go.Transform.Position = at;
        return go.AddComponent<AudioSource>();
    }
}
