/*
 * Checks the life of a sound from the call on an AudioSource to the voice on the device. Play
 * changes the source's own state at once, while the device catches up when the loop ticks, so the
 * tests tick before they read Device. They cover starting, looping, restarting and pausing, as
 * well as the ways a sound ends or never starts.
 */
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Xunit;

namespace Hush.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void Play_StartsOnDeviceAtEndOfFrame_AndEndsWhenClipRunsOut()
    {
        var f = new AudioFixture();
        var source = f.Source("door");
        source.Clip = AudioFixture.Clip("creak", 0.5f);

        source.Play();
        Assert.True(source.IsPlaying);
        // IsPlaying is already true here, but no voice exists until the frame ends.
        Assert.Empty(f.Device.Live);

        f.Loop.Tick(AudioFixture.Frame);
        Assert.Single(f.Device.LiveOf("creak"));

        // 0.6 s outlasts the 0.5 s clip, so the source stops by itself.
        f.Run(0.6f);
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Device.Live);
        // PlaysOf still counts the voice that has ended, so 1 here means the clip started once and
        // was not started again.
        Assert.Equal(1, f.Device.PlaysOf("creak"));
    }

    [Fact]
    public void OneShots_OverPlayingLoop_OverlapAndLeaveLoopPlaying()
    {
        var f = new AudioFixture();
        var source = f.Source("music");
        // Shorter than the one-second run below, so the loop wraps about three times while the 0.2
        // s steps run out.
        source.Clip = AudioFixture.Clip("drone", 0.3f);
        source.Loop = true;
        source.Play();
        f.Loop.Tick(AudioFixture.Frame);

        var step = AudioFixture.Clip("step", 0.2f);
        source.PlayOneShot(step);
        source.PlayOneShot(step);
        f.Loop.Tick(AudioFixture.Frame);
        // The same clip played twice gives two voices; the second one-shot does not replace the
        // first.
        Assert.Equal(2, f.Device.LiveOf("step").Count);
        Assert.Single(f.Device.LiveOf("drone"));

        f.Run(1f);
        Assert.Empty(f.Device.LiveOf("step"));
        Assert.Single(f.Device.LiveOf("drone"));
        Assert.True(source.IsPlaying);
        // Time wraps with the loop and stays within the clip's length instead of growing.
        Assert.InRange(source.Time, 0f, 0.3f);
    }

    [Fact]
    public void Play_AgainWhilePlaying_RestartsFromStartWithOneVoice()
    {
        var f = new AudioFixture();
        var source = f.Source("chase");
        source.Clip = AudioFixture.Clip("chase", 2f);
        source.Play();
        f.Run(0.5f);

        source.Play();
        f.Loop.Tick(AudioFixture.Frame);

        // One live voice after two starts means the restart ended the first voice. Time was near
        // 0.5 s, so a value below 0.1 shows that playback went back to the start.
        Assert.Single(f.Device.LiveOf("chase"));
        Assert.Equal(2, f.Device.PlaysOf("chase"));
        Assert.True(source.Time < 0.1f);
    }

    [Fact]
    public void Pause_HoldsEveryVoiceInPlace_UnPauseGoesOn()
    {
        var f = new AudioFixture();
        var source = f.Source("tv");
        source.Clip = AudioFixture.Clip("voice", 1f);
        source.Play();
        source.PlayOneShot(AudioFixture.Clip("static", 1f));
        f.Run(0.2f);
        var heldAt = source.Time;

        source.Pause();
        // Longer than either one-second clip, so both would have ended if the pause did not hold
        // them.
        f.Run(2f);
        Assert.False(source.IsPlaying);
        // Compared exactly: a paused source must not move at all, however many frames pass.
        Assert.Equal(heldAt, source.Time);
        // Paused voices stay on the device although IsPlaying is false; that is what lets UnPause
        // go on from the same place.
        Assert.All(f.Device.Live.Values, v => Assert.True(v.Paused));

        source.UnPause();
        f.Run(0.2f);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > heldAt);
        Assert.All(f.Device.Live.Values, v => Assert.False(v.Paused));
    }

    [Fact]
    public void Playback_RunsInRealTime_WhileGameTimeStands()
    {
        var f = new AudioFixture();
        var source = f.Source("menu");
        source.Clip = AudioFixture.Clip("click", 0.2f);
        source.Play();
        // Stops game time only. The 0.2 s clip must still run out within the half second of real
        // frames below.
        Time.TimeScale = 0f;

        f.Run(0.5f);

        Assert.False(source.IsPlaying);
        Assert.Empty(f.Device.Live);
    }

    /// <summary>
    /// Each word picks a branch of the switch in the test below, where "destroy" takes the default.
    /// </summary>
    public static TheoryData<string> Silencers => new() { "stop", "disable", "destroy" };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void StopDisableOrDestroy_EndsClipAndOneShots(string how)
    {
        var f = new AudioFixture();
        var source = f.Source("maniac");
        source.Clip = AudioFixture.Clip("breath", 1f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioFixture.Clip("step", 1f));
        f.Loop.Tick(AudioFixture.Frame);
        // The looping clip and the one-shot are separate voices, and each way of silencing has to
        // end both.
        Assert.Equal(2, f.Device.Live.Count);

        switch (how)
        {
            case "stop": source.Stop(); break;
            case "disable": source.Enabled = false; break;
            default: EngineObject.Destroy(source.GameObject); break;
        }
        f.Loop.Tick(AudioFixture.Frame);

        Assert.Empty(f.Device.Live);
        // The source object can still be asked after its GameObject is destroyed, and answers
        // false.
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_OnDisabledSourceOrHiddenObject_StaysSilent(bool hideObject)
    {
        var f = new AudioFixture();
        var source = f.Source("intro tv");
        source.Clip = AudioFixture.Clip("voice");
        // Either switch alone is enough to keep the source silent: its own Enabled flag or the
        // active flag of its object.
        if (hideObject)
            source.GameObject.SetActive(false);
        else
            source.Enabled = false;

        source.Play();
        source.PlayOneShot(AudioFixture.Clip("static"));
        f.Loop.Tick(AudioFixture.Frame);

        Assert.False(source.IsPlaying);
        Assert.Empty(f.Device.Live);
    }

    [Fact]
    public void ClonedSource_StartsSilent_AndStoppingItLeavesOriginalPlaying()
    {
        var f = new AudioFixture();
        var source = f.Source("template");
        source.Clip = AudioFixture.Clip("hum", 1f);
        source.Loop = true;
        source.Play();
        f.Loop.Tick(AudioFixture.Frame);

        // Copies a source in mid-play. The copy takes the settings but not the running voice, so
        // stopping it must not reach the original's sound.
        var copy = EngineObject.Instantiate(source.GameObject).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        copy.Stop();
        f.Loop.Tick(AudioFixture.Frame);

        Assert.True(source.IsPlaying);
        Assert.Single(f.Device.LiveOf("hum"));
    }

    [Fact]
    public void PlayOnAwake_StartsWhenObjectIsCreated()
    {
        var f = new AudioFixture();
        var go = new GameObject("radio");
        // Adding a component to an active object wakes it at once, before Clip and PlayOnAwake
        // could be set. Hidden first, the source wakes at SetActive(true) with both in place.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioFixture.Clip("song", 1f);
        source.PlayOnAwake = true;

        go.SetActive(true);
        f.Loop.Tick(AudioFixture.Frame);

        Assert.Single(f.Device.LiveOf("song"));
    }
}
