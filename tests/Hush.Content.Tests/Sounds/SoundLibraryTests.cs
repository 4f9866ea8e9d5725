/*
 * Holds the clips of SoundLibrary to rules a listener would notice: audible but not clipped, loops
 * without a click, the killer's steps louder than the player's, and music below effects. Each of
 * these tests fetches clips by name or surface and judges the numbers ClipLevels measures from
 * their samples. The others cover the library itself: repeatable synthesis, errors for unknown
 * names, and one kept instance per clip. The library is static, so a clip fetched by one test may
 * already be there for the next.
 */
using Hush.Content.Sounds;
using Xunit;

namespace Hush.Content.Tests.Sounds;

public sealed class SoundLibraryTests
{
    public static TheoryData<string> AllClips => new(SoundLibrary.Names);

    public static TheoryData<string> LoopClips => new(SoundLibrary.Loops);

    public static TheoryData<int> SurfaceIndexes => new() { 0, 1, 2 };

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Clip_IsAudible_AndPeaksBelowFullScale(string name)
    {
        var clip = SoundLibrary.Get(name);
        var levels = ClipLevels.Of(clip);

        Assert.Equal(name, clip.Name);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(levels.Peak, 0.2f, 0.95f);
        // A single spike could satisfy the peak range by itself, so the RMS must show sound over
        // the clip's length.
        Assert.True(ClipLevels.Decibels(levels.Rms) > -40f, $"{name} is nearly silent: RMS {ClipLevels.Decibels(levels.Rms):0.0} dB");
    }

    [Theory]
    [MemberData(nameof(LoopClips))]
    public void Loop_EndJoinsStart_WithoutAClick(string name)
    {
        var levels = ClipLevels.Of(SoundLibrary.Get(name));

        // The step over the seam must look like any other step in the clip, and be small in any case.
        var bound = MathF.Min(0.2f, MathF.Max(0.01f, 4f * levels.StepRms));
        // For a StepRms of 0.02 the bound is 0.08; at 0.001 the floor raises 0.004 to 0.01, and at
        // 0.1 the ceiling cuts 0.4 to 0.2.
        Assert.True(levels.SeamJump < bound, $"{name} jumps {levels.SeamJump:0.0000} at its seam (bound {bound:0.0000})");
    }

    [Theory]
    [MemberData(nameof(SurfaceIndexes))]
    public void Steps_KillerIsHeavierThanPlayer_AndNoTwoClipsAreTheSame(int surface)
    {
        var player = SoundLibrary.Steps("player", surface);
        var killer = SoundLibrary.Steps("killer", surface);

        Assert.Equal(SoundLibrary.StepVariants, player.Length);
        foreach (var group in new[] { player, killer })
        {
            for (var i = 0; i < group.Length; i++)
            {
                // Starting at i + 1 compares each pair once and no clip with itself; player and
                // killer clips are not compared with each other.
                for (var j = i + 1; j < group.Length; j++)
                    Assert.False(group[i].Samples.AsSpan().SequenceEqual(group[j].Samples), $"{group[i].Name} equals {group[j].Name}");
            }
        }
        // The extremes cover each pairing: if the quietest killer step beats the loudest player
        // step by 6 dB, about twice the level, they all do.
        var loudestPlayer = player.Max(c => ClipLevels.Of(c).Rms);
        var quietestKiller = killer.Min(c => ClipLevels.Of(c).Rms);
        Assert.True(ClipLevels.Decibels(quietestKiller) - ClipLevels.Decibels(loudestPlayer) > 6f,
            "the killer's steps should be clearly louder than the player's");
    }

    [Fact]
    public void Music_SitsUnderTheEffects()
    {
        string[] music = ["music-ambience", "music-chase", "music-menu", "sting-ending", "sting-last"];
        string[] effects = ["door-close", "door-locked", "gun-shot", "head-scream", "spider", "step-killer-wood-1"];

        var loudestMusic = music.Max(n => ClipLevels.Of(SoundLibrary.Get(n)).Peak);
        var quietestEffect = effects.Min(n => ClipLevels.Of(SoundLibrary.Get(n)).Peak);

        Assert.True(loudestMusic < quietestEffect * 0.8f, $"music peaks at {loudestMusic:0.00}, effects from {quietestEffect:0.00}");
    }

    [Theory]
    [InlineData("step-killer-stairs-3")]
    [InlineData("music-chase")]
    [InlineData("music-menu")]
    public void Make_FromTheFixedSeed_GivesTheSameSamplesEveryTime(string name)
    {
        var kept = SoundLibrary.Get(name);
        var again = SoundLibrary.Make(name);

        // Were Make to return the kept clip, the comparison below would hold without proving
        // anything.
        Assert.NotSame(kept, again);
        Assert.True(kept.Samples.AsSpan().SequenceEqual(again.Samples));
    }

    [Fact]
    public void Get_UnknownName_SaysWhichName()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("door-opne"));
        Assert.Contains("door-opne", e.Message);
    }

    [Fact]
    public async Task WarmUp_WhileClipsAreAskedFor_HandsOutOneInstancePerClip()
    {
        var warming = SoundLibrary.WarmUp();
        // Asked for before the warm-up is awaited, so both may want this clip at once; the
        // instance handed out here must be the one kept.
        var first = SoundLibrary.Get("door-open");

        await warming;

        Assert.Same(first, SoundLibrary.Get("door-open"));
        Assert.True(SoundLibrary.SynthesisSeconds > 0);
    }

    [Fact]
    public async Task Prepare_SkipsUnknownNames_AndLeavesTheirErrorToWhoeverAsks()
    {
        await SoundLibrary.Prepare(["no-such-clip", "hang-up"]);

        Assert.True(SoundLibrary.Get("hang-up").Samples.Length > 0);
        Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("no-such-clip"));
    }
}
