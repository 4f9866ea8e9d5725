using System.Numerics;
using Hush.Content;
using Hush.Content.Ui;
using Hush.Engine;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Physics;
using Hush.Engine.Platform;
using Hush.Engine.Rendering;
using Hush.Game.Input;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>Walks the house scene through the same input path a person uses: keys and a finger on the screen.</summary>
public sealed class HouseWalkTests
{
    private readonly HeadlessPlatform _platform = new(1280, 720);
    private readonly GameLoop _loop;
    private readonly RecordingAudioDevice _sound = new();

    public HouseWalkTests()
    {
        Log.Print = false;
        VirtualAxes.Clear();
        _loop = new GameLoop(_platform);
        EngineSystems.Register(new AudioSystem(_sound));
        Scenes.RegisterAll();
        _loop.LoadFirstScene(SceneIndex.Game);
        Frames(30);
        // The story window covers the house when it opens; it must be read (or skipped) before play.
        Assert.True(Taps.Tap(_platform, _loop, HudNames.Skip));
        // Every walk here starts at the hall's south end, facing north up the hall.
        Body.Position = new Vector3(6f, PlayerRigOrigin, 3.2f);
        Body.Rotation = Quaternion.Identity;
        var controller = Body.GetComponent<FirstPersonController>()!;
        Camera.Main!.Transform.LocalRotation = Quaternion.Identity;
        controller.LookAtObject(Body);
        Frames(2);
    }

    private Transform Body => GameObject.FindWithTag("Player")!.Transform;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(1f / 60f);
    }

    [Fact]
    public void HoldingW_WalksDownTheHallWithFootstepsOnWood()
    {
        var start = Body.Position;
        _platform.Next.KeysDown[(int)Key.W] = true;
        Frames(90);
        _platform.Next.KeysDown[(int)Key.W] = false;
        Frames(5);

        var moved = Body.Position - start;
        Assert.InRange(moved.Z, 5f, 8f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.1f);
        Assert.InRange(MathF.Abs(moved.Y), 0f, 0.05f);
        var steps = _sound.Events.Where(e => e.Kind == AudioEventKind.Play && e.Clip.StartsWith("step-player-wood-", StringComparison.Ordinal)).ToList();
        Assert.InRange(steps.Count, 2, 5);
    }

    [Fact]
    public void WalkingIntoAWall_StopsAtIt()
    {
        // The hall's west wall stands at x = 0; between the living room's doorway (up to z = 5.4 with its frame)
        // and the foot of the stairs (z = 7.6) it is bare, so walking left there for four seconds ends against it.
        Body.Position = new Vector3(6f, PlayerRigOrigin, 6.6f);
        _platform.Next.KeysDown[(int)Key.A] = true;
        Frames(240);

        Assert.InRange(Body.Position.X, 0.2f, 1.5f);
        // Not anywhere in front of the wall: the capsule's side rests on the wall's face.
        var mover = Body.GetComponent<CharacterController>()!;
        mover.Enabled = false;
        Assert.True(Physics.Raycast(Body.Position, -Vector3.UnitX, out var face, 5f));
        var side = Body.Position.X - mover.Radius;
        Assert.InRange(side - face.Point.X, -0.01f, 0.05f);
    }

    [Fact]
    public void WalkingIntoAClosedDoor_StopsAtItsLeaf()
    {
        // The basement door is shut in the hall's east wall (x = 12 to 12.4, z = 1.2 to 3.6); its leaf hangs just
        // beyond, so a walker who strafes right through the doorway is stopped by the leaf, not let down the stairs.
        Body.Position = new Vector3(6f, PlayerRigOrigin, 2.4f);
        _platform.Next.KeysDown[(int)Key.D] = true;
        Frames(240);

        Assert.InRange(Body.Position.X, 11f, 12f);
        Assert.InRange(Body.Position.Y, PlayerRigOrigin - 0.05f, PlayerRigOrigin + 0.05f);
    }

    [Fact]
    public void HoldingW_AtTheFootOfTheStairs_ClimbsToTheLanding()
    {
        Body.Position = new Vector3(1.7f, PlayerRigOrigin, 6f);
        _platform.Next.KeysDown[(int)Key.W] = true;
        Frames(300);

        // The first floor is at 7.3; the body's origin stands 1 above the floor it is on.
        Assert.InRange(Body.Position.Y, 7.3f + PlayerRigOrigin - 0.1f, 7.3f + PlayerRigOrigin + 0.1f);
        Assert.True(Body.Position.Z > 18f, $"stopped at {Body.Position}");
    }

    [Fact]
    public void ABodyThatFallsOutOfTheHouse_IsPutBackWhereItLastStood_WithOneError()
    {
        var stood = Body.Position;
        Log.Clear();
        // Somewhere under the basement, as if it had slipped through a gap.
        Body.GetComponent<Hush.Engine.Physics.CharacterController>()!.Enabled = false;
        Body.Position = new Vector3(6f, -40f, 3f);
        Body.GetComponent<Hush.Engine.Physics.CharacterController>()!.Enabled = true;
        Frames(30);

        Assert.True(Vector3.Distance(stood, Body.Position) < 0.2f, $"now at {Body.Position}, stood at {stood}");
        var error = Assert.Single(Log.Lines, l => l.Contains("fell out of the house", StringComparison.Ordinal));
        Assert.Contains("(6.0, -40", error, StringComparison.Ordinal);
    }

    private const float PlayerRigOrigin = Hush.Content.Player.PlayerRig.OriginHeight;

    [Fact]
    public void FingerInTheLowerLeft_ShowsTheStickAndWalksTheWayItIsPushed()
    {
        var stick = GameObject.Find(HudNames.Joystick);
        Assert.Null(stick);
        var start = Body.Position;
        var press = new Vector2(220f, 560f);
        _platform.Next.PointersDown.Add(new RawPointer(1, press));
        Frames(1);
        Assert.NotNull(GameObject.Find(HudNames.Joystick));
        // Pushed to the right (the hall table stands a few units that way, so not for long).
        _platform.Next.PointersDown[0] = new RawPointer(1, press + new Vector2(30f, 0f));
        Frames(35);
        _platform.Next.PointersDown.Clear();
        Frames(2);

        Assert.Null(GameObject.Find(HudNames.Joystick));
        var moved = Body.Position - start;
        Assert.True(moved.X > 2f && MathF.Abs(moved.Z) < 0.05f, $"moved {moved}");
    }
}
