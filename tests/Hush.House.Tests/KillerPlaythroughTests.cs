using System.Numerics;
using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Engine.Storage;
using Hush.Game.Input;
using Hush.Game.Maniac;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.Ui;
using Hush.Game.World;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>The killer in the real house, easy mode, a fixed seed, met through the player's own keys and mouse.</summary>
public sealed class KillerPlaythroughTests
{
    private readonly HeadlessPlatform _platform = new(1280, 720);
    private readonly GameLoop _loop;

    public KillerPlaythroughTests()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        _loop = new GameLoop(_platform, seed: 11);
        PlayerPrefs.Use(new PreferencesStore());
        EngineSystems.Register(new AudioSystem(new RecordingAudioDevice()));
        GameMode.mode = Mode.easy;
        BossWeapon.SetId(1);
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        for (var i = 0; i < 30; i++)
            _loop.Tick(1f / 60f);
        Assert.True(Taps.Tap(_platform, _loop, HudNames.Skip));
    }

    private const int BasementKeyId = 3;

    private static MoveToPlayer Killer => EngineObject.FindObjectOfType<MoveToPlayer>()!;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    [Fact]
    public void PlayerWhoStandsInTheHall_IsSeen_Chased_AndKilled()
    {
        var pilot = new Pilot(_platform, _loop);
        var hud = EngineObject.FindObjectOfType<CanvasManager>()!;
        // Out into the hall, and wait there: three of his walk points are a few steps away.
        pilot.LeaveTheLivingRoom();
        var body = pilot.Body;
        var seenFrom = 0f;
        var seenAt = -1f;
        var closest = float.MaxValue;
        for (var i = 0; i < 60 * 60 && !Player.isDead; i++)
        {
            pilot.Frames(1);
            if (seenAt < 0f && Killer.visionFollow is { IsDone: false })
            {
                seenAt = Time.GameTime;
                seenFrom = Vector3.Distance(Killer.Transform.Position, body.Position);
            }
            if (seenAt >= 0f)
                closest = MathF.Min(closest, Vector3.Distance(Killer.Transform.Position, body.Position));
        }

        Assert.True(seenAt >= 0f, "he never saw the player");
        Assert.True(seenFrom > MoveToPlayer.KillDistance + 1f, $"seen only from {seenFrom}: no chase to speak of");
        Assert.True(Player.isDead, "he saw the player but never caught him");
        Assert.True(closest < MoveToPlayer.KillDistance);
        Assert.Null(Camera().Parent?.GetComponent<FirstPersonController>());
        pilot.Frames(120);
        Assert.True(hud.DeadAdsWindow.ActiveSelf, "the first death offers the death window");
    }

    [Fact]
    public void PlayerWhoHidesBeforeHeArrives_IsHuntedByEar_AndHeGivesUp()
    {
        var pilot = new Pilot(_platform, _loop);
        var wardrobe = Entry("Cupboard-wardrobe");
        var tv = EngineObject.FindObjectOfType<Tv>()!.GetComponent<Interactive>()!;
        Assert.True(pilot.WalkTo(wardrobe.exitPoint!.Position - Vector3.UnitY, 3000), $"stuck at {pilot.Body.Position} ({pilot.LastTrouble})");
        var body = pilot.Body;

        // In, and wait there until he is out of the living room.
        Assert.True(pilot.LookAt(Centre(wardrobe), wardrobe.GameObject), "the wardrobe never came into focus");
        pilot.Press(Key.F);
        Assert.True(wardrobe.inSide);
        for (var i = 0; i < 60 * 90 && !Away(body); i++)
            pilot.Frames(1);
        Assert.True(Away(body), "he never left the living room");
        Assert.False(Killer.aggro);

        // Out, and bang at the dead television until he hears it from wherever he is.
        var earlierSight = Killer.visionFollow;
        pilot.Press(Key.F);
        Assert.True(pilot.LookAt(Centre(tv), tv.GameObject), "the television never came into focus");
        var presses = 0;
        while (!Killer.aggro && presses < 20)
        {
            pilot.Press(Key.F);
            presses++;
        }
        Assert.True(Killer.noiseFollow is { IsDone: false }, $"no chase by ear after {presses} presses (noise {Player.noiseLevel})");
        Assert.Same(earlierSight, Killer.visionFollow);

        // Back into the wardrobe before he comes: in the easy mode hiding leaves no noise to follow.
        Assert.True(pilot.LookAt(Centre(wardrobe), wardrobe.GameObject), "the wardrobe never came back into focus");
        pilot.Press(Key.F);
        Assert.True(wardrobe.inSide);
        Assert.True(Player.noiseLevel <= 0f);

        for (var i = 0; i < 60 * 12; i++)
            pilot.Frames(1);

        Assert.False(Player.isDead);
        Assert.True(Killer.noiseFollow!.IsDone);
        Assert.Same(earlierSight, Killer.visionFollow);
        Assert.False(Killer.aggro);
        // To his next walk point, or, where a locked door shuts it off, as near as he can get: before that door.
        var next = Flat(Killer.walkPoints[Killer.currentPoint].Transform.Position);
        var heading = Flat(Killer.ai.Destination);
        Assert.True(Vector3.Distance(next, heading) < 0.6f
            || EngineObject.FindObjectsOfType<Hush.Content.Prefabs.LockedDoorway>().Any(d => Vector3.Distance(Flat(d.Transform.Position), heading) < 4f),
            "he went back to his round");
    }

    [Fact]
    public void OnHisRound_HeWalksEveryFloor_ByTheStairs_AndOpensTheClosedDoorsInHisWay()
    {
        // The player waits out of his reach on a platform outside the house, and never makes a sound.
        var body = EngineObject.FindObjectOfType<Player>()!.Transform.Parent!;
        var platform = new GameObject("platform");
        platform.Transform.Position = new Vector3(300f, -0.5f, 0f);
        platform.AddComponent<BoxCollider>().Size = new Vector3(6f, 1f, 6f);
        body.Position = new Vector3(300f, 1f, 0f);
        // The only way down is the locked basement door: unlocked first, with its key in hand, or he cannot go down.
        var hands = EngineObject.FindObjectOfType<Player>()!;
        hands.TakeItem(EngineObject.FindObjectsOfType<Item>().First(i => i.id == BasementKeyId).GameObject);
        var basement = EngineObject.FindObjectsOfType<Interactive>().First(i => i.interaction == Interactive.Type.openClose && i.requireItemId == BasementKeyId);
        basement.Interact();
        Assert.True(basement.unLocked);
        var doors = new List<Interactive>();
        foreach (var i in EngineObject.FindObjectsOfType<Interactive>())
        {
            if (i.door && !i.active && i.requireItemId == 0)
                doors.Add(i);
        }
        Assert.NotEmpty(doors);
        var floors = new HashSet<int>();
        var stairs = false;

        for (var frame = 0; frame < 60 * 300 && (floors.Count < 3 || !doors.Any(d => d.active)); frame++)
        {
            _loop.Tick(1f / 60f);
            var y = Killer.Transform.Position.Y;
            floors.Add((int)MathF.Round(y / 7f));
            stairs |= MathF.Abs(y - MathF.Round(y / 7.3f) * 7.3f) > 1f;
        }

        Assert.False(Player.isDead);
        Assert.Equal(3, floors.Count);
        Assert.True(stairs, "he changed floors without climbing between them");
        Assert.Contains(doors, d => d.active);
    }

    // Out of sight of the living room: in another room of the ground floor or on another floor.
    private static bool Away(Transform body)
    {
        var at = Killer.Transform.Position;
        return at.X > 2f || MathF.Abs(at.Y - body.Position.Y) > 3f;
    }

    private static Interactive Entry(string name) =>
        GameObject.Find(name)?.GetComponent<Interactive>() ?? throw new InvalidOperationException($"no interactive '{name}' in the house");

    private static Vector3 Centre(Interactive thing) => thing.Transform.TransformPoint(thing.GetComponent<BoxCollider>()!.Center);

    private static Transform Camera() => Hush.Engine.Rendering.Camera.Main!.Transform;
}
