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

    /// <summary>Leaves every item where the level put it.</summary>
    public void NormalSpawn() => Pending.Todo("Spawner.NormalSpawn");

    /// <summary>Scatters the cabinet key and the big and small items over the spawn points.</summary>
    public void RandomSpawn() => Pending.Todo("Spawner.RandomSpawn");
}
