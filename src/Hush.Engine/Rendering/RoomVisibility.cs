using System.Numerics;

namespace Hush.Engine.Rendering;

/// <summary>
/// Rooms and the openings between them, for drawing only what the eye can see: from the room the eye stands in,
/// a room beyond is seen only through an opening that is on screen, and only within the part of the screen that
/// opening covers (narrowed again at each opening further on). A software renderer pays for every pixel of a
/// surface hidden behind a wall, so rooms out of sight are not sent at all.
/// </summary>
public sealed class RoomVisibility
{
    /// <summary>The room index of geometry that lies in no single room (stairs between storeys, the outside).</summary>
    public const int NoRoom = -1;

    private readonly List<Bounds> _inside = new();
    private readonly List<Bounds> _shell = new();
    private readonly List<(int A, int B, Bounds Hole)> _openings = new();
    private ScreenRect[] _rects = [];
    private bool[] _seen = [];
    private bool[] _queued = [];
    private int[] _queue = [];
    private bool _active;

    /// <summary>How many rooms there are.</summary>
    public int Count => _inside.Count;

    /// <summary>True when the last <see cref="See"/> found the eye in a room, so that rooms out of sight are skipped.</summary>
    public bool Active => _active;

    /// <summary>Rises whenever rooms are added or cleared, so merged geometry knows to sort itself again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Adds a room: <paramref name="inside"/> is its air, <paramref name="shell"/> the air with its own walls, floor
    /// and ceiling round it. Returns its index.
    /// </summary>
    public int AddRoom(Bounds inside, Bounds shell)
    {
        _inside.Add(inside);
        _shell.Add(shell);
        var n = _inside.Count;
        _rects = new ScreenRect[n];
        _seen = new bool[n];
        _queued = new bool[n];
        _queue = new int[n];
        Version++;
        return n - 1;
    }

    /// <summary>Joins rooms <paramref name="a"/> and <paramref name="b"/> through the open box <paramref name="hole"/> (a doorway through both walls, a stair well through both slabs).</summary>
    public void AddOpening(int a, int b, Bounds hole)
    {
        if ((uint)a >= (uint)Count || (uint)b >= (uint)Count || a == b)
            throw new ArgumentOutOfRangeException(nameof(a), $"no opening between rooms {a} and {b} of {Count}");
        _openings.Add((a, b, hole));
    }

    /// <summary>Forgets every room and opening.</summary>
    public void Clear()
    {
        _inside.Clear();
        _shell.Clear();
        _openings.Clear();
        _active = false;
        Version++;
    }

    /// <summary>
    /// The room whose shell holds all of <paramref name="bounds"/>, the one whose air lies nearest when two shells
    /// do (a wall between two rooms is its own room's), or <see cref="NoRoom"/>.
    /// </summary>
    public int Holding(Bounds bounds)
    {
        var best = NoRoom;
        var bestDistance = float.MaxValue;
        var center = bounds.Center;
        for (var i = 0; i < _shell.Count; i++)
        {
            var shell = _shell[i];
            if (!Contains(shell, bounds))
                continue;
            var inside = _inside[i];
            var d = Vector3.DistanceSquared(Vector3.Clamp(center, inside.Min, inside.Max), center);
            if (d < bestDistance)
                (best, bestDistance) = (i, d);
        }
        return best;
    }

    /// <summary>
    /// Works out what the eye at <paramref name="eye"/> sees through <paramref name="viewProjection"/> (row vectors,
    /// clip depth -w..w). With the eye in no room every room counts as seen.
    /// </summary>
    public void See(Matrix4x4 viewProjection, Vector3 eye)
    {
        var n = Count;
        var head = 0;
        var tail = 0;
        for (var i = 0; i < n; i++)
        {
            _seen[i] = false;
            _queued[i] = false;
            _rects[i] = ScreenRect.Empty;
            // Standing in a doorway is standing in both rooms.
            if (Contains(_shell[i], eye))
            {
                _seen[i] = true;
                _queued[i] = true;
                _rects[i] = ScreenRect.Full;
                _queue[tail++ % n] = i;
            }
        }
        _active = tail > 0;
        // A room's part of the screen only grows, and only to corners of openings, so this ends; the cap is a guard.
        var budget = 64 * Math.Max(n, 1);
        while (head < tail && budget-- > 0)
        {
            var room = _queue[head++ % n];
            _queued[room] = false;
            var through = _rects[room];
            for (var k = 0; k < _openings.Count; k++)
            {
                var (a, b, hole) = _openings[k];
                var other = a == room ? b : b == room ? a : NoRoom;
                if (other == NoRoom)
                    continue;
                var seen = Project(viewProjection, hole).Intersect(through);
                if (seen.IsEmpty)
                    continue;
                if (_seen[other] && _rects[other].Holds(seen))
                    continue;
                _rects[other] = _seen[other] ? _rects[other].Union(seen) : seen;
                _seen[other] = true;
                if (!_queued[other])
                {
                    _queued[other] = true;
                    _queue[tail++ % n] = other;
                }
            }
        }
    }

    /// <summary>True when the last <see cref="See"/> saw room <paramref name="room"/> at all.</summary>
    public bool IsSeen(int room) => !_active || ((uint)room < (uint)Count && _seen[room]);

    /// <summary>
    /// True when <paramref name="bounds"/>, lying in <paramref name="room"/> (or <see cref="NoRoom"/>), may be
    /// seen: its room is seen and it falls on that room's part of the screen. Geometry in no room is seen when it
    /// reaches into a room that is, or into no room at all.
    /// </summary>
    public bool Sees(int room, Bounds bounds, Matrix4x4 viewProjection)
    {
        if (!_active)
            return true;
        if (room != NoRoom)
            return (uint)room < (uint)Count && _seen[room] && _rects[room].Overlaps(Project(viewProjection, bounds));
        var touches = false;
        var onScreen = ScreenRect.Empty;
        var projected = false;
        for (var i = 0; i < _shell.Count; i++)
        {
            if (!Overlap(_shell[i], bounds))
                continue;
            touches = true;
            if (!_seen[i])
                continue;
            if (!projected)
                (onScreen, projected) = (Project(viewProjection, bounds), true);
            if (_rects[i].Overlaps(onScreen))
                return true;
        }
        return !touches;
    }

    // The part of the box in front of the eye, on screen: its corners there, and where its edges cross to behind.
    private static ScreenRect Project(Matrix4x4 m, Bounds box)
    {
        const float near = 1e-3f;
        Span<Vector4> clip = stackalloc Vector4[8];
        var r = ScreenRect.Empty;
        var behind = 0;
        for (var c = 0; c < 8; c++)
        {
            var p = new Vector3((c & 1) == 0 ? box.Min.X : box.Max.X, (c & 2) == 0 ? box.Min.Y : box.Max.Y, (c & 4) == 0 ? box.Min.Z : box.Max.Z);
            clip[c] = Vector4.Transform(new Vector4(p, 1f), m);
            if (clip[c].W <= near)
                behind++;
            else
                r = r.Including(clip[c].X / clip[c].W, clip[c].Y / clip[c].W);
        }
        if (behind == 8)
            return ScreenRect.Empty;
        if (behind > 0)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                for (var c = 0; c < 8; c++)
                {
                    if ((c & bit) != 0)
                        continue;
                    var (a, b) = (clip[c], clip[c | bit]);
                    if (a.W <= near == b.W <= near)
                        continue;
                    var cut = a + (b - a) * ((near - a.W) / (b.W - a.W));
                    r = r.Including(cut.X / near, cut.Y / near);
                }
            }
        }
        return r.Intersect(ScreenRect.Full);
    }

    private static bool Contains(Bounds box, Vector3 p) =>
        p.X >= box.Min.X && p.Y >= box.Min.Y && p.Z >= box.Min.Z && p.X <= box.Max.X && p.Y <= box.Max.Y && p.Z <= box.Max.Z;

    private static bool Contains(Bounds outer, Bounds inner) => Contains(outer, inner.Min) && Contains(outer, inner.Max);

    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;

    private readonly record struct ScreenRect(float X0, float Y0, float X1, float Y1)
    {
        public static readonly ScreenRect Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        public static readonly ScreenRect Full = new(-1f, -1f, 1f, 1f);

        public bool IsEmpty => X0 > X1 || Y0 > Y1;

        public ScreenRect Intersect(ScreenRect o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

        public ScreenRect Union(ScreenRect o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

        public ScreenRect Including(float x, float y) => new(MathF.Min(X0, x), MathF.Min(Y0, y), MathF.Max(X1, x), MathF.Max(Y1, y));

        public bool Holds(ScreenRect o) => o.X0 >= X0 && o.Y0 >= Y0 && o.X1 <= X1 && o.Y1 <= Y1;

        public bool Overlaps(ScreenRect o) => !IsEmpty && !o.IsEmpty && o.X0 <= X1 && X0 <= o.X1 && o.Y0 <= Y1 && Y0 <= o.Y1;
    }
}
