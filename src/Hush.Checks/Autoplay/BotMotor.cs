using System.Numerics;
using Hush.Content.Player;
using Hush.Engine.Core;
using Hush.Engine.Input;
using Hush.Engine.Navigation;
using Hush.Engine.Physics;
using Hush.Engine.Ui;
using Hush.Game.Input;
using Hush.Game.World;
using PlayerView = Hush.Game.Players.Player;

namespace Hush.Checks.Autoplay;

/// <summary>
/// The built-in player's hands and feet: everything it does goes into an input frame as keys, mouse movement and
/// taps on the screen. Each routine yields once per frame.
/// </summary>
internal sealed class BotMotor
{
    // The look turns 2/7 of a degree per pixel of mouse at sensitivity 1.
    private const float PixelsPerDegree = 3.5f;
    private const float MaxPixels = 40f;
    private const float CornerReach = 0.5f;
    private const int TapPointer = 9;

    // Frames without headway after which the body counts as caught on something; short enough that a chase, which
    // takes a new way every half second, still notices.
    public const int StuckFrames = 24;

    private static readonly float[] StandDistances = [2.2f, 1.6f, 2.9f, 1.2f, 3.4f];

    private readonly InputFrame _input;
    private readonly NavPath _path = new();
    private readonly List<Vector3> _corners = new();

    public BotMotor(InputFrame input) => _input = input;

    /// <summary>Where the last walk was bound for.</summary>
    public Vector3 Heading { get; set; }

    /// <summary>The corners of the walk under way, the next one at <see cref="RouteNext"/>; empty when standing.</summary>
    public Vector3[] Route { get; private set; } = [];

    /// <summary>The index in <see cref="Route"/> of the corner walked towards.</summary>
    public int RouteNext { get; private set; }

    /// <summary>What the last routine that gave up was doing.</summary>
    public string Trouble { get; set; } = "";

    public static Transform? Body => GameObject.FindWithTag("Player")?.Transform;

    public static PlayerView? Hands => EngineObject.FindObjectOfType<PlayerView>();

    /// <summary>Lets go of every key and finger.</summary>
    public void Release()
    {
        Route = [];
        Array.Clear(_input.KeysDown);
        _input.PointersDown.Clear();
        _input.MouseDelta = Vector2.Zero;
    }

    public void Hold(Key key, bool down) => _input.KeysDown[(int)key] = down;

    /// <summary>Holds a key for one frame.</summary>
    public IEnumerable<int> Press(Key key)
    {
        Hold(key, true);
        yield return 0;
        Hold(key, false);
        yield return 0;
    }

    public static IEnumerable<int> Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return 0;
    }

    /// <summary>Taps the middle of the active interface element named <paramref name="name"/>; nothing when it is not shown.</summary>
    public IEnumerable<int> Tap(string name)
    {
        var target = GameObject.Find(name);
        if (target is null || !target.ActiveInHierarchy || target.GetComponent<UiRect>() is not { } rect)
        {
            Trouble = $"the button '{name}' is not on the screen";
            yield break;
        }
        foreach (var f in Tap(rect))
            yield return f;
    }

    public IEnumerable<int> Tap(UiRect rect)
    {
        var centre = Centre(rect);
        _input.PointersDown.Add(new RawPointer(TapPointer, centre));
        yield return 0;
        _input.PointersDown.RemoveAll(static p => p.Id == TapPointer);
        yield return 0;
    }

    /// <summary>Where on the window (top-left pixels) the middle of <paramref name="rect"/> lies.</summary>
    public static Vector2 Centre(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (new Vector2(corners[0].X, corners[0].Y) + new Vector2(corners[2].X, corners[2].Y)) * 0.5f;
        return new Vector2(centre.X, Screen.Height - centre.Y);
    }

    /// <summary>Walks to <paramref name="goal"/> along the map's path, opening closed doors on the way.</summary>
    public IEnumerable<int> WalkTo(Vector3 goal, Func<bool>? stop = null, float reach = CornerReach) => WalkTo(goal, stop, reach, 0);

    private IEnumerable<int> WalkTo(Vector3 goal, Func<bool>? stop, float reach, int stuck)
    {
        Trouble = "";
        var body = Body;
        if (body is null)
            yield break;
        // Round a locked door when there is a way round (the map runs through it for whoever holds its key).
        if (!NavMap.CalculatePath(body.Position, goal, _path, keepOutOfBlocks: true) && !NavMap.CalculatePath(body.Position, goal, _path))
        {
            Trouble = $"the map has no way from {body.Position} to {goal}";
            yield break;
        }
        _corners.Clear();
        _corners.AddRange(_path.Corners);
        var corners = _corners.ToArray();
        Heading = goal;
        Route = corners;
        var frames = 0;
        var checkFrame = 0;
        var checkPosition = body.Position;
        // The way starts where the map puts the body, which on the stairs may lie a step behind it: turning back
        // to it first, a run re-planned every half second spun on the spot at the top of the stairs.
        var first = corners.Length > 1 && Behind(body.Position, corners[0], corners[1]) ? 1 : 0;
        for (var i = first; i < corners.Length; i++)
        {
            var corner = corners[i];
            RouteNext = i;
            var last = i == corners.Length - 1;
            while ((body = Body) is not null && Flat(corner - body.Position).Length() > (last ? reach : CornerReach))
            {
                if (stop?.Invoke() == true)
                {
                    Hold(Key.W, false);
                    Route = [];
                    yield break;
                }
                if (++frames > 60 * 60)
                {
                    Hold(Key.W, false);
                    Trouble = $"no nearer to {corner} after a minute, at {body.Position}";
                    yield break;
                }
                if (ClosedDoorAhead(body) is { } door)
                {
                    Hold(Key.W, false);
                    foreach (var f in OpenDoor(door))
                        yield return f;
                    continue;
                }
                // Half a correction a frame: the look lags a frame behind the mouse, and a full one would swing.
                var turn = TurnTowards(body, corner, 0.5f);
                TiltTowards(LevelEye(body) + Flat(corner - body.Position));
                Hold(Key.W, MathF.Abs(turn) < 60f);
                yield return 0;
                if (frames - checkFrame >= StuckFrames)
                {
                    if (Vector3.Distance(checkPosition, body.Position) < 0.3f)
                    {
                        // Caught on a corner of furniture or a door's leaf: back off, walk a few steps the freest way
                        // that still leads on, and take the path again.
                        Hold(Key.W, false);
                        Hold(Key.S, true);
                        for (var k = 0; k < 10; k++)
                            yield return 0;
                        Hold(Key.S, false);
                        var detour = Detour(body, corner, stuck);
                        for (var k = 0; k < 50 && (body = Body) is not null && Flat(detour - body.Position).Length() > 0.4f; k++)
                        {
                            var t = TurnTowards(body, detour, 0.5f);
                            Hold(Key.W, MathF.Abs(t) < 25f);
                            yield return 0;
                        }
                        Hold(Key.W, false);
                        if (body is null)
                            yield break;
                        if (stuck >= 8)
                        {
                            Trouble = $"stuck at {body.Position} on the way to {corner}";
                            yield break;
                        }
                        foreach (var f in WalkTo(goal, stop, reach, stuck + 1))
                            yield return f;
                        yield break;
                    }
                    checkFrame = frames;
                    checkPosition = body.Position;
                }
            }
        }
        Hold(Key.W, false);
        Route = [];
    }

    private static bool Behind(Vector3 at, Vector3 start, Vector3 next)
    {
        var to = Flat(start - at);
        return to.Length() < 1.5f || Vector3.Dot(to, Flat(next - start)) < 0f;
    }

    // A point a couple of steps away with nothing solid before it, the nearer the corner the better; later tries
    // take wider ones.
    private static Vector3 Detour(Transform body, Vector3 corner, int attempt)
    {
        var chest = body.Position + new Vector3(0f, 0.5f, 0f);
        var best = body.Position;
        var bestScore = float.PositiveInfinity;
        var length = 1.8f + 0.4f * attempt;
        for (var i = 0; i < 24; i++)
        {
            var angle = i * MathF.PI / 12f;
            var dir = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var reach = length * (1 + (i & 1));
            if (Physics.Raycast(chest, dir, reach + PlayerRig.BodyRadius))
                continue;
            var point = body.Position + dir * reach;
            var on = Flat(corner - point);
            var toCorner = on.Length();
            // Better still where the way on from there is open.
            var open = toCorner < 0.1f || !Physics.Raycast(point + new Vector3(0f, 0.5f, 0f), on / toCorner, MathF.Min(toCorner, 5f));
            var score = toCorner + (open ? 0f : 6f) + ((i + attempt) % 3) * 0.3f;
            if (score < bestScore)
            {
                bestScore = score;
                best = point;
            }
        }
        return best;
    }

    /// <summary>True when the body stands within <paramref name="distance"/> of <paramref name="goal"/> on the floor.</summary>
    public static bool Near(Vector3 goal, float distance)
    {
        var body = Body;
        return body is not null && Flat(goal - body.Position).Length() <= distance && MathF.Abs(goal.Y - Feet(body).Y) < 2f;
    }

    public static Vector3 Feet(Transform body) => body.Position - new Vector3(0f, PlayerRig.OriginHeight, 0f);

    private static Vector3 LevelEye(Transform body) => Feet(body) + new Vector3(0f, PlayerRig.EyeHeight, 0f);

    // A shut door across the way within arm's reach, as the focus ray would find it.
    private static Interactive? ClosedDoorAhead(Transform body)
    {
        var eye = LevelEye(body);
        var forward = Flat(body.Forward);
        if (forward.LengthSquared() < 1e-4f)
            return null;
        var hands = Hands;
        var mask = hands != null ? hands.layerMask : -1;
        if (!Physics.Raycast(eye, Vector3.Normalize(forward), out var hit, 2.6f, mask))
            return null;
        var door = hit.GameObject.GetComponentInParent<Interactive>();
        // A locked door is tried only with its key in hand: rattled again and again, it brings him by ear.
        var opens = door != null && (door.unLocked || HoldsKey(door.requireItemId));
        return door != null && opens && door.door && !door.active && door.interaction == Interactive.Type.openClose ? door : null;
    }

    /// <summary>True when the hand holds the item numbered <paramref name="id"/>.</summary>
    public static bool HoldsKey(int id) => Hands is { hasItem: true, itemInHand: { } held } && held.GetComponent<Item>() is { } item && item.id == id;

    /// <summary>Looks at a shut door and opens it, then waits for its swing.</summary>
    public IEnumerable<int> OpenDoor(Interactive door)
    {
        var aim = AimPoint(door.GameObject, LevelEye(Body!).Y);
        foreach (var f in LookAt(door.GameObject, aim))
            yield return f;
        if (Hands?.focusedObject == door.GameObject)
        {
            foreach (var f in Press(PlayerView.InteractKey))
                yield return f;
        }
        else
        {
            // Unseen from here: back off a step and come at it again.
            Hold(Key.S, true);
            for (var k = 0; k < 15; k++)
                yield return 0;
            Hold(Key.S, false);
        }
        for (var k = 0; k < 70 && door.isUsing; k++)
            yield return 0;
    }

    /// <summary>The middle of the thing's focus box; with <paramref name="height"/>, at that height.</summary>
    public static Vector3 AimPoint(GameObject target, float? height = null)
    {
        var box = target.GetComponent<BoxCollider>();
        var sphere = target.GetComponent<SphereCollider>();
        var centre = box != null ? target.Transform.TransformPoint(box.Center)
            : sphere != null ? target.Transform.TransformPoint(sphere.Center)
            : target.Transform.Position;
        return height is { } y ? centre with { Y = y } : centre;
    }

    /// <summary>Turns and tilts the view onto <paramref name="point"/> until the focus rests on <paramref name="target"/>.</summary>
    public IEnumerable<int> LookAt(GameObject? target, Vector3 point, int maxFrames = 150)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            var body = Body;
            if (body is null)
                yield break;
            var turn = TurnTowards(body, point);
            var tilt = TiltTowards(point);
            // The look takes a mouse movement in on the frame after it: move, then let it settle.
            yield return 0;
            yield return 0;
            if (MathF.Abs(turn) < 3f && MathF.Abs(tilt) < 3f && (target is null || Hands?.focusedObject == target))
                yield break;
        }
        Trouble = $"'{target?.Name}' never came into focus from {Body?.Position}";
    }

    /// <summary>Walks to a place from which the eye sees the thing first along its line, looks at it and presses F.</summary>
    public IEnumerable<int> Use(GameObject target, Func<bool>? stop = null) => Use(target, AimPoint(target), stop);

    public IEnumerable<int> Use(GameObject target, Vector3 aim, Func<bool>? stop = null)
    {
        var tried = 0;
        foreach (var stand in StandPoints(target, aim))
        {
            if (++tried > 4)
                break;
            NavMap.SamplePosition(stand, out var onMap, 1.5f);
            foreach (var f in WalkTo(onMap, stop, 0.35f))
                yield return f;
            foreach (var f in StepTo(stand))
                yield return f;
            if (stop?.Invoke() == true)
                yield break;
            if (AutoPlayer.Trace)
                Hush.Engine.Log.Info($"autoplay: stand {stand} for '{target.Name}' aim {aim}; at {Body?.Position}");
            if (!Near(stand, 0.8f))
                continue;
            foreach (var f in LookAt(target, aim))
                yield return f;
            if (AutoPlayer.Trace)
                Hush.Engine.Log.Info($"autoplay: focus on '{Hands?.focusedObject?.Name}' looking for '{target.Name}'");
            if (Hands?.focusedObject == target)
            {
                // A shut door opened while he looks its way shows the player to him: first he looks elsewhere.
                if (target.GetComponentInParent<Interactive>() is { door: true, active: false } door)
                {
                    for (var i = 0; i < 60 * 20 && Stealth.OpeningSeen(door); i++)
                        yield return 0;
                }
                foreach (var f in Press(PlayerView.InteractKey))
                    yield return f;
                Trouble = "";
                yield break;
            }
        }
        if (Trouble.Length == 0)
            Trouble = $"no place before '{target.Name}' (aim {aim}, active {target.ActiveInHierarchy}) from which it can be focused";
    }

    // Nothing solid between the map's edge and the stand, for the body's width.
    private static bool StepIsClear(Vector3 from, Vector3 to)
    {
        var flat = Flat(to - from);
        var length = flat.Length();
        if (length < 0.05f)
            return true;
        var dir = flat / length;
        var side = new Vector3(dir.Z, 0f, -dir.X) * (PlayerRig.BodyRadius * 0.8f);
        var lift = new Vector3(0f, 0.6f, 0f);
        return !Physics.Raycast(from + lift, dir, length + PlayerRig.BodyRadius)
            && !Physics.Raycast(from + lift + side, dir, length)
            && !Physics.Raycast(from + lift - side, dir, length);
    }

    // The last straight steps from the map's edge onto a stand.
    private IEnumerable<int> StepTo(Vector3 stand)
    {
        for (var k = 0; k < 90 && Body is { } body && Flat(stand - body.Position).Length() > 0.25f; k++)
        {
            var turn = TurnTowards(body, stand, 0.5f);
            Hold(Key.W, MathF.Abs(turn) < 20f);
            yield return 0;
        }
        Hold(Key.W, false);
    }

    // Places on the walkable floor around the aim from which the focus ray meets the target first, nearest the
    // body's path first.
    private static List<Vector3> StandPoints(GameObject target, Vector3 aim)
    {
        var found = new List<(float, Vector3)>();
        var hands = Hands;
        var body = Body;
        if (hands == null || body is null)
            return new List<Vector3>();
        foreach (var distance in StandDistances)
        {
            for (var i = 0; i < 16; i++)
            {
                var angle = i * MathF.PI / 8f;
                var flat = aim + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
                if (!Physics.Raycast(flat + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var floor, 7f) || floor.Point.Y > aim.Y + 0.2f)
                    continue;
                // The map keeps clear of furniture by more than the body needs: a stand just off it is reached by a
                // last straight step from the map's edge.
                if (!NavMap.SamplePosition(floor.Point, out var onMap, 1.5f) || MathF.Abs(onMap.Y - floor.Point.Y) > 0.5f)
                    continue;
                var open = floor.Point;
                if (!StepIsClear(onMap, open))
                    continue;
                var eye = new Vector3(open.X, open.Y + PlayerRig.EyeHeight, open.Z);
                var to = aim - eye;
                // In reach where the focus ray meets the thing's shape, not its middle: a trap on the floor is
                // reached from right beside it.
                if (!Physics.Raycast(eye, Vector3.Normalize(to), out var seen, hands.rayDistance - 0.2f, hands.layerMask) || seen.GameObject != target)
                    continue;
                // As the focus does: a wall on the way, at or before the thing, hides it.
                if (Physics.Raycast(eye, Vector3.Normalize(to), out var wall, hands.rayDistance, 1 << PlayerView.OccluderLayer) && !(seen.Distance < wall.Distance))
                    continue;
                var path = new NavPath();
                if (!NavMap.CalculatePath(body.Position, onMap, path))
                    continue;
                found.Add((path.Length + distance * 0.5f + Flat(open - onMap).Length(), open));
            }
        }
        found.Sort(static (a, b) => a.Item1.CompareTo(b.Item1));
        var points = new List<Vector3>(found.Count);
        foreach (var (_, p) in found)
            points.Add(p);
        return points;
    }

    private float TurnTowards(Transform body, Vector3 point, float gain = 1f)
    {
        var to = Flat(point - body.Position);
        if (to.LengthSquared() < 1e-6f)
            return 0f;
        var want = MathF.Atan2(to.X, to.Z) * (180f / MathF.PI);
        var turn = Wrap(want - body.EulerAngles.Y);
        var scale = PixelsPerDegree / MathF.Max(0.1f, MobileCamera.sensivity);
        _input.MouseDelta = new Vector2(Math.Clamp(turn * scale * gain, -MaxPixels, MaxPixels), _input.MouseDelta.Y);
        return turn;
    }

    private float TiltTowards(Vector3 point)
    {
        var hands = Hands;
        if (hands == null)
            return 0f;
        var eye = hands.Transform;
        var to = point - eye.Position;
        var want = -MathF.Atan2(to.Y, Flat(to).Length()) * (180f / MathF.PI);
        var tilt = want - Wrap(eye.LocalEulerAngles.X);
        var scale = PixelsPerDegree / MathF.Max(0.1f, MobileCamera.sensivity);
        // A mouse moved down (window y grows) tilts the view down.
        _input.MouseDelta = new Vector2(_input.MouseDelta.X, Math.Clamp(tilt * scale * 0.7f, -MaxPixels, MaxPixels));
        return tilt;
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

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
