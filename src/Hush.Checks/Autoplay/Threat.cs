using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.Maniac;
using Hush.Game.World;
using PlayerView = Hush.Game.Players.Player;

namespace Hush.Checks.Autoplay;

/// <summary>How the built-in player keeps away from the killer: it hides in a cupboard while he hunts it.</summary>
internal static class Threat
{
    // A cupboard further than this by the map is no refuge: he would catch the player on the way.
    private const float FarthestRefuge = 14f;

    private static readonly NavPath Path = new();

    public static MoveToPlayer? Killer => EngineObject.FindObjectOfType<MoveToPlayer>();

    /// <summary>True while the killer is after the player by sight or by ear.</summary>
    /// <remarks>His look-around does not end a chase that began in it; his search pause after one does.</remarks>
    public static bool Hunted() => Killer is { aggro: true, callAggro: false } killer
        && (killer.visionFollow is { IsDone: false } || killer.noiseFollow is { IsDone: false });

    /// <summary>True while he hunts the player by ear only: then a cupboard hides the player.</summary>
    public static bool HuntedByEar() =>
        Hunted() && Killer is { } killer && killer.noiseFollow is { IsDone: false } && killer.visionFollow is not { IsDone: false };

    /// <summary>True while he hunts the player, or stands near with nothing between them, about to see the player.</summary>
    public static bool Danger()
    {
        if (Hunted())
            return true;
        var killer = Killer;
        var body = BotMotor.Body;
        if (killer == null || body is null || killer.callAggro || killer.player == null)
            return false;
        var to = body.Position - killer.Transform.Position;
        if (MathF.Abs(to.Y) > 3f || to.Length() > 9f)
            return false;
        var eye = killer.Transform.Position + Vector3.UnitY * MoveToPlayer.SightRayHeight;
        return Hush.Engine.Physics.Physics.Raycast(eye, body.Position - eye, out var hit, 12f) && hit.Collider.CompareTag("Player");
    }

    /// <summary>The hiding cupboard the player reaches first, when one is near enough; null otherwise.</summary>
    public static Interactive? Cupboard()
    {
        var body = BotMotor.Body;
        var killer = Killer;
        if (body is null || killer == null)
            return null;
        Interactive? best = null;
        var bestLength = FarthestRefuge;
        foreach (var c in EngineObject.FindObjectsOfType<Interactive>())
        {
            if (c.interaction != Interactive.Type.entercupboard || c.exitPoint is null)
                continue;
            if (c.inSide)
                return c;
            var door = c.exitPoint.Position;
            if (!NavMap.CalculatePath(body.Position, door, Path) || Path.Length >= bestLength)
                continue;
            // Not one he stands nearer to than the player does.
            if (Vector3.Distance(killer.Transform.Position, door) < Path.Length * 0.6f)
                continue;
            best = c;
            bestLength = Path.Length;
        }
        return best;
    }

    /// <summary>The hiding cupboard nearest by the map, however far.</summary>
    public static Interactive? NearestCupboard()
    {
        var body = BotMotor.Body;
        if (body is null)
            return null;
        Interactive? best = null;
        var bestLength = float.PositiveInfinity;
        foreach (var c in EngineObject.FindObjectsOfType<Interactive>())
        {
            if (c.interaction != Interactive.Type.entercupboard || c.exitPoint is null)
                continue;
            if (c.inSide)
                return c;
            if (NavMap.CalculatePath(body.Position, c.exitPoint.Position, Path) && Path.Length < bestLength && !ThroughLockedDoor(Path.Corners))
            {
                best = c;
                bestLength = Path.Length;
            }
        }
        return best;
    }

    /// <summary>
    /// Runs for a while towards the walk point the player reaches furthest ahead of him, by a way that keeps clear
    /// of him; a chase by sight ends when he has lost sight of the player for long enough.
    /// </summary>
    public static IEnumerable<int> Flee(BotMotor m)
    {
        for (var leg = 0; leg < 8 && Danger(); leg++)
        {
            var body = BotMotor.Body;
            var killer = Killer;
            if (body is null || killer == null)
                yield break;
            var best = Refuge(body.Position, killer.Transform.Position);
            if (best is not { } to)
                yield break;
            var frames = 0;
            foreach (var f in m.WalkTo(to, stop: () => ++frames > 120 || frames > 40 && !Danger()))
                yield return f;
        }
    }

    // The walk point with the best head start over him, by a way that does not pass him.
    private static Vector3? Refuge(Vector3 from, Vector3 him)
    {
        Vector3? best = null;
        var bestScore = float.NegativeInfinity;
        foreach (var point in GameObject.FindGameObjectsWithTag("WalkPoint"))
        {
            var to = point.Transform.Position;
            if (!NavMap.CalculatePath(from, to, Path) || Path.Length < 6f)
                continue;
            var mine = Path.Length;
            var closest = float.PositiveInfinity;
            var corners = Path.Corners;
            for (var i = 1; i < corners.Count; i++)
                closest = MathF.Min(closest, DistanceToSegment(him, corners[i - 1], corners[i]));
            if (closest < 3.5f || ThroughLockedDoor(corners))
                continue;
            var his = NavMap.CalculatePath(him, to, Path) ? Path.Length : 100f;
            // Out of his sight there, the chase ends at his next look.
            var eye = him + Vector3.UnitY * MoveToPlayer.SightRayHeight;
            var there = to + Vector3.UnitY * 2f;
            var hidden = Hush.Engine.Physics.Physics.Raycast(eye, there - eye, Vector3.Distance(eye, there) - 0.5f);
            var score = his - mine + 0.5f * MathF.Min(closest, 8f) + 0.05f * MathF.Min(mine, 40f) + (hidden ? 6f : 0f);
            if (score > bestScore)
            {
                bestScore = score;
                best = to;
            }
        }
        return best;
    }

    /// <summary>
    /// A second of running from a killer who hunts without end: to the walk point he is furthest from, by a way that
    /// keeps clear of him. Without a killer it stands still.
    /// </summary>
    public static IEnumerable<int> Evade(BotMotor m)
    {
        var body = BotMotor.Body;
        var killer = Killer;
        if (body is null || killer == null)
        {
            foreach (var f in BotMotor.Wait(60))
                yield return f;
            yield break;
        }
        var from = killer.Transform.Position;
        var best = body.Position;
        var bestScore = float.NegativeInfinity;
        foreach (var point in GameObject.FindGameObjectsWithTag("WalkPoint"))
        {
            var to = point.Transform.Position;
            if (!NavMap.CalculatePath(body.Position, to, Path) || Path.Length < 4f)
                continue;
            var closest = float.PositiveInfinity;
            var corners = Path.Corners;
            for (var i = 1; i < corners.Count; i++)
                closest = MathF.Min(closest, DistanceToSegment(from, corners[i - 1], corners[i]));
            var score = MathF.Min(closest, 8f) * 2f + MathF.Min(Vector3.Distance(from, to), 20f) - Path.Length * 0.1f;
            if (score > bestScore)
            {
                bestScore = score;
                best = to;
            }
        }
        var frames = 0;
        foreach (var f in m.WalkTo(best, stop: () => ++frames > 60))
            yield return f;
    }

    // The map runs through shut doors; a locked one on the way makes the way a dead end.
    internal static bool ThroughLockedDoor(IReadOnlyList<Vector3> corners) => LockedDoorOn(corners) is not null;

    /// <summary>The first locked, shut door the way along <paramref name="corners"/> runs through; null when none.</summary>
    internal static Interactive? LockedDoorOn(IReadOnlyList<Vector3> corners)
    {
        var lift = new Vector3(0f, 2f, 0f);
        for (var i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1] + lift;
            var ab = corners[i] + lift - a;
            var length = ab.Length();
            if (length < 0.01f)
                continue;
            if (Hush.Engine.Physics.Physics.Raycast(a, ab / length, out var hit, length, 1 << PlayerView.InteractiveLayer)
                && hit.GameObject.GetComponentInParent<Interactive>() is { door: true, unLocked: false, active: false } door)
            {
                return door;
            }
        }
        return null;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    /// <summary>Goes into the cupboard, waits there until he has given up and gone, then comes out.</summary>
    public static IEnumerable<int> Hide(BotMotor m, Interactive cupboard, Func<bool>? clear = null, int longest = 60 * 120)
    {
        if (!cupboard.inSide)
        {
            foreach (var f in m.Use(cupboard.GameObject))
                yield return f;
            if (!cupboard.inSide)
                yield break;
        }
        var calm = 0;
        for (var i = 0; i < longest && calm < 60 * 3; i++)
        {
            var killer = Killer;
            var body = BotMotor.Body;
            if (clear is not null)
            {
                // Out once the way on is clear of his eyes.
                if (i % 15 == 0 && killer != null && !killer.aggro && clear())
                    break;
                yield return 0;
                continue;
            }
            calm = killer == null || body is null
                || !killer.aggro && Vector3.Distance(killer.Transform.Position, body.Position) > 9f
                ? calm + 1
                : 0;
            yield return 0;
        }
        // Out again: the doors are what the player looks at from inside.
        for (var tries = 0; tries < 5 && cupboard.inSide; tries++)
        {
            if (BotMotor.Hands?.focusedObject == cupboard.GameObject)
            {
                foreach (var f in m.Press(PlayerView.InteractKey))
                    yield return f;
            }
            else
            {
                foreach (var f in m.LookAt(cupboard.GameObject, BotMotor.AimPoint(cupboard.GameObject), 30))
                    yield return f;
            }
        }
        foreach (var f in BotMotor.Wait(20))
            yield return f;
    }
}
