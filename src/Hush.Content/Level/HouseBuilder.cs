using System.Numerics;
using Hush.Content.Art;
using Hush.Content.Player;
using Hush.Content.Prefabs;
using Hush.Engine.Audio;
using Hush.Engine.Core;
using Hush.Engine.Rendering;
using Hush.Game.World;

namespace Hush.Content.Level;

/// <summary>
/// Builds the game scene from a checked level: the shell, the furniture and lights, every entry through its kind's
/// builder, the marker points of the killer, the hard mode and the endings, the player at the start, and the
/// safety net under the house.
/// </summary>
public static class HouseBuilder
{
    /// <summary>Builds <paramref name="level"/> into the current scene.</summary>
    public static BuiltHouse Build(LevelData level)
    {
        var layout = new LevelLayout(level);
        var root = new GameObject("House").Transform;
        var kit = new HouseKit(root);
        ShellBuilder.Build(kit, layout);
        HouseSight.Register(layout, RenderSystem.Instance.Rooms);
        FurnishingBuilder.Build(kit, layout);
        var start = layout.World(level.PlayerStart);
        var player = PlayerRig.Build(start, level.PlayerStart.Turn);
        player.Camera.Transform.LocalRotation = Rotations.Euler(level.PlayerStart.Pitch, 0f, 0f);
        PlayerRig.CarriedLight(player.Camera.GameObject);
        var house = new BuiltHouse(layout, player);
        Entries(house, layout);
        HouseSound.Register(house, AudioSystem.Active.Paths);
        Markers(house, layout);
        var net = new GameObject("SafetyNet").AddComponent<SafetyNet>();
        net.FloorY = Lowest(layout) - SafetyNet.Drop;
        net.Watch(player.Body.Transform);
        return house;
    }

    private static void Entries(BuiltHouse house, LevelLayout layout)
    {
        var level = layout.Level;
        var items = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var e in level.Entries)
        {
            if (e.ItemId is { } id && e.Kind != "pocket-item")
                items[e.Id] = id;
        }
        foreach (var e in level.Entries)
        {
            var require = e.Needs is { } needs ? items[needs] : 0;
            var context = new EntryContext(e, layout, require);
            var built = EntryBuilders.For(e.Kind)!.Build(context);
            EntryComponents.Fit(built, e, require);
            // What still moves is folded into a mesh per joint and material: a draw each instead of one per shape.
            Parts.Merge(built.Transform);
            house.Entries[e.Id] = built;
        }
        // Things that lie in something go to its mount, so they move with it (a drawer) and stay inside it.
        foreach (var e in level.Entries)
        {
            if (e.In is not { } container)
                continue;
            var holder = house.Entries[container].Transform;
            var mount = Mount(holder);
            var thing = house.Entries[e.Id].Transform;
            thing.SetParent(mount, false);
            thing.LocalPosition = Vector3.Zero;
            thing.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>Where a container holds what lies in it: its "Inside", its niche's mount, or the container itself.</summary>
    public static Transform Mount(Transform holder) =>
        holder.Find("Inside") ?? holder.Find("Drawer/Inside") ?? holder.Find("Niche/Mount") ?? holder;

    private static void Markers(BuiltHouse house, LevelLayout layout)
    {
        var level = layout.Level;
        var walk = new GameObject("WalkPoints").Transform;
        foreach (var w in level.WalkPoints)
        {
            var go = Marker(walk, "WalkPoint-" + w.Id, layout.Room(w.Room).World(w.At), w.Turn, w.Id, w.Room);
            if (w.LockedBy is { } door)
            {
                // Held back from his round until the door is first opened: untagged, it is the door's to add.
                var hinge = house.Entries[door].GetComponentInChildren<Interactive>()!;
                (hinge.lockedPoints ??= new()).Add(go);
                continue;
            }
            go.Tag = "WalkPoint";
            house.WalkPoints.Add(go);
        }
        var spawns = new GameObject("SpawnPoints").Transform;
        foreach (var s in level.SpawnPoints)
        {
            var go = Marker(spawns, "SpawnPoint-" + s.Id, layout.Room(s.Room).World(s.At), s.Turn, s.Id, s.Room);
            var marker = go.GetComponent<PointMarker>()!;
            (marker.Zone, marker.Size) = (s.Zone, s.Size);
            house.SpawnPoints.Add(go);
        }
        var traps = new GameObject("BossTraps").Transform;
        foreach (var t in level.BossTraps)
            Marker(traps, "BossTrap-" + t.Id, layout.Room(t.Room).World(t.At), t.Turn, t.Id, t.Room);
        var cutscenes = new GameObject("Cutscenes").Transform;
        foreach (var c in level.Cutscenes)
        {
            var ending = new GameObject("Ending" + c.Ending).Transform;
            ending.SetParent(cutscenes, false);
            Place(ending, "Start", layout, c.Start);
            Place(ending, "Goal", layout, c.Goal);
            Place(ending, "CameraStart", layout, c.CameraStart);
            Place(ending, "CameraEnd", layout, c.CameraEnd);
        }
    }

    private static GameObject Marker(Transform parent, string name, Vector3 at, float turn, string id, string room)
    {
        var t = PrefabKit.WorldPoint(parent, name, at, turn);
        var marker = t.GameObject.AddComponent<PointMarker>();
        (marker.Id, marker.Room) = (id, room);
        return t.GameObject;
    }

    private static void Place(Transform parent, string name, LevelLayout layout, PlaceData place) =>
        PrefabKit.WorldPoint(parent, name, layout.World(place), place.Turn, place.Pitch);

    private static float Lowest(LevelLayout layout)
    {
        var lowest = float.MaxValue;
        foreach (var r in layout.Rooms)
            lowest = MathF.Min(lowest, r.Floor);
        return lowest;
    }
}
