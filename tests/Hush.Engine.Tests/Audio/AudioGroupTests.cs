/*
 * Checks how the listener's static volumes and the loss of window focus change the gain of voices
 * on the device. Each test starts its sounds, changes a setting or the platform state, ticks the
 * loop and then reads the gain.
 */
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Xunit;

namespace Hush.Engine.Tests.Audio;

public sealed class AudioGroupTests
{
    [Theory]
    [InlineData(0.8f, 0.5f, 0.25f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.5f, 1f, 0f)]
    public void MusicAndEffects_HaveTheirOwnVolumes_UnderTheMaster(float master, float music, float effects)
    {
        var f = new AudioFixture();
        f.Listener();
        var theme = f.Source("theme");
        theme.IsMusic = true;
        theme.Clip = AudioFixture.Clip("music");
        theme.Play();
        // IsMusic is left unset here, so this one-shot follows EffectsVolume while the theme
        // follows MusicVolume.
        f.Source("door").PlayOneShot(AudioFixture.Clip("creak"));

        AudioListener.Volume = master;
        AudioListener.MusicVolume = music;
        AudioListener.EffectsVolume = effects;
        f.Loop.Tick(AudioFixture.Frame);

        // The group volume multiplies the master: 0.8 with music at 0.5 and effects at 0.25 gives
        // 0.4 and 0.2.
        Assert.Equal(master * music, f.LiveGain("music"), 3);
        Assert.Equal(master * effects, f.LiveGain("creak"), 3);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void LosingTheFocus_SilencesEverySource_WhenAsked_AndRegainingItBringsThemBack(bool mute, float gainWithoutFocus)
    {
        // Built by hand because the test needs the platform itself, to switch HasFocus between
        // frames.
        var platform = new HeadlessPlatform();
        var loop = new GameLoop(platform);
        var device = new RecordingAudioDevice();
        EngineSystems.Register(new AudioSystem(device));
        new GameObject("ears").AddComponent<AudioListener>();
        var theme = new GameObject("theme").AddComponent<AudioSource>();
        theme.IsMusic = true;
        theme.Clip = AudioFixture.Clip("music");
        theme.Loop = true;
        theme.Play();
        AudioListener.MuteWithoutFocus = mute;

        platform.Next.HasFocus = false;
        loop.Tick(AudioFixture.Frame);
        // Muting takes the gain to 0 but leaves the voice on the device, so indexing the live list
        // still works.
        Assert.Equal(gainWithoutFocus, device.LiveOf("music")[0].Gain, 3);

        platform.Next.HasFocus = true;
        loop.Tick(AudioFixture.Frame);
        Assert.Equal(1f, device.LiveOf("music")[0].Gain, 3);
    }
}
