using System.Numerics;
using Hush.Checks.Autoplay;
using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Input;
using Hush.Game.Setup;

namespace Hush.Playthrough.Tests;

/// <summary>The random tester names the first broken rule (its whole run over the menu and house is in the long set).</summary>
public sealed class MonkeyTests
{
    public MonkeyTests() => Log.Print = false;

    public static TheoryData<string, string> BrokenRules => new()
    {
        { "clock", "the clock has stood at 0" },
        { "outside", "the player is outside the house" },
    };

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void ABrokenRuleInTheHouse_IsNamed(string fault, string named)
    {
        var platform = new HeadlessPlatform(1280, 720);
        VirtualAxes.Clear();
        PlayerPrefs.Use(new PreferencesStore());
        var loop = new GameLoop(platform);
        EngineSystems.Register(new AudioSystem(new RecordingAudioDevice()));
        GameMode.mode = Mode.sandbox;
        Scenes.RegisterAll();
        loop.LoadFirstScene(SceneIndex.Game);
        for (var i = 0; i < 30; i++)
            loop.Tick(1f / 60f);
        Assert.True(Taps.Tap(platform, loop, HudNames.Skip));
        var monkey = new Monkey(5, new Hush.Engine.Input.InputFrame());
        for (var i = 0; i < 60; i++)
        {
            monkey.BeforeFrame();
            loop.Tick(1f / 60f);
        }
        Assert.Null(monkey.Broken);

        var body = GameObject.FindWithTag("Player")!.GetComponent<Hush.Engine.Physics.CharacterController>()!;
        for (var i = 0; i < 700 && monkey.Broken is null; i++)
        {
            // The fault as a faulty part would leave it: the clock stopped by nothing on screen, or the body
            // dropped under the house, frame after frame.
            if (fault == "clock")
                Time.TimeScale = 0f;
            else
                body.Transform.Position = new Vector3(6f, -40f, 3f);
            monkey.BeforeFrame();
            loop.Tick(1f / 60f);
        }

        Assert.NotNull(monkey.Broken);
        Assert.StartsWith(named, monkey.Broken, StringComparison.Ordinal);
    }
}
