using System.Numerics;
using Hush.Content.Level;
using Hush.Content.Player;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.World;

namespace Hush.Checks.Autoplay;

/// <summary>
/// Keeping out of the killer's sight rather than outrunning him: the bot checks the way ahead against where he will
/// be, and before he would see it, it waits somewhere his route does not overlook (or in a cupboard) until the way
/// to where it was going is clear of his eyes.
/// </summary>
internal static class Stealth
{
    // The bot's pace on the map, a little under its run for the turns.
    private const float Pace = 4.1f;

    // How far ahead the way is checked, in seconds.
    private const float Lookahead = 2.5f;

    private const float SampleSpacing = 1.5f;

    // Nearer than this to his way, a place to wait at is a poor refuge, whatever the forecast says of his eyes.
    private const float NearMiss = 6f;

    // What a place all of his next rounds overlook costs, in steps of the way to it.
    private const float LaterWeight = 14f;

    // How much later than its pace says the bot may be somewhere, per second of the way.
    private const float Drift = 0.2f;

    private static readonly List<Vector3> Points = new();

    // Places a walk to a refuge could not get to (the leaf of an open door stands there, a corner of furniture).
    private static readonly List<Vector3> Unreachable = new();
    private static readonly NavPath Path = new();
    private static readonly List<(float Score, int Index)> Ranked = new();
    private static object? _pointsFor;

    static Stealth() => GameStatics.Register(static () =>
    {
        Points.Clear();
        Unreachable.Clear();
        _pointsFor = null;
        LastSeen = default;
        NoRefugeAt = float.NegativeInfinity;
    });

    /// <summary>Where and how many seconds ahead the last way found seen was seen (for the trace).</summary>
    public static (Vector3 At, float In) LastSeen { get; private set; }

    /// <summary>When the last search found no place to wait at; the next is not made at once.</summary>
    public static float NoRefugeAt { get; set; } = float.NegativeInfinity;

    /// <summary>Places on the walkable floor indoors, a step and a half apart.</summary>
    public static List<Vector3> Places
    {
        get
        {
            EnsurePoints();
            return Points;
        }
    }

    private static Vector3 Body(Vector3 feet) => feet + new Vector3(0f, PlayerRig.OriginHeight, 0f);

    /// <summary>True when he would see the bot within the next seconds on the way it is walking (or where it stands).</summary>
    public static bool Exposed(BotMotor m)
    {
        var body = BotMotor.Body;
        if (!Forecast.Active || body is null || !AutoPlayer.OnMap())
            return false;
        var now = Time.GameTime;
        var route = m.Route;
        if (route.Length == 0 || m.RouteNext >= route.Length)
            return Forecast.Sees(body.Position, now, now + Lookahead);
        return WaySeen(BotMotor.Feet(body), route, m.RouteNext, now, Lookahead, 0.5f);
    }

    // Walks the way from its start at the bot's pace and asks whether he sees any place of it about when the bot is there.
    private static bool WaySeen(Vector3 start, IReadOnlyList<Vector3> corners, int next, float now, float seconds, float slack)
    {
        // A door the bot opens on the way opens his view as well.
        Forecast.NoteMine(corners, next, start);
        try
        {
            return WaySeenThrough(start, corners, next, now, seconds, slack);
        }
        finally
        {
            Forecast.NoteMine(null, 0, start);
        }
    }

    private static bool WaySeenThrough(Vector3 start, IReadOnlyList<Vector3> corners, int next, float now, float seconds, float slack)
    {
        var t = now;
        var end = now + seconds;
        var from = start;
        // The bot keeps to its pace at best: it is later rather than sooner at a place, the more so the further on.
        if (Forecast.Sees(Body(from), t - slack, t + slack))
            return true;
        for (var i = next; i < corners.Count && t < end; i++)
        {
            var leg = corners[i] - from;
            var length = leg.Length();
            for (var s = SampleSpacing; s < length && t < end; s += SampleSpacing)
            {
                var at = from + leg * (s / length);
                var when = t + s / Pace;
                if (Forecast.Sees(Body(at), when - slack, when + slack + Drift * (when - now)))
                {
                    LastSeen = (at, when - now);
                    return true;
                }
            }
            t += length / Pace;
            from = corners[i];
            if (t < end && Forecast.Sees(Body(from), t - slack, t + slack + Drift * (t - now)))
                return true;
        }
        return false;
    }

    /// <summary>True when the way from <paramref name="feet"/> to <paramref name="goal"/> stays out of his sight, and the goal a while after.</summary>
    public static bool ClearToGo(Vector3 feet, Vector3 goal)
    {
        if (!Forecast.Active)
            return true;
        if (Threat.Killer is { aggro: true })
            return false;
        if (!NavMap.CalculatePath(feet, goal, Path))
            return true;
        var now = Time.GameTime;
        if (WaySeen(feet, Path.Corners, 1, now, 10f, 0.75f))
            return false;
        var arrival = now + Path.Length / Pace;
        Forecast.NoteMine(Path.Corners, 1, feet);
        var seen = Forecast.Sees(Body(goal), arrival, arrival + 4f);
        Forecast.NoteMine(null, 0, feet);
        return !seen;
    }

    /// <summary>A place near the bot that his known route does not overlook, reached unseen; or a hiding cupboard.</summary>
    public static (Vector3 Place, Interactive? Cupboard)? Refuge()
    {
        var body = BotMotor.Body;
        if (body is null)
            return null;
        EnsurePoints();
        var feet = BotMotor.Feet(body);
        var now = Time.GameTime;
        var horizon = MathF.Max(Forecast.Horizon, now + 4f);
        var his = Forecast.Destination;
        NoteLeaves();
        Ranked.Clear();
        for (var i = 0; i < Points.Count; i++)
        {
            var p = Points[i];
            var d = Vector3.Distance(p, feet);
            if (d > 26f || MathF.Abs(p.Y - feet.Y) > 8f || Barred(p))
                continue;
            if (Forecast.Sees(Body(p), now + d / Pace, horizon))
                continue;
            // Away from where he is bound: his next round starts there.
            Ranked.Add((d - 0.3f * MathF.Min(Vector3.Distance(p, his), 20f) + ByHisWay(p, now, horizon), i));
        }
        Ranked.Sort(static (a, b) => a.Score.CompareTo(b.Score));
        (Vector3, Interactive?)? best = null;
        var bestScore = float.PositiveInfinity;
        Vector3? latest = null;
        // Failing a place he never sees, one he sees later than where the bot stands, if by a good while.
        var latestSeen = MathF.Min(2f, Forecast.FirstSight(Body(feet), now) - now + 1f);
        var tried = 0;
        foreach (var (_, index) in Ranked)
        {
            if (++tried > 30)
                break;
            var p = Points[index];
            if (!NavMap.CalculatePath(feet, p, Path) || Path.Length > 40f || Threat.ThroughLockedDoor(Path.Corners))
                continue;
            if (WaySeen(feet, Path.Corners, 1, now, 12f, 0.25f))
            {
                if (LastSeen.In > latestSeen)
                {
                    latestSeen = LastSeen.In;
                    latest = p;
                }
                continue;
            }
            if (Forecast.Sees(Body(p), now + Path.Length / Pace, horizon))
            {
                var first = Forecast.FirstSight(Body(p), now + Path.Length / Pace) - now;
                if (first > latestSeen)
                {
                    latestSeen = first;
                    latest = p;
                }
                continue;
            }
            var score = Path.Length - 0.3f * MathF.Min(Vector3.Distance(p, his), 20f) + ByHisWay(p, now, horizon);
            // The forecast ends where he draws his next walk point: a place most of his next rounds overlook (a
            // dead end beside his way) is where the wait ends in a chase.
            if (score + LaterWeight * 0.1f < bestScore)
                score += LaterWeight * Forecast.LaterRisk(Body(p));
            if (score < bestScore)
            {
                bestScore = score;
                best = (p, null);
            }
        }
        foreach (var c in EngineObject.FindObjectsOfType<Interactive>())
        {
            if (c.interaction != Interactive.Type.entercupboard || c.exitPoint is null)
                continue;
            NavMap.SamplePosition(c.exitPoint.Position, out var door, 2f);
            if (!NavMap.CalculatePath(feet, door, Path) || Path.Length > 30f || Threat.ThroughLockedDoor(Path.Corners))
                continue;
            if (WaySeen(feet, Path.Corners, 1, now, 12f, 0.25f))
            {
                if (AutoPlayer.Trace)
                    Log.Info($"autoplay: the way to the cupboard at {door} ({Path.Length:0.0}) is seen at {LastSeen.At} in {LastSeen.In:0.0} s, he then at {Forecast.PlaceAt(now + LastSeen.In)}");
                continue;
            }
            // Going in takes a look and a press; inside it is safe from a round, however near he passes, and from
            // whatever the forecast gets wrong: better than a place a little nearer.
            var score = Path.Length - 4f;
            if (score < bestScore)
            {
                bestScore = score;
                best = (door, c);
            }
        }
        // Nowhere he will not see in the end: where he sees the bot latest, if that is a while off.
        if (best is null && latest is { } late)
            best = (late, null);
        return best;
    }

    // The open door near the bot that his way to it runs through, if there is one.
    private static Interactive? DoorTowardsHim()
    {
        var body = BotMotor.Body;
        var killer = Threat.Killer;
        if (body is null || killer == null)
            return null;
        var feet = BotMotor.Feet(body);
        if (!NavMap.CalculatePath(killer.Transform.Position, feet, Path))
            return null;
        Interactive? best = null;
        var bestDistance = 7f;
        foreach (var door in EngineObject.FindObjectsOfType<Interactive>())
        {
            if (door.interaction != Interactive.Type.openClose || !door.door || !door.active || door.isUsing || !door.unLocked)
                continue;
            var at = door.Transform.Position;
            var d = Vector3.Distance(new Vector3(at.X, feet.Y, at.Z), feet);
            if (d > bestDistance || d < 1.2f || MathF.Abs(at.Y - feet.Y) > 2f || !OnWay(Path.Corners, at))
                continue;
            best = door;
            bestDistance = d;
        }
        return best;
    }

    private static bool OnWay(IReadOnlyList<Vector3> corners, Vector3 at)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var ab = corners[i] - a;
            var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(at - a, ab) / ab.LengthSquared(), 0f, 1f);
            var p = a + ab * t;
            if (new Vector2(p.X - at.X, p.Z - at.Z).Length() < 1.2f && MathF.Abs(p.Y - at.Y) < 2f)
                return true;
        }
        return false;
    }

    // Where the doors' leaves stand: a place beside one is in the leaf's swing, where the body cannot stand or
    // stands in the doorway for all to see, while the leaf itself hides the place from the forecast.
    private static readonly List<Vector3> Leaves = new();

    private static void NoteLeaves()
    {
        Leaves.Clear();
        foreach (var d in EngineObject.FindObjectsOfType<Interactive>())
        {
            if (d.door && d.interaction == Interactive.Type.openClose)
                Leaves.Add(BotMotor.AimPoint(d.GameObject));
        }
    }

    private static bool Barred(Vector3 p)
    {
        foreach (var leaf in Leaves)
        {
            if (MathF.Abs(leaf.Y - p.Y) < 3f && new Vector2(leaf.X - p.X, leaf.Z - p.Z).LengthSquared() < 1.2f * 1.2f)
                return true;
        }
        foreach (var q in Unreachable)
        {
            if (Vector3.DistanceSquared(p, q) < 0.8f * 0.8f)
                return true;
        }
        return false;
    }

    // Steps up to the door on the bot's own side and shuts it.
    private static IEnumerable<int> Shut(BotMotor m, Interactive door)
    {
        var body = BotMotor.Body;
        if (body is null)
            yield break;
        var at = door.Transform.Position;
        var away = BotMotor.Feet(body) - at;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-4f)
            yield break;
        var stand = at + Vector3.Normalize(away) * 1.8f;
        if (AutoPlayer.Trace)
            Log.Info($"autoplay: shutting '{door.GameObject.Name}' at {at} from {stand}, he at {Threat.Killer?.Transform.Position}");
        if (NavMap.SamplePosition(stand with { Y = BotMotor.Feet(body).Y }, out var onMap, 1f))
        {
            foreach (var f in m.WalkTo(onMap, stop: Threat.Hunted, reach: 0.4f))
                yield return f;
        }
        if (Threat.Hunted() || !door.active)
            yield break;
        foreach (var f in m.OpenDoor(door))
            yield return f;
    }

    // Close by his way, a turn of his head that the forecast gets wrong is a catch: such a place is taken only when
    // there is no other near.
    private static float ByHisWay(Vector3 p, float now, float horizon) => Forecast.Nearest(p, now, horizon) < NearMiss ? 12f : 0f;

    // Places on the walkable floor of every storey, a step and a half apart, made once per house.
    private static void EnsurePoints()
    {
        var killer = Threat.Killer;
        if (ReferenceEquals(_pointsFor, killer) && Points.Count > 0)
            return;
        _pointsFor = killer;
        Points.Clear();
        foreach (var storey in HouseLevel.Data.Storeys)
        {
            var y = storey.Floor;
            for (var x = -17f; x <= 35f; x += SampleSpacing)
            {
                for (var z = -1f; z <= 31f; z += SampleSpacing)
                {
                    if (!NavMap.SamplePosition(new Vector3(x, y + 0.2f, z), out var on, SampleSpacing * 0.6f) || MathF.Abs(on.Y - y) > 0.6f)
                        continue;
                    // Indoors only: a ceiling overhead.
                    if (!Hush.Engine.Physics.Physics.Raycast(on + Vector3.UnitY, Vector3.UnitY, 7f))
                        continue;
                    var fresh = true;
                    foreach (var q in Points)
                    {
                        if (Vector3.DistanceSquared(q, on) < 0.6f * 0.6f)
                        {
                            fresh = false;
                            break;
                        }
                    }
                    if (fresh)
                        Points.Add(on);
                }
            }
        }
        if (AutoPlayer.Trace)
        {
            Log.Info($"autoplay: {Points.Count} places to wait at");
            foreach (var c in EngineObject.FindObjectsOfType<Interactive>())
            {
                if (c.interaction == Interactive.Type.entercupboard && c.enterPoint is { } inside)
                {
                    NavMap.SamplePosition(inside.Position, out var near, 6f);
                    Log.Info($"autoplay: cupboard {c.GameObject.Name} inside {inside.Position}, nearest map {near}, {Vector3.Distance(near, inside.Position):0.00} apart");
                }
            }
        }
    }

    /// <summary>True when opening <paramref name="door"/> now would show the bot to him within a few seconds.</summary>
    public static bool OpeningSeen(Interactive door)
    {
        var body = BotMotor.Body;
        if (!Forecast.Active || body is null)
            return false;
        var now = Time.GameTime;
        Forecast.NoteMine(door);
        var seen = Forecast.Sees(body.Position, now, now + Lookahead);
        Forecast.NoteMine(null);
        return seen;
    }

    // Where the body stands now, not the place it makes for, is what he is about to see.
    private static bool SeenSoon() =>
        BotMotor.Body is { } body && Forecast.Sees(body.Position, Time.GameTime, Time.GameTime + 1.5f);

    /// <summary>
    /// Goes to a place out of his sight (or into a cupboard) and waits there until the way to where the plan was
    /// going is clear; takes another place when his new route would overlook this one.
    /// </summary>
    public static IEnumerable<int> Wait(BotMotor m)
    {
        var heading = m.Heading;
        for (var plan = 0; plan < 12; plan++)
        {
            var refuge = Refuge();
            if (refuge is null && BotMotor.Body is { } here && !Forecast.Sees(here.Position, Time.GameTime, Time.GameTime + Lookahead + 1f))
            {
                // Nowhere to go unseen, but unseen where it stands: it keeps still a moment, then looks again.
                for (var i = 0; i < 45 && !Threat.Hunted(); i++)
                    yield return 0;
                if (Threat.Hunted() || ClearToGo(BotMotor.Feet(here), heading))
                    break;
                continue;
            }
            if (refuge is not { } r)
            {
                if (AutoPlayer.Trace)
                    Log.Info($"autoplay: nowhere to wait unseen; going on to {heading}");
                // Nowhere out of his sight for long: the plan goes on, and a chase is outlasted if it comes.
                NoRefugeAt = Time.GameTime;
                m.Heading = heading;
                yield break;
            }
            if (AutoPlayer.Trace)
                Forecast.Dump(Body(r.Place));
            if (AutoPlayer.Trace)
                Log.Info($"autoplay: waiting at {r.Place}{(r.Cupboard != null ? " in a cupboard" : "")}, he is at {Threat.Killer?.Transform.Position} bound for {Forecast.Destination}");
            var version = Forecast.Version;
            var frames = 0;
            var moved = false;
            var start = BotMotor.Body is { } from ? BotMotor.Feet(from) : r.Place;
            // Long enough for the way there at its pace and a detour; a place it cannot get to is given up.
            var longest = 60f * (Vector3.Distance(start, r.Place) * 1.6f / Pace + 2f);
            var stopped = false;
            foreach (var f in m.WalkTo(r.Place, stop: () => stopped = ++frames > longest || frames % 10 == 0 && (Threat.Hunted() || SeenSoon()
                || Forecast.Version != version && Forecast.Sees(Body(r.Place), Time.GameTime, Forecast.Horizon)), reach: 0.35f))
                yield return f;
            if (Threat.Hunted())
            {
                m.Heading = heading;
                yield break;
            }
            // Half a step off, the body may already stand in his view where the place is out of it.
            if (!BotMotor.Near(r.Place, 0.45f) && r.Cupboard is null)
            {
                if (frames > longest || !stopped)
                    Unreachable.Add(r.Place);
                continue;
            }
            if (r.Cupboard is { } cupboard)
            {
                foreach (var f in Threat.Hide(m, cupboard, () => ClearToGo(cupboard.exitPoint!.Position, heading)))
                    yield return f;
                m.Heading = heading;
                yield break;
            }
            // A door between the bot and his way is shut first: he sees nothing through it, and opens it only if
            // his round leads through.
            if (DoorTowardsHim() is { } shut)
            {
                foreach (var f in Shut(m, shut))
                    yield return f;
            }
            // Stand and watch him pass; the plan goes on once the way is clear.
            for (var i = 0; i < 60 * 60; i++)
            {
                if (Threat.Hunted())
                    break;
                if (i % 15 == 0)
                {
                    var body = BotMotor.Body;
                    if (body is null)
                        break;
                    if (ClearToGo(BotMotor.Feet(body), heading))
                    {
                        if (AutoPlayer.Trace)
                            Log.Info($"autoplay: the way to {heading} is clear of his eyes");
                        m.Heading = heading;
                        yield break;
                    }
                    // His new round would overlook the place at some time: away while that is still far off.
                    var now = Time.GameTime;
                    if (Forecast.Sees(body.Position, now, Forecast.Version != version ? Forecast.Horizon : now + Lookahead + 1f))
                    {
                        moved = true;
                        break;
                    }
                }
                yield return 0;
            }
            if (!moved)
                break;
        }
        m.Heading = heading;
    }
}
