using System.Numerics;
using Hush.Content.Sounds;
using Hush.Engine.Animation;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Engine.Tests.Audio;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Playthrough.Tests;
using static Hush.Engine.Tests.Audio.AudioAnalysis;

namespace Hush.House.Tests;

/// <summary>
/// The killer's steps as the player hears them in the real house, mixed and measured: nearer is louder, a shut
/// door and a floor between are quieter and duller, and a step on the left is heard on the left. He is held still
/// (his round and his animations off) and made to step where the test puts him; everything else falls silent.
/// </summary>
public sealed class HouseHearingTests : HouseFixture
{
    // First floor; the corridor runs east from the landing's arch, the companion's room lies south of it.
    private const float Upstairs = 7.3f;

    // His steps are thuds: most of their energy lies below a few hundred Hz, and a low-pass takes what is above.
    private const float Split = 200f;
    private readonly MixCapture _capture;
    private readonly MoveToPlayer _killer;

    public HouseHearingTests()
        : this(new MixCapture())
    {
    }

    private HouseHearingTests(MixCapture capture)
        : base(Mode.easy, withKiller: true, device: new MixingAudioDevice(new Mixer(), capture))
    {
        _capture = capture;
        _killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        _killer.Enabled = false;
        _killer.GetComponent<NavMeshAgent>()!.Enabled = false;
        _killer.GetComponent<Animator>()!.Enabled = false;
        EngineObject.Destroy(Entry("head-scare"));
        var voice = _killer.GetComponent<AudioSource>();
        foreach (var source in EngineObject.FindObjectsOfType<AudioSource>(includeInactive: true))
        {
            if (source == voice)
                continue;
            source.Stop();
            source.Enabled = false;
        }
        Frames(2);
    }

    [Fact]
    public void KillerComingDownTheCorridor_GetsLouderStepByStep()
    {
        Listen(feet: new Vector3(26.5f, Upstairs, 17f), facing: new Vector3(0f, Upstairs + 3.75f, 17f));

        // From the landing, through its arch and along the corridor towards the player.
        var levels = new List<float>();
        foreach (var x in new[] { 6f, 11f, 14f, 17f, 20f, 22.5f })
            levels.Add(Db(Rms(KillerSteps(new Vector3(x, Upstairs, 17f)))));

        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i] > levels[i - 1] + 0.5f, $"steps at {string.Join(", ", levels.Select(l => $"{l:0.0}"))} dB");
    }

    [Fact]
    public void ShutDoor_Between_IsAtLeast6DbQuieterAndDuller()
    {
        Listen(feet: new Vector3(14f, Upstairs, 8f), facing: new Vector3(16f, Upstairs + 3.75f, 13.6f));
        var behindTheDoor = new Vector3(16f, Upstairs, 16.5f);

        var shut = KillerSteps(behindTheDoor).ToArray();

        Entry("companion-door").GetComponent<Animator>()!.SetBool("open", true);
        Frames(120);
        var open = KillerSteps(behindTheDoor).ToArray();

        var quieter = Db(Rms(open)) - Db(Rms(shut));
        Assert.True(quieter >= 6f, $"the shut door takes {quieter:0.0} dB off");
        Assert.True(BandRatio(shut, Split) < 0.7 * BandRatio(open, Split), $"top share {BandRatio(shut, Split):0.0000} shut, {BandRatio(open, Split):0.0000} open");
    }

    // His own steps are silent from another floor (the floor check); the same step from a source of its own is not.
    [Fact]
    public void StepOnTheFloorAbove_IsQuieterAndDullerThanAtTheSameDistanceOnOneFloor()
    {
        var feet = new Vector3(9f, 0f, 10f);
        Listen(feet, facing: new Vector3(9f, 3.75f, 20f));
        var ear = feet + new Vector3(0f, 3.75f, 0f);
        var above = new Vector3(9f, Upstairs, 17f);
        var distance = Vector3.Distance(ear, above);
        var level = ear + new Vector3(0f, 0f, distance);

        var fromAbove = Steps(above).ToArray();
        var onTheFloor = Steps(level).ToArray();

        var quieter = Db(Rms(onTheFloor)) - Db(Rms(fromAbove));
        Assert.True(quieter >= 3f, $"the floor above takes {quieter:0.0} dB off");
        Assert.True(BandRatio(fromAbove, Split) < 0.7 * BandRatio(onTheFloor, Split), $"top share {BandRatio(fromAbove, Split):0.0000} above, {BandRatio(onTheFloor, Split):0.0000} on the floor");
    }

    // Facing north up the hall: west is on the left.
    [Theory]
    [InlineData(2f, 6f)]
    [InlineData(10f, -6f)]
    public void StepBesideThePlayer_IsLouderInThatEar(float x, float balance)
    {
        Listen(feet: new Vector3(6f, 0f, 10f), facing: new Vector3(6f, 3.75f, 20f));

        var heard = Balance(KillerSteps(new Vector3(x, 0f, 11f)));

        Assert.True(Math.Sign(heard) == Math.Sign(balance) && Math.Abs(heard) >= Math.Abs(balance), $"balance {heard:0.0} dB");
    }

    private void Listen(Vector3 feet, Vector3 facing)
    {
        Stand(feet, facing);
        Frames(5);
    }

    // Four of his steps where he stands, once his floor check has seen him there.
    private ReadOnlySpan<float> KillerSteps(Vector3 feet)
    {
        _killer.Transform.Position = feet;
        Frames(70);
        var mark = _capture.Mark;
        for (var i = 0; i < 4; i++)
        {
            _killer.PlayStepSound();
            Frames(30);
        }
        return _capture.Since(mark);
    }

    // Four of his step clips from a source set up as his own is, without the floor check.
    private ReadOnlySpan<float> Steps(Vector3 at)
    {
        var emitter = new GameObject("steps");
        emitter.Transform.Position = at;
        var source = emitter.AddComponent<AudioSource>();
        var his = _killer.GetComponent<AudioSource>()!;
        (source.SpatialBlend, source.MinDistance, source.MaxDistance, source.Volume) = (his.SpatialBlend, his.MinDistance, his.MaxDistance, SoundDistance.NearVolume);
        var clips = SoundLibrary.Steps("killer", 0);
        Frames(2);
        var mark = _capture.Mark;
        for (var i = 0; i < 4; i++)
        {
            source.PlayOneShot(clips[1 + i % (clips.Length - 1)]);
            Frames(30);
        }
        var heard = _capture.Since(mark);
        EngineObject.Destroy(emitter);
        Frames(1);
        return heard;
    }
}
