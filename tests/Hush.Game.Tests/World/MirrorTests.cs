/*
 * Checks the mirror's buttons, which must be pressed in the order 1222334 to move it. Each test
 * feeds digits to PressButton and reads completed and nextWait, the number of right presses so
 * far. The animator is read after one tick, which lets it leave "Idle".
 */
using Hush.Content.Art;
using Hush.Engine.Animation;
using Hush.Engine.Core;
using Hush.Game.World;
using Xunit;

namespace Hush.Game.Tests.World;

public sealed class MirrorTests : WorldFixture
{
    private Mirror _mirror = null!;
    private Animator _animator = null!;

    public MirrorTests() => Build(() =>
    {
        var go = new GameObject("Mirror");
        _animator = go.AddComponent<Animator>();
        _animator.Controller = PropMotions.Mirror();
        _mirror = go.AddComponent<Mirror>();
    });

    /// <summary>
    /// A wrong press resets the count to 0 and is not itself taken as a new start: "121" ends at 0,
    /// and only a further 1 makes it 1. In "12223334" the third 3 comes where 4 is due, so the
    /// final 4 counts for nothing.
    /// </summary>
    [Theory]
    [InlineData("1222334", true, 0)]
    [InlineData("12223334", false, 0)]
    [InlineData("122233", false, 6)]
    [InlineData("121", false, 0)]
    [InlineData("1211", false, 1)]
    [InlineData("4", false, 0)]
    [InlineData("11222334", false, 0)]
    [InlineData("12221" + "1222334", true, 0)]
    [InlineData("12223334" + "1222334", true, 0)]
    public void Presses_MoveTheMirrorOnlyForTheWholeSequence(string presses, bool moves, int count)
    {
        // Subtracting '0' turns a digit character into its number, so '3' becomes 3.
        foreach (var c in presses)
            _mirror.PressButton(c - '0');
        Loop.Tick(Time.FixedDeltaTime);

        Assert.Equal(moves, _mirror.completed);
        Assert.Equal(moves ? "Play" : "Idle", _animator.CurrentState);
        // The count is compared only for unfinished sequences; the 0 in the completing rows is not
        // checked.
        if (!moves)
            Assert.Equal(count, _mirror.nextWait);
    }

    [Fact]
    public void PressesAfterCompletion_ChangeNothing()
    {
        foreach (var c in "1222334")
            _mirror.PressButton(c - '0');
        var reached = _mirror.nextWait;

        // Begins with 1, the right first press, so a mirror that had started over would show a
        // changed count.
        foreach (var c in "1434")
            _mirror.PressButton(c - '0');

        Assert.True(_mirror.completed);
        Assert.Equal(reached, _mirror.nextWait);
    }
}
