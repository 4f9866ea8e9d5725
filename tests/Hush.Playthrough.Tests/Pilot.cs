using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Navigation;
using Hush.Engine.Platform;
using Hush.Game.Players;

namespace Hush.Playthrough.Tests;

/// <summary>
/// Plays the house with the keys and the captured mouse, as a person at the desktop does: the mouse turns the
/// body and tilts the view, W walks, and F, R press the HUD's buttons. It finds its way with the house's map.
/// </summary>
internal sealed class Pilot
{
    private const float Frame = 1f / 60f;

    // The look turns 2/7 of a degree per pixel of mouse at sensitivity 1.
    private const float PixelsPerDegree = 3.5f;
    private const float MaxPixels = 40f;

    private readonly HeadlessPlatform _platform;
    private readonly GameLoop _loop;
    private readonly NavPath _path = new();


    public Pilot(HeadlessPlatform platform, GameLoop loop)
    {
        _platform = platform;
        _loop = loop;
        Press(Key.M);
        if (!MouseCapture.Captured)
            throw new InvalidOperationException("M did not capture the mouse for looking.");
    }

    /// <summary>What the last failed walk was doing when it gave up.</summary>
    public string LastTrouble { get; private set; } = "";

    public Transform Body => GameObject.FindWithTag("Player")!.Transform;

    public Player Hands => EngineObject.FindObjectOfType<Player>()!;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            _loop.Tick(Frame);
    }

    /// <summary>Presses a key for one frame and lets it go.</summary>
    public void Press(Key key)
    {
        _platform.Next.KeysDown[(int)key] = true;
        Frames(1);
        _platform.Next.KeysDown[(int)key] = false;
        Frames(1);
    }

    /// <summary>Walks to <paramref name="goal"/> on the floor by the map's corners; false when it got stuck.</summary>
    public bool WalkTo(Vector3 goal, int maxFrames = 1500)
    {
        // Round a locked door when there is a way round, as a player without its key goes.
        if (!NavMap.CalculatePath(Body.Position, goal, _path, keepOutOfBlocks: true) && !NavMap.CalculatePath(Body.Position, goal, _path))
            throw new InvalidOperationException($"the map has no way from {Body.Position} to {goal}");
        var corners = new List<Vector3>(_path.Corners);
        var frames = 0;
        foreach (var corner in corners)
        {
            while (Flat(corner - Body.Position).Length() > 0.5f)
            {
                if (++frames > maxFrames)
                {
                    Hold(Key.W, false);
                    LastTrouble = $"corner {corner} of [{string.Join(" ", corners)}], facing {Body.EulerAngles.Y:0}";
                    return false;
                }
                // Half a correction a frame: the look lags a frame behind the mouse, and a full one would swing.
                var turn = TurnTowards(corner, 0.5f);
                Hold(Key.W, MathF.Abs(turn) < 35f);
                Frames(1);
            }
        }
        Hold(Key.W, false);
        Frames(10);
        return true;
    }

    /// <summary>
    /// Out of the living room where the night starts: to its shut door, which it opens with the interact key, and
    /// through it into the hall.
    /// </summary>
    public void LeaveTheLivingRoom()
    {
        var door = GameObject.Find("Door-living-door")!.GetComponent<Hush.Game.World.Interactive>()!;
        if (!door.active)
        {
            if (!WalkTo(new Vector3(-2.8f, 0f, 4.6f)))
                throw new InvalidOperationException($"stuck on the way to the living room's door: {LastTrouble}");
            var centre = door.Transform.TransformPoint(door.GetComponent<Hush.Engine.Physics.BoxCollider>()!.Center);
            if (!LookAt(centre with { Y = 3.75f }, door.GameObject))
                throw new InvalidOperationException("the living room's door never came into focus");
            Press(Key.F);
            Frames(80);
        }
        if (!WalkTo(new Vector3(2.5f, 0f, 4.2f)))
            throw new InvalidOperationException($"stuck in the living room's doorway: {LastTrouble}");
    }

    /// <summary>Turns and tilts the view onto <paramref name="point"/>; true once the focus rests on <paramref name="target"/>.</summary>
    public bool LookAt(Vector3 point, GameObject target, int maxFrames = 240)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            var turn = TurnTowards(point);
            var tilt = TiltTowards(point);
            // The look takes a mouse movement in on the frame after it: move, then let it settle before looking again.
            Frames(1);
            _platform.Next.MouseDelta = Vector2.Zero;
            Frames(1);
            if (MathF.Abs(turn) < 2f && MathF.Abs(tilt) < 2f && Hands.focusedObject == target)
                return true;
        }
        return false;
    }

    private float TurnTowards(Vector3 point, float gain = 1f)
    {
        var to = Flat(point - Body.Position);
        var want = MathF.Atan2(to.X, to.Z) * (180f / MathF.PI);
        var turn = Wrap(want - Body.EulerAngles.Y);
        _platform.Next.MouseDelta = new Vector2(Math.Clamp(turn * PixelsPerDegree * gain, -MaxPixels, MaxPixels), _platform.Next.MouseDelta.Y);
        return turn;
    }

    private float TiltTowards(Vector3 point)
    {
        var eye = Hands.Transform;
        var to = point - eye.Position;
        var want = -MathF.Atan2(to.Y, Flat(to).Length()) * (180f / MathF.PI);
        var now = Wrap(eye.LocalEulerAngles.X);
        var tilt = want - now;
        // A mouse moved down (window y grows) tilts the view down.
        _platform.Next.MouseDelta = new Vector2(_platform.Next.MouseDelta.X, Math.Clamp(tilt * PixelsPerDegree, -MaxPixels, MaxPixels));
        return tilt;
    }

    private void Hold(Key key, bool down) => _platform.Next.KeysDown[(int)key] = down;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
            degrees -= 360f;
        if (degrees < -180f)
            degrees += 360f;
        return degrees;
    }
}
