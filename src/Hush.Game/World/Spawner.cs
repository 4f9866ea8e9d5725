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
    /// what is left, one object per spot. When the spots run short, what finds no spot stays where the level put it.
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
            if (open.Count > 0)
            {
                var point = open[Rng.Range(0, open.Count)];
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
            if (big.Count == 0)
            {
                Unplaced(unplaced, item);
                continue;
            }
            var point = big[Rng.Range(0, big.Count)];
            Place(item, point);
            big.Remove(point);
            allPoints.Remove(point);
        }
        big.Clear();

        foreach (var item in itemsSmall)
        {
            if (allPoints.Count == 0)
            {
                Unplaced(unplaced, item);
                continue;
            }
            var point = allPoints[Rng.Range(0, allPoints.Count)];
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
