using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.Maniac;
using Hush.Game.World;
using PlayerView = Hush.Game.Players.Player;

namespace Hush.Content.Autoplay;

/// <summary>How the built-in player keeps away from the killer: it hides in a cupboard while he hunts it.</summary>
internal static class Threat
{
    // A cupboard further than this by the map is no refuge: he would catch the player on the way.
    private const float FarthestRefuge = 14f;

    private static readonly NavPath Path = new();

    public static MoveToPlayer? Killer => EngineObject.FindObjectOfType<MoveToPlayer>();

    /// <summary>True while the killer is after the player by sight or by ear.</summary>
    public static bool Hunted() => Killer is { aggro: true } killer && !killer.looking && !killer.callAggro;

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

    /// <summary>Runs to the walk point whose way keeps furthest from him, until he no longer hunts the player.</summary>
    public static IEnumerable<int> Flee(BotMotor m)
    {
        var body = BotMotor.Body;
        var killer = Killer;
        if (body is null || killer == null)
            yield break;
        var from = killer.Transform.Position;
        var best = Vector3.Zero;
        var bestScore = float.NegativeInfinity;
        foreach (var point in GameObject.FindGameObjectsWithTag("WalkPoint"))
        {
            var to = point.Transform.Position;
            if (!NavMap.CalculatePath(body.Position, to, Path) || Path.Length < 8f)
                continue;
            var closest = float.PositiveInfinity;
            var corners = Path.Corners;
            for (var i = 1; i < corners.Count; i++)
                closest = MathF.Min(closest, DistanceToSegment(from, corners[i - 1], corners[i]));
            var score = MathF.Min(closest, 12f) + 0.05f * Vector3.Distance(from, to);
            if (score > bestScore)
            {
                bestScore = score;
                best = to;
            }
        }
        if (float.IsNegativeInfinity(bestScore))
            yield break;
        foreach (var f in m.WalkTo(best, stop: static () => !Danger()))
            yield return f;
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

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    /// <summary>Goes into the cupboard, waits there until he has given up and gone, then comes out.</summary>
    public static IEnumerable<int> Hide(BotMotor m, Interactive cupboard)
    {
        if (!cupboard.inSide)
        {
            foreach (var f in m.Use(cupboard.GameObject))
                yield return f;
            if (!cupboard.inSide)
                yield break;
        }
        var calm = 0;
        for (var i = 0; i < 60 * 120 && calm < 60 * 3; i++)
        {
            var killer = Killer;
            var body = BotMotor.Body;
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
