using System.Numerics;
using Hush.Content.Player;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.Maniac;

namespace Hush.Checks.Autoplay;

/// <summary>
/// Getting away once he has seen the player: a chase by sight asks every few seconds whether he still sees the
/// player, and ends when he does not. So the bot runs on ahead of him and, at the moment he asks, stands round a
/// corner from where he will be, by a way that keeps it out of his reach.
/// </summary>
internal static class Chase
{
    // How long he chases before he asks again whether he sees the player: his steps of 0.3 s, counted to his patience.
    private const float PursuitStep = MoveToPlayer.PursuitStep;

    private const int OccluderMask = 1 << Hush.Game.Players.Player.OccluderLayer;

    private static readonly Vector3 Knee = new(0f, 1f, 0f);
    private static readonly Vector3 Up = new(0f, PlayerRig.OriginHeight, 0f);

    private const float Pace = 4.1f;

    private static readonly NavPath His = new();
    private static readonly NavPath Mine = new();
    private static readonly List<Vector3> Trail = new();
    private static readonly List<(float Score, int Index)> Ranked = new();
    private static Coroutine? _chase;
    private static float _since;
    private static Vector3? _target;

    static Chase() => GameStatics.Register(static () => (_chase, _since, _target) = (null, 0f, null));

    /// <summary>Call every frame: notes when a chase by sight begins.</summary>
    public static void Update()
    {
        var killer = Threat.Killer;
        var chase = killer?.visionFollow;
        if (chase != _chase)
        {
            _chase = chase;
            _since = Time.GameTime;
            if (AutoPlayer.Trace && killer != null && BotMotor.Body is { } b)
                Log.Info($"autoplay: his chase by sight begins from {killer.Transform.Position} facing {killer.Transform.Forward} at {b.Position}, noise {Hush.Game.Players.Player.noiseLevel}, model {Forecast.SeesFrom(killer.Transform.Position, killer.Transform.Forward, killer.agroAngle, b.Position)}");
        }
    }

    /// <summary>True while he chases the player by sight: the chase music plays. A chase begun in a look-around breaks it off.</summary>
    public static bool BySight() => Threat.Killer is { aggro: true } k && k.visionFollow is { IsDone: false };

    /// <summary>The next time he asks whether he still sees the player.</summary>
    public static float NextCheck()
    {
        var period = Period(Threat.Killer);
        var now = Time.GameTime;
        var t = _since + period;
        while (t < now + 0.1f)
            t += period;
        return t;
    }

    private static float Period(MoveToPlayer? killer) => MathF.Ceiling((killer?.agroTime ?? 5f) / PursuitStep - 1e-3f) * PursuitStep;

    /// <summary>Runs ahead of him so that he has lost sight of the player when he next asks.</summary>
    public static IEnumerable<int> Escape(BotMotor m)
    {
        var heading = m.Heading;
        _target = null;
        for (var leg = 0; leg < 40 && BySight(); leg++)
        {
            var target = Plan(_target, out var hidden);
            _target = target;
            if (target is not { } to)
                break;
            if (AutoPlayer.Trace)
                Log.Info($"autoplay: running for {to} ({(hidden ? "round a corner" : "ahead")}) before his look at {NextCheck():0.0}, he at {Threat.Killer?.Transform.Position}");
            var frames = 0;
            foreach (var f in m.WalkTo(to, stop: () => ++frames > BotMotor.StuckFrames + 12 || !BySight(), reach: 0.6f))
                yield return f;
        }
        m.Heading = heading;
    }

    // The place to run for: one where he would not see the player at his next look, with the most room between them on the way.
    private static Vector3? Plan(Vector3? current, out bool hidden)
    {
        hidden = false;
        var killer = Threat.Killer;
        var body = BotMotor.Body;
        if (killer == null || body is null)
            return null;
        var feet = BotMotor.Feet(body);
        var him = killer.Transform.Position;
        if (!NavMap.CalculatePath(him, feet, His))
            return null;
        var now = Time.GameTime;
        var check = NextCheck();
        var period = Period(killer);
        var reach = Pace * (check - now + period);
        var points = Stealth.Places;
        Ranked.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            var d = Vector3.Distance(points[i], feet);
            if (d < 2f || d > reach + 4f || MathF.Abs(points[i].Y - feet.Y) > 8f)
                continue;
            // Away from him first.
            Ranked.Add((-(Vector3.Distance(points[i], him) - d * 0.5f), i));
        }
        Ranked.Sort(static (a, b) => a.Score.CompareTo(b.Score));
        Vector3? best = null;
        var bestScore = float.NegativeInfinity;
        var tried = 0;
        // The place run for so far is weighed again first, and kept unless another is clearly better: turning
        // back and forth between two ways is how a chase is lost.
        if (current is { } kept)
            Ranked.Insert(0, (0f, -1));
        foreach (var (_, index) in Ranked)
        {
            if (++tried > 45)
                break;
            var p = index < 0 ? current!.Value : points[index];
            if (!NavMap.CalculatePath(feet, p, Mine) || Threat.ThroughLockedDoor(Mine.Corners))
                continue;
            var (gap, lost) = Simulate(killer, now, check, period);
            var score = MathF.Min(gap, 8f) + (lost == 1 ? 20f : lost == 2 ? 10f : 0f) + MathF.Min(Mine.Length, 2f * reach) * 0.05f - (gap < 3.4f ? 40f : 0f)
                + (index < 0 ? 3f : 0f);
            if (score > bestScore)
            {
                bestScore = score;
                best = p;
                hidden = lost == 1;
            }
        }
        return best;
    }

    // Plays the chase out: the bot runs its path; he makes for where he last saw it, straight across open floor and
    // along its trail where a wall is in the way. Gives the least room between them until just after his second look
    // from now, and at which look (1 or 2) he would have lost sight of the bot, 0 for neither.
    private static (float Gap, int LostAt) Simulate(MoveToPlayer killer, float now, float check, float period)
    {
        Trail.Clear();
        Trail.AddRange(His.Corners);
        for (var i = 1; i < Mine.Corners.Count; i++)
            Trail.Add(Mine.Corners[i]);
        var speed = killer.ai.Speed;
        var he = killer.Transform.Position;
        var onTrail = 0f;
        var least = float.PositiveInfinity;
        var lost = 0;
        const float dt = 0.15f;
        var seen = BotMotor.Feet(BotMotor.Body!);
        var nextAim = PursuitStep;
        for (var t = dt; t <= check - now + period + 0.2f; t += dt)
        {
            var me = Along(Mine.Corners, Pace * t);
            if (t >= nextAim)
            {
                seen = me;
                nextAim += PursuitStep;
            }
            var to = seen - he;
            var flat = new Vector3(to.X, 0f, to.Z);
            var length = flat.Length();
            if (length > 1e-3f && !Hush.Engine.Physics.Physics.Raycast(he + Knee, flat / length, length + 0.3f, OccluderMask))
            {
                he += flat / length * MathF.Min(length, speed * dt);
                he.Y = seen.Y;
            }
            else
            {
                onTrail = MathF.Max(onTrail, speed * t);
                he = Along(Trail, onTrail);
            }
            least = MathF.Min(least, Vector3.Distance(me, he));
            var look = now + t;
            if (lost == 0 && MathF.Abs(look - check) < dt * 0.5f && !SeenBy(killer, he, me + Up))
                lost = 1;
            else if (lost == 0 && MathF.Abs(look - check - period) < dt * 0.5f && !SeenBy(killer, he, me + Up))
                lost = 2;
        }
        return (least, lost);
    }

    private static bool SeenBy(MoveToPlayer killer, Vector3 he, Vector3 body)
    {
        var facing = new Vector3(body.X - he.X, 0f, body.Z - he.Z);
        return facing.LengthSquared() < 1e-4f || Forecast.SeesFrom(he, Vector3.Normalize(facing), killer.agroAngle, body);
    }

    private static Vector3 Along(IReadOnlyList<Vector3> corners, float distance)
    {
        if (corners.Count == 0)
            return Vector3.Zero;
        for (var i = 1; i < corners.Count; i++)
        {
            var length = Vector3.Distance(corners[i - 1], corners[i]);
            if (distance <= length)
                return length < 1e-4f ? corners[i] : Vector3.Lerp(corners[i - 1], corners[i], distance / length);
            distance -= length;
        }
        return corners[^1];
    }
}
