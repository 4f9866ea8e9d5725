using System.Numerics;
using Hush.Engine.Rendering;

namespace Hush.Engine.Audio;

/// <summary>
/// The rooms of a building and the openings between them, for the way a sound takes to the ear: through open
/// doorways and stair wells it carries as in the open; a shut door lets through less of it and little of its top;
/// a wall or a floor less again. The loudest of the ways wins. Empty, it leaves every sound on the straight line.
/// </summary>
public sealed class SoundPaths
{
    /// <summary>What a shut door lets through of a sound's level (about -10 dB).</summary>
    public const float ShutDoorLoss = 0.3f;

    /// <summary>Where a shut door cuts a sound's top, in Hz.</summary>
    public const float ShutDoorCutoff = 320f;

    /// <summary>What a wall lets through (about -20 dB).</summary>
    public const float WallLoss = 0.1f;

    /// <summary>Where a wall cuts a sound's top, in Hz.</summary>
    public const float WallCutoff = 200f;

    /// <summary>What a floor between two storeys lets through (about -22 dB).</summary>
    public const float FloorLoss = 0.08f;

    /// <summary>Where a floor cuts a sound's top, in Hz.</summary>
    public const float FloorCutoff = 150f;

    /// <summary>What is left of a sound's top (as a share of the open cutoff) after it bends a right angle round an opening's edge: about 600 Hz, where the waves grow shorter than a doorway is wide.</summary>
    private const float CornerDulling = 0.03f;

    /// <summary>The sharpest bend counted, in right angles; a sound doubling back is no duller than this.</summary>
    private const float SharpestBend = 1.2f;

    /// <summary>The search weighs a shut door as this much more way, so that a way round through open doors wins when it is not much longer.</summary>
    private const float ShutDoorDetour = 12f;

    /// <summary>How far outside its walls a point still counts as in a room (doorways lie between two walls).</summary>
    private const float RoomMargin = 0.35f;

    private readonly List<Bounds> _rooms = new();
    private readonly List<Opening> _openings = new();
    private int[][] _roomOpenings = [];
    private bool _dirty;
    private int _outside = -1;
    private float[] _cost = [];
    private float[] _length = [];
    private int[] _from = [];
    private float[] _open = [];
    private int[] _heapNode = [];
    private float[] _heapCost = [];
    private int _heapCount;
    private bool[] _done = [];

    /// <summary>How many rooms there are.</summary>
    public int RoomCount => _rooms.Count;

    /// <summary>Adds a room whose air is <paramref name="inside"/>; returns its index.</summary>
    public int AddRoom(Bounds inside)
    {
        _rooms.Add(inside);
        _dirty = true;
        return _rooms.Count - 1;
    }

    /// <summary>
    /// Adds the outside: everywhere beyond <paramref name="building"/>, the box round every room. Openings in outer
    /// walls join rooms to it (its index is returned), so a sound outside is heard through them or through a wall.
    /// Without it, a sound outside every room keeps the straight line.
    /// </summary>
    public int AddOutside(Bounds building)
    {
        _outside = AddRoom(building);
        return _outside;
    }

    /// <summary>
    /// Joins rooms <paramref name="a"/> and <paramref name="b"/> through the box <paramref name="hole"/>: a doorway, an
    /// arch, a stair well. <paramref name="openness"/> says how far its door stands open (0 shut, 1 open); none is
    /// always open. The way is measured through the hole's centre; a sound that passes anywhere through it goes straight.
    /// </summary>
    public void AddOpening(int a, int b, Bounds hole, Func<float>? openness = null)
    {
        if ((uint)a >= (uint)_rooms.Count || (uint)b >= (uint)_rooms.Count || a == b)
            throw new ArgumentOutOfRangeException(nameof(a), $"no opening between rooms {a} and {b} of {_rooms.Count}");
        _openings.Add(new Opening(a, b, hole.Center, hole, openness));
        _dirty = true;
    }

    /// <summary>Forgets every room and opening.</summary>
    public void Clear()
    {
        _rooms.Clear();
        _openings.Clear();
        _outside = -1;
        _dirty = true;
    }

    /// <summary>
    /// The room <paramref name="point"/> stands in; the outside's index beyond the building; -1 in neither (between
    /// storeys, or anywhere when no outside was added).
    /// </summary>
    public int RoomOf(Vector3 point)
    {
        var best = -1;
        var bestOutside = float.MaxValue;
        for (var i = 0; i < _rooms.Count; i++)
        {
            if (i == _outside)
                continue;
            var d = Beyond(_rooms[i], point);
            if (d == 0f)
                return i;
            if (d <= RoomMargin && d < bestOutside)
                (best, bestOutside) = (i, d);
        }
        if (best < 0 && _outside >= 0 && Beyond(_rooms[_outside], point) > 0f)
            return _outside;
        return best;
    }

    // How far the point lies outside the box, along the axis it is farthest out on; 0 inside.
    private static float Beyond(Bounds b, Vector3 point)
    {
        var outside = Vector3.Max(Vector3.Max(b.Min - point, point - b.Max), Vector3.Zero);
        return MathF.Max(outside.X, MathF.Max(outside.Y, outside.Z));
    }

    /// <summary>
    /// The way a sound takes from <paramref name="source"/> to <paramref name="listener"/>: its length, what it lets
    /// through, its cutoff and where it reaches the listener's room from. In no room (nor outside), the straight line.
    /// </summary>
    public SoundPath Trace(Vector3 source, Vector3 listener, float near, float far)
    {
        var straight = Vector3.Distance(source, listener);
        var direct = new SoundPath(straight, 1f, Mixer.OpenCutoff, source, false);
        var from = RoomOf(source);
        var to = RoomOf(listener);
        if (from < 0 || to < 0 || from == to)
            return direct;
        Prepare();
        var best = ThroughWalls(from, to, straight);
        var bestGain = Attenuation.Gain(best.Distance, near, far) * best.Loss;
        if (Search(source, listener, from, to) is { } way)
        {
            var gain = Attenuation.Gain(way.Distance, near, far) * way.Loss;
            if (gain >= bestGain)
                best = way;
        }
        return best;
    }

    // Straight through whatever stands between: a wall between rooms of one storey, each floor between storeys.
    private SoundPath ThroughWalls(int from, int to, float straight)
    {
        if (from == _outside || to == _outside)
            return new SoundPath(straight, WallLoss, WallCutoff, Vector3.Zero, false);
        var a = _rooms[from];
        var b = _rooms[to];
        var storey = MathF.Max(b.Max.Y - b.Min.Y, 1f) + 0.5f;
        var floors = (int)MathF.Round(MathF.Abs(a.Min.Y - b.Min.Y) / storey);
        if (floors == 0 && (a.Min.Y >= b.Max.Y - 0.5f || b.Min.Y >= a.Max.Y - 0.5f))
            floors = 1;
        if (floors == 0)
            return new SoundPath(straight, WallLoss, WallCutoff, Vector3.Zero, false);
        var loss = MathF.Pow(FloorLoss, floors);
        return new SoundPath(straight, loss, FloorCutoff / floors, Vector3.Zero, false);
    }

    // The cheapest way through the openings, each opening a node reached from one side: Dijkstra on a small heap,
    // on arrays made once. The search weighs length and shut doors; what the way lets through and its cutoff are
    // worked out afterwards along the way it found.
    private SoundPath? Search(Vector3 source, Vector3 listener, int from, int to)
    {
        var n = _openings.Count;
        for (var o = 0; o < n; o++)
            _open[o] = _openings[o].Openness is { } f ? Math.Clamp(f(), 0f, 1f) : 1f;
        for (var i = 0; i < 2 * n; i++)
        {
            _cost[i] = float.MaxValue;
            _done[i] = false;
        }
        _heapCount = 0;
        foreach (var o in _roomOpenings[from])
            Reach(2 * o + Side(o, from), -1, Vector3.Distance(source, _openings[o].Centre), Vector3.Distance(source, _openings[o].Centre));
        var bestCost = float.MaxValue;
        var best = -1;
        while (Pop(out var node, out var lowest))
        {
            if (lowest >= bestCost)
                break;
            if (_done[node] || lowest > _cost[node])
                continue;
            _done[node] = true;
            var opening = _openings[node / 2];
            // Side 0 has gone from room A into B, side 1 from B into A.
            var room = node % 2 == 0 ? opening.B : opening.A;
            if (room == to)
            {
                var total = lowest + Vector3.Distance(opening.Centre, listener);
                if (total < bestCost)
                    (bestCost, best) = (total, node);
                continue;
            }
            foreach (var q in _roomOpenings[room])
            {
                if (q == node / 2)
                    continue;
                var next = 2 * q + Side(q, room);
                if (_done[next])
                    continue;
                var step = Vector3.Distance(opening.Centre, _openings[q].Centre);
                Reach(next, node, _length[node] + step, lowest + step);
            }
        }
        return best < 0 ? null : Along(best, source, listener);
    }

    // Walks the way found back from the listener's side: its length, the share its doors let through, and the
    // lowest cutoff of its doors and of the corners it turns.
    private SoundPath Along(int last, Vector3 source, Vector3 listener)
    {
        var loss = 1f;
        var cutoff = Mixer.OpenCutoff;
        var after = listener;
        for (var node = last; node >= 0; node = _from[node])
        {
            var opening = _openings[node / 2];
            var open = _open[node / 2];
            // A door ajar lets through more than a shut one and less than an open doorway.
            loss *= ShutDoorLoss + (1f - ShutDoorLoss) * open;
            if (open < 1f)
                cutoff = MathF.Min(cutoff, ShutDoorCutoff * MathF.Pow(Mixer.OpenCutoff / ShutDoorCutoff, open));
            var before = _from[node] >= 0 ? _openings[_from[node] / 2].Centre : source;
            cutoff = MathF.Min(cutoff, Bend(before, opening.Hole, after));
            after = opening.Centre;
        }
        var arrival = _openings[last / 2].Centre;
        return new SoundPath(_length[last] + Vector3.Distance(arrival, listener), loss, cutoff, arrival, true);
    }

    // A sound that turns round the edge of an opening loses its top (the high notes bend less): the sharper the
    // turn, the lower the cutoff; straight through, nothing.
    private static float Bend(Vector3 before, Bounds hole, Vector3 after)
    {
        // Where it passes: the point of the straight line nearest the hole, kept inside the hole.
        var line = after - before;
        var t = line.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(hole.Center - before, line) / line.LengthSquared(), 0f, 1f);
        var at = Vector3.Clamp(before + line * t, hole.Min, hole.Max);
        var a = at - before;
        var b = after - at;
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-3f || lb < 1e-3f)
            return Mixer.OpenCutoff;
        var cos = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f);
        var rightAngles = MathF.Min(MathF.Acos(cos) / (MathF.PI / 2f), SharpestBend);
        return Mixer.OpenCutoff * MathF.Pow(CornerDulling, rightAngles);
    }

    private void Reach(int node, int from, float length, float cost)
    {
        var total = cost + ShutDoorDetour * (1f - _open[node / 2]);
        if (total >= _cost[node])
            return;
        _cost[node] = total;
        _length[node] = length;
        _from[node] = from;
        Push(node, total);
    }

    private void Push(int node, float cost)
    {
        if (_heapCount == _heapNode.Length)
        {
            // Only while a new building is first heard: afterwards the heap has its size.
            Array.Resize(ref _heapNode, _heapNode.Length * 2 + 8);
            Array.Resize(ref _heapCost, _heapNode.Length);
        }
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heapCost[parent] <= cost)
                break;
            (_heapNode[i], _heapCost[i]) = (_heapNode[parent], _heapCost[parent]);
            i = parent;
        }
        (_heapNode[i], _heapCost[i]) = (node, cost);
    }

    private bool Pop(out int node, out float cost)
    {
        if (_heapCount == 0)
        {
            (node, cost) = (-1, 0f);
            return false;
        }
        (node, cost) = (_heapNode[0], _heapCost[0]);
        var lastNode = _heapNode[--_heapCount];
        var lastCost = _heapCost[_heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heapCount)
                break;
            if (child + 1 < _heapCount && _heapCost[child + 1] < _heapCost[child])
                child++;
            if (_heapCost[child] >= lastCost)
                break;
            (_heapNode[i], _heapCost[i]) = (_heapNode[child], _heapCost[child]);
            i = child;
        }
        if (_heapCount > 0)
            (_heapNode[i], _heapCost[i]) = (lastNode, lastCost);
        return true;
    }

    private int Side(int opening, int room) => _openings[opening].A == room ? 0 : 1;

    private void Prepare()
    {
        if (!_dirty)
            return;
        _dirty = false;
        var lists = new List<int>[_rooms.Count];
        for (var i = 0; i < lists.Length; i++)
            lists[i] = new List<int>();
        for (var i = 0; i < _openings.Count; i++)
        {
            lists[_openings[i].A].Add(i);
            lists[_openings[i].B].Add(i);
        }
        _roomOpenings = new int[_rooms.Count][];
        for (var i = 0; i < lists.Length; i++)
            _roomOpenings[i] = lists[i].ToArray();
        var nodes = 2 * _openings.Count;
        _cost = new float[nodes];
        _length = new float[nodes];
        _from = new int[nodes];
        _open = new float[_openings.Count];
        _heapNode = new int[4 * nodes + 8];
        _heapCost = new float[_heapNode.Length];
        _done = new bool[nodes];
    }

    private readonly record struct Opening(int A, int B, Vector3 Centre, Bounds Hole, Func<float>? Openness);
}

/// <summary>
/// The way a sound reached the ear: <see cref="Distance"/> along it, the share of the level it lets through, the
/// low-pass cutoff it leaves, and, when it came through an opening, the point of the listener's room it arrives
/// from (the sound is heard from there).
/// </summary>
public readonly record struct SoundPath(float Distance, float Loss, float Cutoff, Vector3 Arrival, bool ThroughOpening);
