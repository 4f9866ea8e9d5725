using Hush.Engine.Core;
using Hush.Game.Maniac;
using Hush.Game.Setup;
using Hush.Game.Tests.World;
using Hush.Game.World;

namespace Hush.Game.Tests.Setup;

public class GameMainTests : InteractionFixture
{
    private GameObject _help = null!;
    private GameObject _killer = null!;

    private void BuildHouse(Mode mode) => Build(() =>
    {
        _killer = new GameObject("killer");
        _killer.AddComponent<MoveToPlayer>();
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
        GameMain.noiseMult = 7;
        BuildHouse(mode);

        Assert.Equal(noiseMult, GameMain.noiseMult);
        Assert.Equal(helpShown, _help.ActiveSelf);
        Assert.Equal(killerStays, _killer != null);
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
            carried.Transform.SetParent(_killer.Transform);
            shelf = new GameObject("shelf").Transform;
            var main = EngineObject.FindObjectOfType<GameMain>()!;
            var spawner = main.GameObject.AddComponent<Spawner>();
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
        BuildHouse((Mode)3);

        Assert.Equal(1, GameMain.noiseMult);
        Assert.True(_help.ActiveSelf);
        Assert.True(_killer != null);
    }
}
