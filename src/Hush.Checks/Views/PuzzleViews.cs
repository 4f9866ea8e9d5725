using System.Numerics;
using Hush.Content.Interaction;
using Hush.Content.Level;
using Hush.Content.Player;
using Hush.Engine.Core;
using Hush.Engine.Physics;
using Hush.Game.Input;
using Hush.Game.Ui;
using Hush.Game.World;
using Hands = Hush.Game.Players.Player;

namespace Hush.Checks.Views;

/// <summary>
/// Screenshot views of the puzzles, acted out by the player (--view NAME): the antenna fitted and the clue on the
/// television, the mirror's sequence pressed and the niche behind it, the bear trap set on the floor, and each of
/// the safe code's digits at its spot. The player stands before the thing and does what a person would do.
/// </summary>
public static class PuzzleViews
{
    private const int ActAfterFrames = 10;
    private const int StartFrames = 3;

    private static readonly Dictionary<string, Func<int, bool>> All = new(StringComparer.Ordinal)
    {
        ["tv-clue"] = TvClue,
        ["mirror-open"] = MirrorOpen,
        ["bear-trap-set"] = TrapSet,
        ["telephone-fixed"] = TelephoneFixed,
        ["chest-open"] = ChestOpen,
        ["digit-1"] = frame => Digit(frame, 0),
        ["digit-2"] = frame => Digit(frame, 1),
        ["digit-3"] = frame => Digit(frame, 2),
    };

    private static int _firstFrame = -1;

    static PuzzleViews() => GameStatics.Register(static () => _firstFrame = -1);

    /// <summary>The known names.</summary>
    public static IEnumerable<string> Names => All.Keys;

    /// <summary>True when <paramref name="name"/> is one of these views.</summary>
    public static bool Exists(string name) => All.ContainsKey(name);

    /// <summary>Runs this frame's part of the view; false when it is not one of these views.</summary>
    public static bool Apply(string name)
    {
        if (!All.TryGetValue(name, out var script) || EngineObject.FindObjectOfType<Hands>() is null)
            return false;
        // The player's controller takes its camera in its start step, so the scripts begin a few frames in.
        if (_firstFrame < 0)
            _firstFrame = Time.FrameCount + StartFrames;
        return Time.FrameCount < _firstFrame || script(Time.FrameCount - _firstFrame);
    }

    private static bool TvClue(int frame)
    {
        var tv = EngineObject.FindObjectOfType<Tv>();
        if (tv is null)
            return false;
        if (frame == 0)
            StandBefore(tv.Transform.TransformPoint(new Vector3(0f, 2.4f, 0f)), tv.Transform.Forward, 4.5f);
        if (frame == ActAfterFrames)
        {
            var antenna = ItemWithId(Puzzles.AntennaId);
            if (antenna is not null)
            {
                var hands = EngineObject.FindObjectOfType<Hands>()!;
                hands.TakeItem(antenna.GameObject);
                tv.GetComponent<Interactive>()!.Interact();
            }
        }
        return true;
    }

    private static bool MirrorOpen(int frame)
    {
        var mirror = EngineObject.FindObjectOfType<Mirror>();
        if (mirror is null)
            return false;
        if (frame == 0)
            StandBefore(mirror.Transform.TransformPoint(new Vector3(0f, 2.2f, 0f)), mirror.Transform.Forward, 4f);
        if (frame == ActAfterFrames)
        {
            var buttons = EngineObject.FindObjectsOfType<MirrorButton>();
            foreach (var press in mirror.password)
            {
                foreach (var button in buttons)
                {
                    if (button.id == press)
                        button.GetComponent<Interactive>()!.Interact();
                }
            }
        }
        return true;
    }

    private static bool TelephoneFixed(int frame)
    {
        var phone = EngineObject.FindObjectOfType<Telephone>();
        if (phone is null)
            return false;
        if (frame == 0)
            StandBefore(phone.Transform.Position, phone.Transform.Forward, 2.6f);
        if (frame == ActAfterFrames && ItemWithId(Puzzles.HandsetId) is { } handset)
        {
            // The handset goes back on its cradle as the telephone's use does; the dialling window is not shown here.
            EngineObject.FindObjectOfType<Hands>()!.TakeItem(handset.GameObject);
            phone.BuildPhone(handset.GameObject);
        }
        return true;
    }

    private static bool ChestOpen(int frame)
    {
        var chest = EngineObject.FindObjectOfType<Chest>();
        if (chest is null)
            return false;
        if (frame == 0)
            StandBefore(chest.Transform.Position + new Vector3(0f, 1f, 0f), chest.Transform.Forward, 3.4f);
        if (frame == ActAfterFrames && ItemWithId(Puzzles.ChestKeyId) is { } key)
        {
            EngineObject.FindObjectOfType<Hands>()!.TakeItem(key.GameObject);
            chest.GetComponent<Interactive>()!.Interact();
        }
        return true;
    }

    private static bool TrapSet(int frame)
    {
        var trap = EngineObject.FindObjectOfType<BearTrap>();
        var hands = EngineObject.FindObjectOfType<Hands>();
        if (trap is null || hands is null)
            return false;
        if (frame == 0)
            StandBefore(trap.Transform.Position + new Vector3(0f, 1f, 0f), Vector3.UnitX, 3f);
        if (frame == ActAfterFrames)
        {
            hands.hiddenItems[BearTrap.SpringSlot] = 1;
            hands.hiddenItems[BearTrap.PlateSlot] = 1;
            hands.TakeTrap(trap.GameObject);
            hands.ActivateTrap();
            var controller = EngineObject.FindObjectOfType<FirstPersonController>()!;
            // A step back to see it lying set at the feet.
            var at = trap.Transform.Position;
            controller.Transform.Position += -controller.Transform.Forward * 2.6f;
            Face(at);
        }
        return true;
    }

    private static bool Digit(int frame, int order)
    {
        var key = EngineObject.FindObjectOfType<SecretKey>();
        if (key is null || order >= key.numberPoint.Count)
            return false;
        if (frame == 0)
        {
            var spot = key.numberPoint[order];
            // The digit models face the spot's back; the player looks at them from there.
            StandBefore(spot.Position, -spot.Forward, 3.2f);
        }
        return true;
    }

    private static Item? ItemWithId(int id)
    {
        foreach (var item in EngineObject.FindObjectsOfType<Item>())
        {
            if (item.id == id)
                return item;
        }
        return null;
    }

    // The eye stands out from the target along its facing, or the nearest turn from it with a clear view, on the
    // floor below, looking at it.
    private static void StandBefore(Vector3 target, Vector3 facing, float distance)
    {
        var controller = EngineObject.FindObjectOfType<FirstPersonController>()!;
        var flat = Vector3.Normalize(new Vector3(facing.X, 0f, facing.Z));
        var layout = new LevelLayout(HouseLevel.Data);
        for (var i = 0; i < 8; i++)
        {
            var turn = (i % 2 == 0 ? 1f : -1f) * ((i + 1) / 2) * MathF.PI / 4f;
            var dir = Vector3.Transform(flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
            var spot = target + dir * distance;
            // Only a spot inside the house: out of doors the ground is there too, and the view looked in through a wall.
            if (!InARoom(layout, spot) || !Physics.Raycast(spot + Vector3.UnitY, -Vector3.UnitY, out var hit, 12f))
                continue;
            var eye = new Vector3(spot.X, hit.Point.Y + PlayerRig.EyeHeight, spot.Z);
            var toTarget = target - eye;
            // Clear when nothing stands between the eye and a little short of the target.
            if (Physics.Raycast(eye, Vector3.Normalize(toTarget), out _, toTarget.Length() - 0.6f))
                continue;
            controller.Transform.Position = new Vector3(spot.X, hit.Point.Y + PlayerRig.OriginHeight, spot.Z);
            Face(target);
            return;
        }
        controller.Transform.Position = target + flat * distance;
        Face(target);
    }

    private static bool InARoom(LevelLayout layout, Vector3 p)
    {
        foreach (var room in layout.Rooms)
        {
            if (room.Area.Contains(p.X, p.Z, -0.6f) && p.Y > room.Floor - 1f && p.Y < room.Top)
                return true;
        }
        return false;
    }

    private static void Face(Vector3 target)
    {
        var controller = EngineObject.FindObjectOfType<FirstPersonController>()!;
        var hands = EngineObject.FindObjectOfType<Hands>()!;
        var body = controller.Transform;
        var to = target - hands.Transform.Position;
        var yaw = MathF.Atan2(to.X, to.Z) * (180f / MathF.PI);
        var pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * (180f / MathF.PI);
        body.Rotation = Rotations.Euler(0f, yaw, 0f);
        hands.Transform.LocalRotation = Rotations.Euler(pitch, 0f, 0f);
        controller.LookAtObject(body);
    }
}
