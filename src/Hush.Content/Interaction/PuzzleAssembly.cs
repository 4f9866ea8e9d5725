using Hush.Content.Art;
using Hush.Content.Level;
using Hush.Engine.Core;
using Hush.Game.Maniac;
using Hush.Game.Ui;
using Hush.Game.World;

namespace Hush.Content.Interaction;

/// <summary>
/// Ties the built house's puzzles together once every entry stands: the item placement on the set-up object, the
/// spawn points, the safe code's digit templates and spots, and the killer's pool of traps.
/// </summary>
public static class PuzzleAssembly
{
    /// <summary>Hand items that need a big spot when the hard mode scatters them.</summary>
    private static readonly HashSet<int> BigItems = new() { Puzzles.HandsetId, Puzzles.AntennaId, 9, Puzzles.BearTrapId };

    /// <summary>Assembles the puzzles of <paramref name="house"/>.</summary>
    public static void Build(BuiltHouse house)
    {
        Placement(house);
        Code(house);
        TrapPool();
    }

    /// <summary>Puts the safe's keypad window on the HUD, which shows it when the player uses the safe.</summary>
    public static void SafeWindow(CanvasManager hud)
    {
        GameObject? safe = null;
        foreach (var candidate in EngineObject.FindObjectsOfType<Interactive>(includeInactive: true))
        {
            if (candidate.interaction == Interactive.Type.safebox)
                safe = candidate.GameObject;
        }
        var window = Puzzles.SafeWindow(hud.Transform, safe);
        hud.safeBoxWindow = window.GameObject;
        // The HUD names the hint button in the player's language with the rest of its labels.
        hud.safeboxHint = window.buttonHint?.GetComponent<Hush.Engine.Ui.Button>()?.Caption;
    }

    // Things lying in something stay there in every mode; the rest may be scattered.
    private static void Placement(BuiltHouse house)
    {
        var setup = GameObject.Find(GameSetup.Name) ?? new GameObject(GameSetup.Name);
        var spawner = setup.GetComponent<Spawner>() ?? setup.AddComponent<Spawner>();
        // The random placement keeps each key out from behind its own lock, so it needs to know what stands
        // between the start and every spot, and in front of the keys that lie in something.
        var behind = RoomLocks.Behind(house.Layout);
        foreach (var root in house.Entries.Values)
        {
            var entry = root.GetComponent<LevelEntry>()!.Entry;
            var item = root.GetComponent<Item>();
            var hidden = root.GetComponent<HiddenObject>();
            if (item is null && hidden is null)
                continue;
            if (entry.In is { } container)
            {
                spawner.normalItems.Add(root);
                spawner.normalParents.Add(HouseBuilder.Mount(house.Entries[container].Transform));
                if (item is not null && item.id != 0)
                    spawner.keyLocks[item.id] = behind[house.Entries[container].GetComponent<LevelEntry>()!.Entry.Room];
            }
            else if (item is not null && item.id == Puzzles.CabinetKeyId)
            {
                spawner.cabinetKey = item;
            }
            else if (item is not null && BigItems.Contains(item.id))
            {
                spawner.itemsBig.Add(root);
            }
            else
            {
                spawner.itemsSmall.Add(root);
            }
        }
        foreach (var marker in house.SpawnPoints)
        {
            var data = marker.GetComponent<PointMarker>()!;
            Puzzles.Spot(marker, data.Zone == "open", data.Size == "big").behindLocks = behind[data.Room];
        }
    }

    private static void Code(BuiltHouse house)
    {
        var key = new GameObject("SecretKey").AddComponent<SecretKey>();
        key.numberPrefab = Puzzles.DigitTemplates();
        var spots = new SortedList<int, Transform>();
        foreach (var root in house.Entries.Values)
        {
            var entry = root.GetComponent<LevelEntry>()!.Entry;
            if (entry.Kind == "digit-spot")
                spots.Add(entry.Order ?? 0, root.Transform.Find("Mount") ?? root.Transform);
        }
        key.numberPoint = new List<Transform>(spots.Values);
    }

    // The pool waits hidden at the level's trap places; the killer takes from it while he rages.
    private static void TrapPool()
    {
        var pool = BossTrapPool.Build();
        var markers = GameObject.Find("BossTraps");
        for (var i = 0; i < pool.Transform.ChildCount && markers is not null && i < markers.Transform.ChildCount; i++)
            pool.Transform.GetChild(i).Position = markers.Transform.GetChild(i).Position;
        if (EngineObject.FindObjectOfType<MoveToPlayer>(includeInactive: true) is { } killer && killer.bossTrapPull == null)
            killer.bossTrapPull = pool;
    }
}
