/*
 * Drives AudioManager's changes of music through a game loop and reads the result, by clip name,
 * from a recording audio device. The constructor registers an audio system over that device and
 * wakes the sources; xUnit creates a new instance for each test, so each starts with the ambience
 * playing and the chase silent. A test calls a play method, advances time with Run and compares
 * gains and start counts with the fade expected at that moment.
 */
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Game.Endings;

namespace Hush.Game.Tests.Endings;

public class AudioManagerTests
{
    /// <summary>
    /// Ten frames to the shorter fade step of 0.1 s, so waking a frame late stays small beside a
    /// step.
    /// </summary>
    private const float Tick = 0.01f;

    private readonly GameLoop _loop;
    private readonly RecordingAudioDevice _device = new();
    private readonly AudioManager _music;

    public AudioManagerTests()
    {
        Log.Print = false;
        _loop = new GameLoop(new HeadlessPlatform());
        EngineSystems.Register(new AudioSystem(_device));
        // Built switched off and then switched on, as a scene is built: the sources wake with their clips set.
        var go = new GameObject("AudioManager");
        go.SetActive(false);
        _music = go.AddComponent<AudioManager>();
        _music.atmosphere = Source(go, "ambience", playing: true);
        _music.action = Source(go, "chase", playing: false);
        _music.ending = Clip("sting-ending");
        _music.endingLast = Clip("sting-last");
        go.SetActive(true);
        Run(0.05f);
    }

    private static AudioClip Clip(string name) => new(name, new float[20_000], 1000);

    private static AudioSource Source(GameObject parent, string clip, bool playing)
    {
        var go = new GameObject(clip);
        go.Transform.SetParent(parent.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(clip);
        source.Loop = true;
        source.PlayOnAwake = playing;
        return source;
    }

    private void Run(float seconds)
    {
        // The slack keeps rounding in the summed time from adding a frame: 0.05 s gives five
        // ticks, not six.
        for (var t = 0f; t < seconds - 1e-4f; t += Tick)
            _loop.Tick(Tick);
    }

    /// <summary>
    /// Gives a gain only when exactly one voice of the clip is live; none, or two and more, give
    /// null.
    /// </summary>
    private float? Gain(string clip) => _device.LiveOf(clip) is [var voice] ? voice.Gain : null;

    [Theory]
    [InlineData(nameof(AudioManager.PlayAction), 0.1f, "chase", "ambience")]
    [InlineData(nameof(AudioManager.PlayAtmosphere), 0.5f, "ambience", "chase")]
    public void CrossFade_MovesATenthPerStep_ThenStopsTheOldPiece(string operation, float step, string rising, string falling)
    {
        if (operation == nameof(AudioManager.PlayAtmosphere))
        {
            // The return needs a chase to fade out, and 1.5 s outlasts the chase's own fade-in of
            // about one second.
            _music.PlayAction();
            Run(1.5f);
        }
        var startsBefore = _device.PlaysOf(rising);

        typeof(AudioManager).GetMethod(operation)!.Invoke(_music, null);
        var levels = new List<(float At, float Rising, float? Falling)>();
        var last = -1f;
        // Ten steps make the fade, and twelve leave room for late wakes: with 0.1 s steps the last
        // may come at 1.11 s, inside 1.2.
        for (var t = Tick; t < step * 12f; t += Tick)
        {
            _loop.Tick(Tick);
            var now = Gain(rising)!.Value;
            // Records changes only. The starting -1 matches no gain, so the opening 0 counts, and
            // 0 to 1 in tenths makes eleven entries.
            if (now != last)
                levels.Add((t, now, Gain(falling)));
            last = now;
        }

        Assert.Equal(startsBefore + 1, _device.PlaysOf(rising));
        Assert.Equal(11, levels.Count);
        for (var k = 0; k <= 10; k++)
        {
            // A routine's wait starts from the frame it woke in, so each step may end up to a frame late.
            Assert.InRange(levels[k].At, k * step, k * step + (k + 1) * Tick + 1e-3f);
            Assert.Equal(k / 10f, levels[k].Rising, 3);
            if (k < 10)
                Assert.Equal(1f - k / 10f, levels[k].Falling!.Value, 3);
        }
        // By the frame in which the new piece reaches full gain, the old one has already been
        // stopped.
        Assert.Null(levels[10].Falling);
        Assert.Null(Gain(falling));
        Assert.False(_music.inProgress);
    }

    [Fact]
    public void SeenTwoSecondsIntoTheReturnToAmbience_ChaseRestartsFromSilenceAndOwnsTheMixAfterOneSecond()
    {
        _music.PlayAction();
        Run(1.5f);
        _music.PlayAtmosphere();
        Run(2.1f);
        // Four steps of 0.5 s have passed by 2.1 s, hence 0.4.
        Assert.Equal(0.4f, Gain("ambience")!.Value, 3);

        _music.PlayAction();
        Run(0.05f);
        Assert.Equal(2, _device.PlaysOf("chase"));
        Assert.Equal(0f, Gain("chase"));
        Run(0.1f);
        // The ambience goes up from 0.4 to 0.9: the new fade counts down from full gain, not from
        // the level it interrupted.
        Assert.Equal(0.9f, Gain("ambience")!.Value, 3);
        Assert.Equal(0.1f, Gain("chase")!.Value, 3);
        Run(1f);
        Assert.Null(Gain("ambience"));
        Assert.Equal(1f, Gain("chase")!.Value, 3);

        // The abandoned return to the ambience must not wake up later.
        Run(5f);
        Assert.Null(Gain("ambience"));
        Assert.Equal(1f, Gain("chase")!.Value, 3);
    }

    [Fact]
    public void PlayAction_WhileTheChaseAlreadyPlays_RestartsItAndFadesItInAgain()
    {
        _music.PlayAction();
        Run(3f);
        var voiceBefore = Assert.Single(_device.LiveOf("chase")).Voice;

        _music.PlayAction();
        Run(0.05f);

        var restarted = Assert.Single(_device.LiveOf("chase"));
        // A different voice proves a real restart; a gain set back to zero on the old voice would
        // not pass.
        Assert.NotEqual(voiceBefore, restarted.Voice);
        Assert.Equal(0f, restarted.Gain);
        Assert.Equal(1, _device.PlaysOf("ambience"));
        Run(1f);
        Assert.Equal(1f, Gain("chase")!.Value, 3);
        Assert.Null(Gain("ambience"));
    }

    [Fact]
    public void Ending_CutsAFadeShortSilencesBothPiecesAndPlaysItsStingsAtFullVolume()
    {
        _music.PlayAction();
        // Three steps into the fade, so both pieces are audible when the ending cuts in.
        Run(0.35f);

        _music.PlayEnding();
        Run(0.05f);
        Assert.Null(Gain("ambience"));
        Assert.Null(Gain("chase"));
        Assert.Equal(1f, Gain("sting-ending"));
        Assert.False(_music.inProgress);

        // Longer than the rest of the interrupted fade, so a routine left running would show in
        // the last two checks.
        Run(2f);
        _music.PlayLastEnd();
        Run(0.05f);
        Assert.Null(Gain("sting-ending"));
        Assert.Equal(1f, Gain("sting-last"));
        Assert.Null(Gain("ambience"));
        Assert.Null(Gain("chase"));
    }
}
