using System.Numerics;
using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;

namespace Hush.Content.Endings;

/// <summary>
/// Keeps a figure's death-scene places and blood beside the figure wherever it walks: it takes the figure's
/// position and its turn about the vertical, never its tilt, so a body falling backwards does not swing the
/// camera's places with it. When the cutscene camera wakes, the two camera places are fitted to the room the body
/// lies in: the low one beside the body with nothing between, the high one under the ceiling, and the way between
/// them clear of furniture and bulbs.
/// </summary>
public sealed class StageFollower : Component
{
    // The low place stands this far from the body's middle, this high over the floor; the high one a little aside.
    private const float LowReach = 4f;
    private const float LowHeight = 2.6f;
    private const float HighAside = 1.1f;
    private const float HighestOverFloor = 6.2f;
    private const float ClearOfShell = 0.75f;
    private const float ClearOfBulb = 1.2f;
    private const int Samples = 10;
    private const float NearReach = 0.7f;
    private static readonly Vector3[] Around = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private bool _cameraWasOn;
    private List<Light>? _bulbs;

    /// <summary>The figure followed.</summary>
    public Transform? target;

    /// <summary>The cutscene camera; when it wakes, the camera places are fitted to the room.</summary>
    public GameObject? cutsceneCamera;

    /// <summary>The camera's low place, where the death scene starts.</summary>
    public Transform? lowPlace;

    /// <summary>The camera's high place, where it ends, looking down.</summary>
    public Transform? highPlace;

    /// <summary>The middle of the fallen body, in this object's own space.</summary>
    public Vector3 bodyMiddle;

    /// <summary>The house's rooms.</summary>
    public LevelLayout? layout;

    protected override void LateUpdate()
    {
        if (target == null)
            return;
        // Once the death scene is on, the places stay where they were fitted, whatever the falling body does.
        if (_cameraWasOn && cutsceneCamera != null && cutsceneCamera!.ActiveSelf)
            return;
        var forward = target!.Forward;
        forward.Y = 0f;
        var rotation = forward.LengthSquared() > 1e-6f ? Rotations.LookRotation(forward) : Transform.Rotation;
        Transform.SetPositionAndRotation(target.Position, rotation);

        if (cutsceneCamera == null || lowPlace == null || highPlace == null || layout is null)
            return;
        var on = cutsceneCamera!.ActiveSelf;
        if (on && !_cameraWasOn)
            Fit();
        _cameraWasOn = on;
    }

    /// <summary>Fits the two camera places to the room around the body; moves the camera with them if it stands on the low place.</summary>
    public void Fit()
    {
        var floor = Transform.Position;
        var room = RoomAt(floor);
        if (room is null)
            return;
        _bulbs ??= Bulbs();
        // Fallen against a wall, what shows of him is on this side of it.
        var body = Inside(room, Transform.TransformPoint(bodyMiddle));
        var camera = cutsceneCamera!.Transform;
        var onLow = Vector3.Distance(camera.Position, lowPlace!.Position) < 0.6f;

        // The first turn is the scene's own (in front and to his right); the others fan out both ways from it.
        var local = Transform.InverseTransformPoint(lowPlace.Position) - bodyMiddle;
        var first = MathF.Atan2(local.X, local.Z);
        var bestScore = int.MaxValue;
        (Vector3 Low, Vector3 High) best = default;
        for (var i = 0; i < 12 && bestScore > 0; i++)
        {
            var step = (i + 1) / 2 * (i % 2 == 0 ? 1f : -1f);
            var angle = first + step * MathF.PI / 6f;
            var across = Transform.TransformDirection(new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)));
            var (low, high) = Places(room, floor.Y, body, across);
            var score = Score(room, body, low, high);
            if (score < bestScore)
                (bestScore, best) = (score, (low, high));
        }
        if (bestScore == int.MaxValue)
            return;
        lowPlace.SetPositionAndRotation(best.Low, Rotations.LookRotation(body + new Vector3(0f, 0.9f, 0f) - best.Low));
        highPlace!.SetPositionAndRotation(best.High, Rotations.LookRotation(body - best.High));
        if (onLow)
            camera.SetPositionAndRotation(lowPlace.Position, lowPlace.Rotation);
    }

    private (Vector3 Low, Vector3 High) Places(RoomShape room, float floorY, Vector3 body, Vector3 across)
    {
        var low = Inside(room, body + across * LowReach) with { Y = floorY + LowHeight };
        var top = MathF.Min(floorY + HighestOverFloor, room.Top - ClearOfShell);
        // Beneath a bulb that hangs over him, the view stops short of its glass.
        var high = Inside(room, body + across * HighAside) with { Y = top };
        foreach (var bulb in _bulbs!)
        {
            var p = bulb.Transform.Position;
            if (room.Area.Contains(p.X, p.Z) && room.SpansHeight(p.Y) && Flat(p - high) < ClearOfBulb + 0.6f)
                high.Y = MathF.Max(floorY + LowHeight + 0.5f, MathF.Min(high.Y, p.Y - ClearOfBulb));
        }
        return (low, high);
    }

    // How many points of the way from the low place to the high one are against the room's shell, in furniture,
    // behind something from the body, or against a bulb; every fault the same.
    private int Score(RoomShape room, Vector3 body, Vector3 low, Vector3 high)
    {
        var faults = 0;
        for (var i = 0; i <= Samples; i++)
        {
            var p = Rotations.Slerp(low, high, i / (float)Samples);
            if (!Clear(room, p))
                faults++;
            if (Hidden(body + new Vector3(0f, 0.5f, 0f), p) || Crowded(p))
                faults++;
            foreach (var bulb in _bulbs!)
            {
                var b = bulb.Transform.Position;
                if (Vector3.Distance(b, p) < ClearOfBulb || (Flat(b - p) < 0.6f && p.Y > b.Y))
                    faults++;
            }
        }
        return faults;
    }

    private static bool Clear(RoomShape room, Vector3 p)
    {
        var a = room.Area;
        return p.X > a.X0 + ClearOfShell && p.X < a.X1 - ClearOfShell && p.Z > a.Z0 + ClearOfShell && p.Z < a.Z1 - ClearOfShell
            && p.Y > room.Floor + ClearOfShell && p.Y < room.Top - ClearOfShell;
    }

    // Something solid of the house between the body and the camera, the camera's own spot included.
    private bool Hidden(Vector3 from, Vector3 to)
    {
        var way = to - from;
        var length = way.Length();
        if (length < 0.01f)
            return false;
        var count = Physics.RaycastNonAlloc(from, way / length, _hits, length + 0.4f);
        for (var i = 0; i < count; i++)
        {
            if (!Of(_hits[i].Transform, target!))
                return true;
        }
        return false;
    }

    // A solid of the house closer to the camera than its near plane reaches, on any side.
    private bool Crowded(Vector3 p)
    {
        foreach (var d in Around)
        {
            var count = Physics.RaycastNonAlloc(p, d, _hits, NearReach);
            for (var i = 0; i < count; i++)
            {
                if (!Of(_hits[i].Transform, target!))
                    return true;
            }
        }
        return false;
    }

    private static bool Of(Transform t, Transform figure)
    {
        for (var at = t; at != null; at = at.Parent)
        {
            if (at == figure)
                return true;
        }
        return false;
    }

    private static Vector3 Inside(RoomShape room, Vector3 p)
    {
        var a = room.Area;
        var m = ClearOfShell + 0.05f;
        return new Vector3(Math.Clamp(p.X, a.X0 + m, a.X1 - m), p.Y, Math.Clamp(p.Z, a.Z0 + m, a.Z1 - m));
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    private RoomShape? RoomAt(Vector3 p)
    {
        foreach (var room in layout!.Rooms)
        {
            if (room.Area.Contains(p.X, p.Z) && room.SpansHeight(p.Y + 0.1f))
                return room;
        }
        return null;
    }

    private static List<Light> Bulbs()
    {
        var bulbs = new List<Light>();
        foreach (var light in EngineObject.FindObjectsOfType<Light>())
        {
            if (!light.IsCarried && light.GameObject.Name == "Bulb")
                bulbs.Add(light);
        }
        return bulbs;
    }
}
