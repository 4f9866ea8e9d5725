using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;

namespace Hush.Checks.Autoplay;

/// <summary>
/// The ground floor's ring for outrunning a killer who always knows where the player is: hall, living room, storage
/// room, the side door, bathroom and back to the hall. He takes the shortest way to the player, so the safest place
/// is the point of the ring opposite him; the player is the faster, and keeps there.
/// </summary>
internal sealed class RageLoop
{
    // Along the ring, a few steps apart, where the map's paths run between the furniture. The map knows no door
    // leaves, so the points lead round the open ones (the bathroom's stands across its west half).
    private static readonly Vector3[] Ring =
    [
        new(8f, 0f, 18f), new(7.5f, 0f, 11f), new(5f, 0f, 5f), new(0.8f, 0f, 4f),
        new(-1.8f, 0f, 4.5f), new(-2f, 0f, 10f), new(-4f, 0f, 14.8f), new(-4f, 0f, 18f),
        new(-2.5f, 0f, 22f), new(-1.2f, 0f, 24f), new(1.5f, 0f, 23.6f), new(5f, 0f, 23.7f), new(7.8f, 0f, 23.8f),
    ];

    // Nearer the place opposite him than this, the player stands and lets him come round.
    private const float Close = 1.2f;

    // Further from the ring than this, he is somewhere else in the house: where his way comes onto it counts.
    private const float OnRing = 4f;

    private readonly Vector3[] _points;
    private readonly float[] _at;
    private readonly NavPath _path = new();

    private RageLoop(Vector3[] points, float[] at, float length)
    {
        _points = points;
        _at = at;
        Length = length;
    }

    /// <summary>How far round the ring is by the map.</summary>
    public float Length { get; }

    /// <summary>The ring as the map runs now, or null when the map does not close it (a door still locked).</summary>
    public static RageLoop? Measure()
    {
        var points = new Vector3[Ring.Length];
        for (var i = 0; i < Ring.Length; i++)
        {
            if (!NavMap.SamplePosition(Ring[i], out points[i], 1.5f))
                return null;
        }
        var at = new float[Ring.Length + 1];
        var path = new NavPath();
        for (var i = 0; i < Ring.Length; i++)
        {
            // A way between neighbours that goes far round is a door on the ring still shut to him.
            var next = points[(i + 1) % Ring.Length];
            if (!NavMap.CalculatePath(points[i], next, path, keepOutOfBlocks: true) || path.Length > 2f * Vector3.Distance(points[i], next) + 3f)
                return null;
            at[i + 1] = at[i] + path.Length;
        }
        return new RageLoop(points, at, at[Ring.Length]);
    }

    /// <summary>How far round the ring the place nearest <paramref name="p"/> lies, and how far off the ring <paramref name="p"/> is.</summary>
    public (float At, float Off) Place(Vector3 p)
    {
        var best = (At: 0f, Off: float.PositiveInfinity);
        for (var i = 0; i < _points.Length; i++)
        {
            var a = _points[i];
            var b = _points[(i + 1) % _points.Length];
            var ab = Flat(b - a);
            var t = Math.Clamp(Vector3.Dot(Flat(p - a), ab) / MathF.Max(ab.LengthSquared(), 1e-4f), 0f, 1f);
            var off = Flat(p - (a + (b - a) * t)).Length() + MathF.Abs(p.Y - a.Y);
            if (off < best.Off)
                best = (_at[i] + (_at[i + 1] - _at[i]) * t, off);
        }
        return best;
    }

    /// <summary>The place on the ring <paramref name="at"/> round it (any number, taken round the ring).</summary>
    public Vector3 PointAt(float at)
    {
        at %= Length;
        if (at < 0f)
            at += Length;
        for (var i = 0; i < _points.Length; i++)
        {
            if (at <= _at[i + 1])
            {
                var t = (at - _at[i]) / MathF.Max(_at[i + 1] - _at[i], 1e-4f);
                return Vector3.Lerp(_points[i], _points[(i + 1) % _points.Length], t);
            }
        }
        return _points[0];
    }

    /// <summary>
    /// Where the killer at <paramref name="him"/> comes onto the ring on his way to <paramref name="player"/>: where he
    /// stands when he is on it, else the first bend of his way that is.
    /// </summary>
    public float Entry(Vector3 him, Vector3 player)
    {
        var (at, off) = Place(him);
        if (off < OnRing || !NavMap.CalculatePath(him, player, _path, keepOutOfBlocks: true))
            return at;
        var corners = _path.Corners;
        for (var i = 1; i < corners.Count; i++)
        {
            for (var t = 0.25f; t <= 1f; t += 0.25f)
            {
                var (there, away) = Place(Vector3.Lerp(corners[i - 1], corners[i], t));
                if (away < OnRing)
                    return there;
            }
        }
        return Place(player).At;
    }

    /// <summary>The ring as measured once its doors are all open; null before, and in a house without it.</summary>
    public static RageLoop? Current { get; set; }

    static RageLoop() => GameStatics.Register(static () => Current = null);

    /// <summary>How far round the ring the place opposite the killer lies: the longest way for him, whichever way he goes.</summary>
    public float Opposite(Vector3 him, Vector3 player) => Entry(him, player) + Length * 0.5f;

    // From round the ring at <paramref name="mine"/>, how far on (negative: back) the place <paramref name="at"/> is, the short way.
    private float Ahead(float mine, float at)
    {
        var d = (at - mine) % Length;
        if (d > Length * 0.5f)
            d -= Length;
        else if (d < -Length * 0.5f)
            d += Length;
        return d;
    }

    // The next point of the ring from <paramref name="mine"/> on the way to <paramref name="at"/>, or that place when it comes first.
    private Vector3 NextOnTheWay(float mine, float at)
    {
        var ahead = Ahead(mine, at);
        var best = -1;
        var bestD = MathF.Abs(ahead);
        for (var i = 0; i < _points.Length; i++)
        {
            var d = Ahead(mine, _at[i]) * MathF.Sign(ahead);
            if (d > Close && d < bestD)
            {
                best = i;
                bestD = d;
            }
        }
        return best < 0 ? PointAt(at) : _points[best];
    }

    /// <summary>
    /// Keeps to the place of the ring opposite him, going there point by point the way away from him, until
    /// <paramref name="until"/> (for ever without it). He always knows where the player is and takes the shortest
    /// way; the player is the faster.
    /// </summary>
    public IEnumerable<int> Run(BotMotor m, Func<bool>? until = null)
    {
        while (until?.Invoke() != true)
        {
            var killer = Threat.Killer;
            var body = BotMotor.Body;
            if (killer == null || body is null)
            {
                yield return 0;
                continue;
            }
            var feet = BotMotor.Feet(body);
            var mine = Place(feet).At;
            var goal = Opposite(killer.Transform.Position, body.Position);
            if (MathF.Abs(Ahead(mine, goal)) < Close)
            {
                m.Release();
                foreach (var f in BotMotor.Wait(6))
                    yield return f;
                continue;
            }
            var next = NextOnTheWay(mine, goal);
            var frames = 0;
            bool Replan()
            {
                if (++frames > 60 || until?.Invoke() == true)
                    return true;
                if (frames % 6 != 0 || Threat.Killer is not { } k || BotMotor.Body is not { } b)
                    return false;
                // He has come round past the place it is bound for: the way on turns back.
                var now = Opposite(k.Transform.Position, b.Position);
                return MathF.Abs(Ahead(goal, now)) > 2.5f;
            }
            foreach (var f in m.WalkTo(next, stop: Replan, reach: 0.8f))
                yield return f;
            yield return 0;
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
