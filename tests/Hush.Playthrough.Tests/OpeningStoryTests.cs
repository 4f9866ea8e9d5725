/*
 * Checks that the game scene stands still under its opening story and comes alive once the story
 * is skipped. The constructor resets shared static state, then builds the loop and loads the
 * scene; Seconds ticks that loop at sixty frames a second. The test notes the killer's place and
 * facing, lets time pass, compares, taps Skip and compares again. Ticks go on while Time.TimeScale
 * is 0, so it is the game's clock that is held, not the loop.
 */
using System.Numerics;
using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Endings;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;

namespace Hush.Playthrough.Tests;

/// <summary>The house opens under its story window: nothing happens to a player who takes his time reading it.</summary>
public sealed class OpeningStoryTests
{
    private readonly HeadlessPlatform _platform = new(1280, 720);
    private readonly GameLoop _loop;

    public OpeningStoryTests()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        _loop = new GameLoop(_platform);
        PlayerPrefs.Use(new PreferencesStore());
        EngineSystems.Register(new AudioSystem(new RecordingAudioDevice()));
        Scenes.RegisterAll();
        // The mode is static and could be left over from another test, so it is set before the
        // scene loads.
        GameMode.mode = Mode.easy;
        _loop.LoadFirstScene(SceneIndex.Game);
    }

    private void Seconds(float seconds)
    {
        // The cast drops any part of a frame: 1.5 seconds gives 90 ticks, 20 seconds gives 1200.
        for (var i = 0; i < (int)(seconds * 60f); i++)
            _loop.Tick(1f / 60f);
    }

    // Left alone from the start, an idle player is seen about 2 s in and killed at about 4.5 s once the clock runs.
    [Fact]
    public void TwentySecondsUnderTheStory_NeitherHuntNorBroadcastMoveOn_AndSkipStartsBoth()
    {
        var killer = EngineObject.FindObjectOfType<MoveToPlayer>()!;
        var cutscenes = EngineObject.FindObjectOfType<Cutscenes>()!;
        var voice = cutscenes.tvAudio!;
        var start = killer.Transform.Position;
        var facing = killer.Transform.Rotation;

        Seconds(20f);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Vector3.Distance(start, killer.Transform.Position) < 1e-4f, $"he walked to {killer.Transform.Position}");
        Assert.Equal(facing, killer.Transform.Rotation);
        Assert.False(killer.aggro);
        Assert.False(Player.isDead);
        // At most three frames of sound may have played: 0.05 s at 60 frames a second.
        Assert.InRange(voice.Time, 0f, 0.05f);
        Assert.False(cutscenes.intro == null, "the broadcast's set piece went while the story was up");

        Assert.True(Taps.Tap(_platform, _loop, HudNames.Skip));
        Seconds(1.5f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Vector3.Distance(start, killer.Transform.Position) > 2f, $"he stands at {killer.Transform.Position}");
        Assert.True(voice.IsPlaying);
        // The 90 ticks after the tap are 1.5 s of play; 0.3 s either way leaves room for the
        // frames around it.
        Assert.InRange(voice.Time, 1.2f, 1.8f);
    }
}
