/*
 * Checks how GameMain prepares the house for the chosen mode: the noise multiplier, the help
 * button, the killer's strength and weapon, and in sandbox the placing of items and the killer's
 * removal. Objects are created inside the callback given to the fixture's Build, so they exist
 * before the set-up runs. BuildHouse makes the common scene, while the sandbox item test builds
 * its own with a Spawner. Tests then look at what the set-up left behind.
 */
using Hush.Engine.Core;
using Hush.Engine.Navigation;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Game.Tests.World;
using Hush.Game.World;

namespace Hush.Game.Tests.Setup;

public class GameMainTests : InteractionFixture
{
    private GameObject _help = null!;
    private GameObject _killer = null!;

    private MoveToPlayer _maniac = null!;
    private GameObject[] _weapons = null!;

    private void BuildHouse(Mode mode, int weapon = 2) => Build(() =>
    {
        BossWeapon.SetId(weapon);
        _killer = new GameObject("killer");
        _killer.AddComponent<NavMeshAgent>();
        _maniac = _killer.AddComponent<MoveToPlayer>();
        _weapons = new GameObject[3];
        for (var i = 0; i < _weapons.Length; i++)
        {
            _weapons[i] = new GameObject("weapon " + i);
            _weapons[i].Transform.SetParent(_killer.Transform);
            // All weapons start switched off, so one that is on afterwards was switched on by the
            // set-up.
            _weapons[i].SetActive(false);
        }
        _maniac.weapons = _weapons;
        _help = new GameObject("help button");
        var main = EngineObject.FindObjectOfType<GameMain>()!;
        main.button_Help = _help;
    }, mode);

    [Theory]
    [InlineData(Mode.sandbox, 0, true, false)]
    [InlineData(Mode.easy, 0, true, true)]
    [InlineData(Mode.hard, 1, false, true)]
    public void SetUp_FollowsTheMode(Mode mode, int noiseMult, bool helpShown, bool killerStays)
    {
        // No mode gives 7, so a value left untouched cannot pass for a correct one.
        GameMain.noiseMult = 7;
        BuildHouse(mode);

        Assert.Equal(noiseMult, GameMain.noiseMult);
        Assert.Equal(helpShown, _help.ActiveSelf);
        Assert.Equal(killerStays, _killer != null);
    }

    [Theory]
    [InlineData(Mode.easy, 0, 1, 120, 5f, 3.6f)]
    [InlineData(Mode.hard, 2, 4, 180, 8f, 4f)]
    public void SetUp_ArmsAndTunesTheKillerForTheMode(Mode mode, int weapon, int hp, int agroAngle, float agroTime, float speed)
    {
        BuildHouse(mode, weapon);

        Assert.Equal(hp, _maniac.maxHp);
        Assert.Equal(hp, _maniac.hp);
        Assert.Equal(agroAngle, _maniac.agroAngle);
        Assert.Equal(agroTime, _maniac.agroTime);
        Assert.Equal(speed, _killer.GetComponent<NavMeshAgent>()!.Speed);
        Assert.Equal(weapon, _maniac.currentWeapon);
        // Exactly the chosen weapon may be on: with id 2, weapons 0 and 1 stay off.
        for (var i = 0; i < _weapons.Length; i++)
            Assert.Equal(i == weapon, _weapons[i].ActiveSelf);
    }

    [Fact]
    public void Sandbox_PlacesTheItemsBeforeTheKillerLeaves()
    {
        GameObject carried = null!;
        Transform shelf = null!;
        Build(() =>
        {
            _killer = new GameObject("killer");
            _killer.AddComponent<MoveToPlayer>();
            // Something the level left in the killer's keeping: the placement must take it out before he goes.
            carried = new GameObject("key on the killer");
            // Destroying an object takes its children along, so the key survives only if it is
            // moved to the shelf before the killer is removed.
            carried.Transform.SetParent(_killer.Transform);
            shelf = new GameObject("shelf").Transform;
            var main = EngineObject.FindObjectOfType<GameMain>()!;
            var spawner = main.GameObject.AddComponent<Spawner>();
            // With one item and one place there is a single possible outcome, whatever order or
            // chance the spawner uses.
            spawner.normalItems.Add(carried);
            spawner.normalParents.Add(shelf);
        }, Mode.sandbox);

        Assert.True(_killer == null);
        Assert.True(carried != null);
        Assert.Same(shelf, carried.Transform.Parent);
    }

    [Fact]
    public void ModeOutOfRange_LeavesTheHouseAsItIs()
    {
        GameMain.noiseMult = 1;
        // 3 lies outside the modes the set-up handles. A multiplier of 1, a visible help button
        // and a killer still present fit none of the three modes together, so the set-up cannot
        // have fallen back on one of them.
        BuildHouse((Mode)3);

        Assert.Equal(1, GameMain.noiseMult);
        Assert.True(_help.ActiveSelf);
        Assert.True(_killer != null);
    }
}
