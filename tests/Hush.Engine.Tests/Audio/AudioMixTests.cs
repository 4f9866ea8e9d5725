/*
 * Checks the gain and pan that reach the device from source volume, listener volume, distance and
 * side. Sources and a listener are placed in the scene, and a tick carries their state to the
 * recording device, where the test reads it. Positions and volumes changed after that need another
 * tick before they show in a voice.
 */
using System.Numerics;
using Hush.Engine.Audio;
using Xunit;

namespace Hush.Engine.Tests.Audio;

public sealed class AudioMixTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void ListenerVolume_ScalesEverySource(float volume)
    {
        var f = new AudioFixture();
        f.Listener();
        var flat = f.Source("music");
        flat.Volume = 0.8f;
        flat.Clip = AudioFixture.Clip("ambience");
        flat.Loop = true;
        var near = f.Source("door", new Vector3(1, 0, 0), spatialBlend: 1f);
        near.Clip = AudioFixture.Clip("creak");
        flat.Play();
        near.Play();
        near.PlayOneShot(AudioFixture.Clip("rattle"), 0.5f);
        // Puts all three voices on the device at full listener volume, so the next tick shows that
        // a volume change reaches voices already playing.
        f.Loop.Tick(AudioFixture.Frame);

        AudioListener.Volume = volume;
        f.Loop.Tick(AudioFixture.Frame);

        // With the listener at 0.5, the source at 0.8 gives 0.4 and the one-shot scaled by 0.5
        // gives 0.25. The creak is spatial, but one unit away it still has full gain before the
        // listener volume applies.
        Assert.Equal(0.8f * volume, f.LiveGain("ambience"), 3);
        Assert.Equal(1f * volume, f.LiveGain("creak"), 3);
        Assert.Equal(0.5f * volume, f.LiveGain("rattle"), 3);
    }

    [Fact]
    public void ListenerVolume_ComesBackToFull_InANewLoop()
    {
        _ = new AudioFixture();
        // The volume is static and would outlive this loop unless building the next fixture put it
        // back to 1.
        AudioListener.Volume = 0.3f;

        _ = new AudioFixture();

        Assert.Equal(1f, AudioListener.Volume);
    }

    [Theory]
    [InlineData(2f, 10f)]
    [InlineData(5f, 20f)]
    [InlineData(10f, 39f)]
    public void SpatialSource_FartherAway_IsQuieter(float nearDistance, float farDistance)
    {
        var f = new AudioFixture();
        f.Listener();
        var near = f.Source("a", new Vector3(0, 0, nearDistance), spatialBlend: 1f);
        var far = f.Source("b", new Vector3(0, 0, farDistance), spatialBlend: 1f);
        near.PlayOneShot(AudioFixture.Clip("near"));
        far.PlayOneShot(AudioFixture.Clip("far"));
        f.Loop.Tick(AudioFixture.Frame);

        var nearGain = f.LiveGain("near");
        var farGain = f.LiveGain("far");
        Assert.True(farGain < nearGain, $"{farGain} at {farDistance} is not below {nearGain} at {nearDistance}");
        // At 39 units, the farthest case, the sound must be faint yet not silent.
        Assert.True(farGain > 0f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(50f, 0f)]
    public void SpatialSource_AtListenerIsFull_PastMaxDistanceIsSilent(float distance, float expected)
    {
        var f = new AudioFixture();
        f.Listener(new Vector3(3, 4, 5));
        // The listener stands away from the origin, so the gain is right only if distance is
        // measured between the two: 50 puts the source at z 55, and 0 puts it on the listener.
        var source = f.Source("a", new Vector3(3, 4, 5 + distance), spatialBlend: 1f);
        source.PlayOneShot(AudioFixture.Clip("step"));
        f.Loop.Tick(AudioFixture.Frame);

        Assert.Equal(expected, f.LiveGain("step"), 3);
    }

    [Fact]
    public void FlatSource_IgnoresDistance()
    {
        var f = new AudioFixture();
        f.Listener();
        // A blend of 0 takes distance out of the mix, so 30 units away still gives a gain of 1.
        var source = f.Source("radio", new Vector3(0, 0, 30), spatialBlend: 0f);
        source.PlayOneShot(AudioFixture.Clip("song"));
        f.Loop.Tick(AudioFixture.Frame);

        Assert.Equal(1f, f.LiveGain("song"), 3);
    }

    [Fact]
    public void MovingAway_FadesAPlayingVoice_AndSideSetsPan()
    {
        var f = new AudioFixture();
        f.Listener();
        var source = f.Source("maniac", new Vector3(4, 0, 0), spatialBlend: 1f);
        source.Clip = AudioFixture.Clip("breath");
        source.Loop = true;
        source.Play();
        f.Loop.Tick(AudioFixture.Frame);
        var before = Assert.Single(f.Device.Live.Values);
        // Copied before the move, so the later comparison holds even if both reads return the same
        // voice object.
        var gainBefore = before.Gain;
        Assert.True(before.Pan > 0f, "a source on the listener's right pans right");

        // Goes from 4 units on the right to 20 on the left: farther, so the gain falls, and on the
        // other side, so the pan changes sign.
        source.Transform.Position = new Vector3(-20, 0, 0);
        f.Loop.Tick(AudioFixture.Frame);

        var after = Assert.Single(f.Device.Live.Values);
        Assert.True(after.Gain < gainBefore);
        Assert.True(after.Pan < 0f);
    }
}
