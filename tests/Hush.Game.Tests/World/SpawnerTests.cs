/*
 * Checks how Spawner deals out the cabinet key, big items and small items over the spawn points,
 * and how its fixed layout hangs listed items under their parents. House builds furniture, spots
 * and items and notes each spot in _spots, because spawning removes the SpawnPoint objects. A test
 * then calls RandomSpawn or NormalSpawn and uses SpotOf to turn an object's position back into a
 * spot index, from which it reads the zone, the space and the furniture.
 */
using System.Numerics;
using Hush.Engine;
using Hush.Engine.Core;
using Hush.Game.World;
using Xunit;
using static Hush.Game.World.SpawnPoint;

namespace Hush.Game.Tests.World;

public sealed class SpawnerTests : WorldFixture
{
    /// <summary>
    /// Offset given to the items as their spawnPosition. It is purely vertical and the spots are
    /// turned only about the vertical axis, so it is the same in world space at each spot.
    /// </summary>
    private static readonly Vector3 Lift = new(0f, 0.25f, 0f);

    private readonly List<(Vector3 At, ZoneType Zone, SpeceType Space, Transform Furniture)> _spots = new();
    private Spawner _spawner = null!;
    /// <summary>
    /// Kept in the same order as the spawner's own lists, so index 0 is the first item the spawner
    /// was given.
    /// </summary>
    private readonly List<GameObject> _big = new();
    private readonly List<GameObject> _small = new();
    private GameObject _key = null!;

    public SpawnerTests() : base(seed: 3)
    {
    }

    // Spots on two pieces of furniture, each spot 10 units from the next; items start far away at the origin.
    private void House(int bigItems, int smallItems, params (ZoneType Zone, SpeceType Space)[] spots) => Build(() =>
    {
        // Spots alternate between a shelf at the origin and a table that is raised and turned, so
        // mixing up local and world poses shows on the odd spots.
        var shelves = new[] { new GameObject("Shelf").Transform, new GameObject("Table").Transform };
        shelves[1].Position = new Vector3(0f, 2f, 0f);
        shelves[1].EulerAngles = new Vector3(0f, 90f, 0f);
        for (var i = 0; i < spots.Length; i++)
        {
            var go = new GameObject("Spot" + i);
            var furniture = shelves[i % 2];
            go.Transform.SetParent(furniture, worldPositionStays: false);
            // World pose is set after parenting; set before, it would be taken as local to the
            // furniture. The first spot is at x = 10, the next at 20, and so on.
            go.Transform.Position = new Vector3(10f * (i + 1), 1f, 5f);
            go.Transform.EulerAngles = new Vector3(0f, 30f * i, 0f);
            var point = go.AddComponent<SpawnPoint>();
            (point.typeZone, point.typeSpace) = spots[i];
            _spots.Add((go.Transform.Position, spots[i].Zone, spots[i].Space, furniture));
        }
        _spawner = new GameObject("GameMain").AddComponent<Spawner>();
        _key = NewItem("CabinetKey");
        _spawner.cabinetKey = _key.GetComponent<Item>();
        for (var i = 0; i < bigItems; i++)
            _spawner.itemsBig.Add(_big.AddItem(NewItem("Big" + i)));
        // Even indices carry an Item and odd ones a HiddenObject, so three small items cover both
        // kinds.
        for (var i = 0; i < smallItems; i++)
            _spawner.itemsSmall.Add(_small.AddItem(i % 2 == 0 ? NewItem("Small" + i) : NewHidden("Part" + i)));
    });

    private static GameObject NewItem(string name)
    {
        var go = new GameObject(name);
        // Far from the spots, which start at x = 10, so an item that was not placed is easy to
        // recognise.
        go.Transform.Position = new Vector3(-50f, 0f, -50f);
        go.AddComponent<Item>().spawnPosition = Lift;
        return go;
    }

    private static GameObject NewHidden(string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(-50f, 0f, -50f);
        go.AddComponent<HiddenObject>().spawnPosition = Lift;
        return go;
    }

    // The spot an object sits on, found by where it is: the spots are far apart and the lift is small.
    private int SpotOf(GameObject item)
    {
        for (var i = 0; i < _spots.Count; i++)
        {
            if (Vector3.Distance(item.Transform.Position - Lift, _spots[i].At) < 0.01f)
                return i;
        }
        return -1;
    }

    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomSpawn_KeyOnOpenSpot_BigOnBigSpots_NoSharedSpot_PointsGone(int seed)
    {
        // Reseeds before the house is built, so each case gets its own draw instead of the one
        // from the constructor's seed.
        Rng.Seed(seed);
        // Eight spots for six objects: four are open and four are big. Even if the key takes a big
        // one, three remain for the two big items, so everything must fit whatever the draw.
        House(2, 3,
            (ZoneType.close, SpeceType.big), (ZoneType.open, SpeceType.small), (ZoneType.open, SpeceType.big),
            (ZoneType.close, SpeceType.small), (ZoneType.close, SpeceType.big), (ZoneType.open, SpeceType.small),
            (ZoneType.close, SpeceType.small), (ZoneType.open, SpeceType.big));

        _spawner.RandomSpawn();
        Loop.Tick(Time.FixedDeltaTime);

        var keySpot = SpotOf(_key);
        Assert.Equal(ZoneType.open, _spots[keySpot].Zone);
        var taken = new List<int> { keySpot };
        foreach (var big in _big)
        {
            var spot = SpotOf(big);
            Assert.Equal(SpeceType.big, _spots[spot].Space);
            taken.Add(spot);
        }
        foreach (var small in _small)
            taken.Add(SpotOf(small));
        Assert.DoesNotContain(-1, taken);
        Assert.Equal(taken.Count, taken.Distinct().Count());
        // Objects must hang under the furniture itself, not under the spot, which is removed.
        foreach (var (go, spot) in new[] { _key }.Concat(_big).Concat(_small).Select(g => (g, SpotOf(g))))
            Assert.Same(_spots[spot].Furniture, go.Transform.Parent);
        Assert.Empty(EngineObject.FindObjectsOfType<SpawnPoint>(includeInactive: true));
        Assert.Empty(_spawner.allPoints);
    }

    /// <summary>
    /// The key has to choose before the big items: if the big item took spot 1, no open spot would
    /// be left for the key.
    /// </summary>
    [Fact]
    public void RandomSpawn_OnlyOpenSpotIsBig_KeyTakesIt_BigItemGoesElsewhere()
    {
        House(1, 0, (ZoneType.close, SpeceType.big), (ZoneType.open, SpeceType.big), (ZoneType.close, SpeceType.small));

        _spawner.RandomSpawn();

        Assert.Equal(1, SpotOf(_key));
        Assert.Equal(0, SpotOf(_big[0]));
    }

    [Fact]
    public void RandomSpawn_SmallItemMayTakeABigSpotNoBigItemTook()
    {
        // The only spot left after the key and the big item is big.
        House(1, 1, (ZoneType.open, SpeceType.small), (ZoneType.close, SpeceType.big), (ZoneType.close, SpeceType.big));

        _spawner.RandomSpawn();

        Assert.Equal(SpeceType.big, _spots[SpotOf(_small[0])].Space);
        Assert.NotEqual(SpotOf(_big[0]), SpotOf(_small[0]));
    }

    [Fact]
    public void RandomSpawn_TooFewSpots_PlacesWhatFits_LeavesTheRest_LogsOnce()
    {
        // One open spot and one big one: the key and one big item fit; the second big item and the smalls do not.
        House(2, 2, (ZoneType.open, SpeceType.small), (ZoneType.close, SpeceType.big));

        _spawner.RandomSpawn();

        Assert.Equal(0, SpotOf(_key));
        // Items are served in list order, so with a single big spot the first big item gets it and
        // the second stays behind.
        Assert.Equal(1, SpotOf(_big[0]));
        foreach (var left in new[] { _big[1], _small[0], _small[1] })
        {
            Assert.Equal(new Vector3(-50f, 0f, -50f), left.Transform.Position);
            Assert.Null(left.Transform.Parent);
        }
        // Three items are left over, yet the shortage is logged once per spawn, not once per item.
        Assert.Equal(1, LogLines("too few spawn points"));
        Assert.Empty(EngineObject.FindObjectsOfType<SpawnPoint>(includeInactive: true));
    }

    /// <summary>
    /// With no spots even the key stays where it was, and the shortage is still logged.
    /// </summary>
    [Fact]
    public void RandomSpawn_NoSpotsAtAll_MovesNothing()
    {
        House(1, 1);

        _spawner.RandomSpawn();

        Assert.Equal(new Vector3(-50f, 0f, -50f), _key.Transform.Position);
        Assert.Equal(1, LogLines("too few spawn points"));
    }

    [Fact]
    public void RandomSpawn_ObjectWithItemAndHiddenObject_TakesItsPoseFromItem()
    {
        House(0, 0, (ZoneType.open, SpeceType.big));
        _key.AddComponent<HiddenObject>().spawnPosition = new Vector3(3f, 3f, 3f);
        var item = _key.GetComponent<Item>()!;
        item.spawnRotation = new Vector3(0f, 90f, 0f);

        _spawner.RandomSpawn();

        // SpotOf subtracts Lift, so this holds only if the Item's offset was used; the
        // HiddenObject's (3, 3, 3) would give -1.
        Assert.Equal(0, SpotOf(_key));
        // The spot is turned 0 degrees; the item's own 90 on top of it.
        Assert.Equal(90f, _key.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void NormalSpawn_HangsListedItemsUnderTheirParents_LeavesTheRestAndRemovesSpots()
    {
        House(1, 1, (ZoneType.open, SpeceType.big), (ZoneType.open, SpeceType.small));
        var handset = NewItem("Handset");
        handset.Transform.Position = new Vector3(4f, 5f, 6f);
        var drawer = new GameObject("Drawer").Transform;
        // Away from the origin on purpose: if the handset kept its local pose when parented, it
        // would land at (5, 6, 7) instead of staying at (4, 5, 6).
        drawer.Position = new Vector3(1f, 1f, 1f);
        _spawner.normalItems.Add(handset);
        _spawner.normalParents.Add(drawer);

        _spawner.NormalSpawn();
        Loop.Tick(Time.FixedDeltaTime);

        Assert.Same(drawer, handset.Transform.Parent);
        Assert.Equal(new Vector3(4f, 5f, 6f), handset.Transform.Position);
        foreach (var still in new[] { _key, _big[0], _small[0] })
            Assert.Equal(new Vector3(-50f, 0f, -50f), still.Transform.Position);
        Assert.Empty(EngineObject.FindObjectsOfType<SpawnPoint>(includeInactive: true));
    }
}

internal static class ListExtensions
{
    /// <summary>
    /// Returns the item it added, so one expression can put it in the test's list and the
    /// spawner's.
    /// </summary>
    public static GameObject AddItem(this List<GameObject> list, GameObject item)
    {
        list.Add(item);
        return item;
    }
}
