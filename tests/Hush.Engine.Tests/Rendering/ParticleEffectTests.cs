/*
 * Drives particle effects through a headless game loop and checks bursts, the death of particles,
 * pausing and stopping. Make hands out a loop with a silent, empty effect; a test then calls Play
 * and moves time on with Run or a single Tick, as particles change only with the loop.
 */
using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Xunit;

namespace Hush.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    private const float Frame = 1f / 60f;

    private static (GameLoop loop, ParticleEffect effect) Make(ParticleKind kind)
    {
        // Stop, Clear and one tick come after Use, so that a test starts with nothing playing and
        // no particles left.
        var loop = new GameLoop(new HeadlessPlatform());
        var effect = new GameObject("Effect").AddComponent<ParticleEffect>();
        effect.Use(kind);
        effect.Stop();
        effect.Clear();
        loop.Tick(Frame);
        return (loop, effect);
    }

    private static void Run(GameLoop loop, float seconds)
    {
        // Steps whole frames until the time asked for is covered: 0.5 seconds takes about 30
        // ticks.
        for (var t = 0f; t < seconds; t += Frame)
            loop.Tick(Frame);
    }

    [Theory]
    [InlineData(ParticleKind.Blood)]
    [InlineData(ParticleKind.MuzzleFlash)]
    public void Play_BurstsAtOnce_AndEveryParticleDiesAfterItsLife(ParticleKind kind)
    {
        var (loop, effect) = Make(kind);

        effect.Play();
        Assert.True(effect.Count > 0);

        // Waits out the emission, then one and a half lifetimes for the last particle born, and a
        // little more for rounding to whole frames.
        Run(loop, effect.Duration + effect.Lifetime * 1.5f + 0.1f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.Count);
    }

    [Fact]
    public void Particles_HangStillWhileTheTimeScaleIsZero()
    {
        var (loop, effect) = Make(ParticleKind.Blood);
        effect.Play();
        loop.Tick(Frame);
        var before = effect.Particles[0].Position;
        var count = effect.Count;
        Time.TimeScale = 0f;

        Run(loop, 1f);

        Assert.Equal(count, effect.Count);
        Assert.Equal(before, effect.Particles[0].Position);
        // The time scale is static and would otherwise stay at zero for whatever runs next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Stop_EndsEmission_OfChildrenToo()
    {
        var (loop, dust) = Make(ParticleKind.Dust);
        var child = new GameObject("Child").AddComponent<ParticleEffect>();
        child.Use(ParticleKind.Dust);
        // The child must hang below the parent before Play, which reaches children through the
        // hierarchy.
        child.Transform.SetParent(dust.Transform);
        dust.Play();
        Assert.True(child.IsPlaying);

        dust.Stop();
        var count = dust.Count + child.Count;
        Run(loop, 0.5f);

        Assert.False(child.IsPlaying);
        // Living particles may still die after Stop, so the total may shrink but not grow.
        Assert.True(dust.Count + child.Count <= count);
    }
}
