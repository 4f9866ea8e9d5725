using System.Text;
using Hush.Engine;
using Hush.Engine.Core;

namespace Hush.Game.World;

/// <summary>Places the items at the start of a game: where the level put them, or at random spots.</summary>
public sealed class Spawner : Component
{
    public List<GameObject> normalItems = new();
    public List<Transform> normalParents = new();
    public Item? cabinetKey;
    public List<GameObject> itemsBig = new();
    public List<GameObject> itemsSmall = new();
    public List<SpawnPoint> allPoints = new();

    /// <summary>
    /// For each key by its hand-item id, the keys of the locked doors in front of the place it lies: given by the
    /// level for the keys that stay where they are, and filled in for each key the random placement puts down.
    /// </summary>
    public Dictionary<int, List<int>> keyLocks = new();

    private readonly List<SpawnPoint> _allowed = new();

    /// <summary>Leaves every item where the level put it, hanging the listed ones under their furniture.</summary>
    public void NormalSpawn()
    {
        var count = Math.Min(normalItems.Count, normalParents.Count);
        if (count < normalItems.Count)
            Log.Warning($"Spawner: {normalItems.Count - count} of the normal items have no parent and stay where they are.");
        for (var i = 0; i < count; i++)
            normalItems[i].Transform.SetParent(normalParents[i], worldPositionStays: true);
        DeleteSpawnPoints();
    }

    /// <summary>
    /// Scatters the cabinet key over the open spots, the big items over the big spots and the small items over
    /// what is left, one object per spot. A key is never drawn onto a spot behind the lock it opens, directly or
    /// through the locks in front of the other keys, so every night can be won. When the spots run short, what finds
    /// no spot stays where the level put it.
    /// </summary>
    public void RandomSpawn()
    {
        allPoints.AddRange(FindObjectsOfType<SpawnPoint>());
        var open = new List<SpawnPoint>();
        var big = new List<SpawnPoint>();
        foreach (var point in allPoints)
        {
            if (point.typeZone == SpawnPoint.ZoneType.open)
                open.Add(point);
            if (point.typeSpace == SpawnPoint.SpeceType.big)
                big.Add(point);
        }
        var unplaced = new StringBuilder();

        if (cabinetKey != null)
        {
            if (Draw(open, cabinetKey.GameObject) is { } point)
            {
                Place(cabinetKey.GameObject, point);
                big.Remove(point);
                allPoints.Remove(point);
            }
            else
            {
                Unplaced(unplaced, cabinetKey.GameObject);
            }
        }
        open.Clear();

        foreach (var item in itemsBig)
        {
            if (Draw(big, item) is not { } point)
            {
                Unplaced(unplaced, item);
                continue;
            }
            Place(item, point);
            big.Remove(point);
            allPoints.Remove(point);
        }
        big.Clear();

        foreach (var item in itemsSmall)
        {
            if (Draw(allPoints, item) is not { } point)
            {
                Unplaced(unplaced, item);
                continue;
            }
            Place(item, point);
            allPoints.Remove(point);
        }
        allPoints.Clear();

        if (unplaced.Length > 0)
            Log.Warning($"Spawner: too few spawn points; left where the level put them: {unplaced}.");
        DeleteSpawnPoints();
    }

    /// <summary>Destroys every spawn point of the scene.</summary>
    public void DeleteSpawnPoints()
    {
        foreach (var point in FindObjectsOfType<SpawnPoint>(includeInactive: true))
            Destroy(point.GameObject);
    }

    // One uniform draw among the spots of the list where the object keeps the night winnable; the key's spot then
    // stands in front of whatever its lock holds.
    private SpawnPoint? Draw(List<SpawnPoint> from, GameObject target)
    {
        var key = target.GetComponent<Item>()?.id ?? 0;
        _allowed.Clear();
        foreach (var point in from)
        {
            if (key == 0 || !Reaches(point.behindLocks, key, 0))
                _allowed.Add(point);
        }
        if (_allowed.Count == 0)
            return null;
        var chosen = _allowed[Rng.Range(0, _allowed.Count)];
        if (key != 0)
            keyLocks[key] = chosen.behindLocks;
        return chosen;
    }

    // True when one of the locks, or a lock in front of one of their keys, and so on, is the one opened by key.
    private bool Reaches(List<int> locks, int key, int depth)
    {
        // A longer chain than there are keys has gone round in a circle already.
        if (depth > keyLocks.Count + 1)
            return true;
        foreach (var l in locks)
        {
            if (l == key)
                return true;
            if (keyLocks.TryGetValue(l, out var further) && Reaches(further, key, depth + 1))
                return true;
        }
        return false;
    }

    // Through the spot to its furniture: the object keeps the pose the spot gives it and no longer needs the spot.
    private static void Place(GameObject target, SpawnPoint point)
    {
        var item = target.GetComponent<Item>();
        var hidden = item is null ? target.GetComponent<HiddenObject>() : null;
        var position = item?.spawnPosition ?? hidden?.spawnPosition ?? default;
        var rotation = item?.spawnRotation ?? hidden?.spawnRotation ?? default;
        var t = target.Transform;
        t.SetParent(point.Transform, worldPositionStays: true);
        t.LocalPosition = position;
        t.LocalRotation = Rotations.Euler(rotation);
        t.SetParent(point.Transform.Parent, worldPositionStays: true);
    }

    private static void Unplaced(StringBuilder names, GameObject target)
    {
        if (names.Length > 0)
            names.Append(", ");
        names.Append(target.Name);
    }
}
