using System.Numerics;
using Hush.Content.Player;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Engine.Rendering;
using Hush.Game.Input;
using Hush.Game.World;

namespace Hush.Checks.Views;

/// <summary>
/// Screenshot views that the player acts out (--view NAME): the body is put in front of the nearest object of a
/// kind, looking at it, and a few frames later may act on it as the interact key would. Unlike the fixed camera
/// views, the camera stays on the body, so the focus ray, the captions and the hand work as in play.
/// </summary>
public static class PlayerViews
{
    /// <summary>Frames the scene runs before the player acts, so the HUD and the placement have settled.</summary>
    private const int ActAfterFrames = 20;

    /// <summary>How far from a door the eye stands: the whole door in view, still within the focus ray's reach.</summary>
    private const float DoorStandOff = 3.5f;

    /// <summary>Frames before the body is placed.</summary>
    private const int SettleFrames = 3;

    /// <summary>How far in front of the object the eye stands.</summary>
    private const float StandOff = 2.6f;

    private static readonly Dictionary<string, Script> All = new(StringComparer.Ordinal)
    {
        ["door-caption"] = new(IsLockedDoor, Act: false, Level: true),
        ["cupboard-inside"] = new(IsCupboard, Act: true),
        ["item-in-hand"] = new(IsHandItem, Act: true, LookDown: true),
    };

    private static int _placedAt = -1;
    private static bool _acted;

    static PlayerViews() => GameStatics.Register(static () =>
    {
        _placedAt = -1;
        _acted = false;
    });

    /// <summary>The known names.</summary>
    public static IEnumerable<string> Names => All.Keys;

    /// <summary>True when <paramref name="name"/> is one of these views.</summary>
    public static bool Exists(string name) => All.ContainsKey(name);

    /// <summary>Runs this frame's part of the view; false when it is not one of these views or nothing fits yet.</summary>
    public static bool Apply(string name)
    {
        if (!All.TryGetValue(name, out var script))
            return false;
        var controller = EngineObject.FindObjectOfType<FirstPersonController>();
        var hands = EngineObject.FindObjectOfType<Hush.Game.Players.Player>();
        // The controller takes its camera in its start step: place the body only after the first frames.
        if (controller == null || hands == null || Time.FrameCount < SettleFrames)
            return false;
        if (_placedAt < 0)
        {
            var target = Nearest(controller.Transform.Position, script.Fits);
            if (target is null)
                return false;
            StandBefore(controller, hands, target, script.Level);
            _placedAt = Time.FrameCount;
            return true;
        }
        if (script.Act && !_acted && Time.FrameCount - _placedAt >= ActAfterFrames)
        {
            _acted = true;
            hands.Interact();
            if (script.LookDown)
                Pitch(controller, hands, 12f);
        }
        return true;
    }

    /// <summary>
    /// Puts the player before the nearest loose item, looking at it, so the focus shows its name and the hand button
    /// as play does; false until the house has settled (call once per frame until true).
    /// </summary>
    public static bool FaceNearestItem()
    {
        var controller = EngineObject.FindObjectOfType<FirstPersonController>();
        var hands = EngineObject.FindObjectOfType<Hush.Game.Players.Player>();
        if (controller == null || hands == null || Time.FrameCount < SettleFrames)
            return false;
        var target = Nearest(controller.Transform.Position, IsHandItem);
        if (target is null)
            return false;
        StandBefore(controller, hands, target, level: false);
        return true;
    }

    private static bool IsLockedDoor(Interactive i) => i.interaction == Interactive.Type.openClose && i.requireItemId != 0 && !i.active;

    private static bool IsCupboard(Interactive i) => i.interaction == Interactive.Type.entercupboard && i.exitPoint != null;

    // Lying in the open: not shut away in the safe, a drawer or the chest.
    private static bool IsHandItem(Interactive i) =>
        i.interaction == Interactive.Type.item && i.GameObject.ActiveInHierarchy && i.Transform.Parent?.GetComponentInParent<Interactive>() == null;

    private static Interactive? Nearest(Vector3 from, Func<Interactive, bool> fits)
    {
        Interactive? best = null;
        var bestDistance = float.MaxValue;
        foreach (var candidate in EngineObject.FindObjectsOfType<Interactive>())
        {
            if (!fits(candidate))
                continue;
            var d = Vector3.DistanceSquared(from, candidate.Transform.Position);
            if (d < bestDistance)
            {
                best = candidate;
                bestDistance = d;
            }
        }
        return best;
    }

    private static void StandBefore(FirstPersonController controller, Hush.Game.Players.Player hands, Interactive target, bool level)
    {
        var body = controller.Transform;
        if (target.exitPoint != null)
        {
            // Outside a cupboard, where it lets the player out, turned to face its doors.
            body.Position = target.exitPoint.Position;
            Face(controller, hands, Centre(target));
            return;
        }
        var centre = Centre(target);
        var best = centre;
        var bestClear = -1f;
        // The direction with the most free room around the object, at its own height; square on for a door.
        var square = target.Transform.Forward;
        var tries = level ? 2 : 16;
        for (var i = 0; i < tries; i++)
        {
            var angle = i * MathF.PI / 8f;
            var dir = level ? square * (i == 0 ? 1f : -1f) : new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var clear = Physics.Raycast(centre, dir, out var hit, StandOff * 2f) ? hit.Distance : StandOff * 2f;
            if (clear > bestClear)
            {
                bestClear = clear;
                best = centre + dir * MathF.Min(level ? DoorStandOff : StandOff, clear - PlayerRig.BodyRadius - 0.2f);
            }
        }
        var floor = Physics.Raycast(best + Vector3.UnitY * 0.3f, -Vector3.UnitY, out var ground, 20f) ? ground.Point.Y : 0f;
        body.Position = new Vector3(best.X, floor + PlayerRig.OriginHeight, best.Z);
        // Tall things (a door) are looked at straight ahead, as a person walking up to them would.
        Face(controller, hands, level ? new Vector3(centre.X, floor + PlayerRig.EyeHeight, centre.Z) : centre);
    }

    private static Vector3 Centre(Interactive target)
    {
        var box = target.GetComponent<BoxCollider>();
        return box != null ? target.Transform.TransformPoint(box.Center) : target.Transform.Position;
    }

    private static void Face(FirstPersonController controller, Hush.Game.Players.Player hands, Vector3 target)
    {
        var body = controller.Transform;
        var eye = body.Position + new Vector3(0f, PlayerRig.EyeHeight - PlayerRig.OriginHeight, 0f);
        var to = target - eye;
        var yaw = MathF.Atan2(to.X, to.Z) * (180f / MathF.PI);
        var pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * (180f / MathF.PI);
        body.Rotation = Rotations.Euler(0f, yaw, 0f);
        Pitch(controller, hands, pitch);
    }

    private static void Pitch(FirstPersonController controller, Hush.Game.Players.Player hands, float pitch)
    {
        hands.Transform.LocalRotation = Rotations.Euler(pitch, 0f, 0f);
        // The look starts over from the pose just set, so the next look update keeps it.
        controller.LookAtObject(controller.Transform);
    }

    private sealed record Script(Func<Interactive, bool> Fits, bool Act, bool LookDown = false, bool Level = false);
}
