/*
 * Loads small level files and checks that a sound one is read while each broken one is refused
 * with a message saying where and what is wrong. LevelLoader.Load throws a LevelException holding
 * the list of problems, so returning at all shows that the checks passed. The files are read from
 * beside the test binaries, so a new fixture must be copied there by the build.
 */
using Hush.Content.Level;

namespace Hush.Content.Tests.Level;

public class LevelCheckerTests
{
    private static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "Level", "Fixtures", name);

    [Fact]
    public void TheSmallFixture_PassesTheChecks()
    {
        var level = LevelLoader.Load(Fixture("small.json"));

        Assert.Equal(2, level.Rooms.Count);
    }

    [Theory]
    [InlineData("unknown-kind.json", "entries[0] (id \"key\")", "unknown kind 'lamp'")]
    [InlineData("missing-id.json", "entries[0]", "has no id")]
    [InlineData("duplicate-id.json", "entries[1] (id \"key\")", "used twice")]
    [InlineData("bad-link.json", "entries[1] (id \"den-door\")", "needs 'skeleton-key', which is no entry")]
    [InlineData("caption-range.json", "entries[1] (id \"den-door\")", "caption 40 is outside the titles 0 to 32")]
    [InlineData("outside-room.json", "entries[0] (id \"key\")", "outside its room 'hall'")]
    [InlineData("spawn-overlap.json", "spawnPoints[1] (id \"s2\")", "closer than an item's size")]
    [InlineData("hint-unknown.json", "hints.0[1]", "'trap' is no entry")]
    [InlineData("locked-by-key.json", "walkPoints[1] (id \"b\")", "lockedBy 'key' is not the id of a door")]
    [InlineData("typo-key.json", "entries[0] (id \"key\").itemID", "there is no field 'itemID'")]
    public void ABrokenLevel_StopsTheLoad_WithAnErrorThatNamesTheEntry(string file, string where, string what)
    {
        var error = Assert.Throws<LevelException>(() => LevelLoader.Load(Fixture(file)));

        // Exactly one problem may contain this text, though others may stand beside it, since one
        // mistake can upset several checks.
        var problem = Assert.Single(error.Problems, p => p.Contains(what, StringComparison.Ordinal));
        Assert.Contains(where, problem, StringComparison.Ordinal);
        // The file is looked for in the exception's message, the entry in the single problem.
        Assert.Contains(file, error.Message, StringComparison.Ordinal);
    }
}
