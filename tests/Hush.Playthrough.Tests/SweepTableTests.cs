/*
 * Checks the two halves of a sweep separately: NightResult.Read turns an exit status and the
 * printed output into a result, and Sweep.Table turns a list of results into text. The table test
 * builds its results by hand, so it does not depend on the reading.
 */
using Hush.Checks.Nights;
using Hush.Game.Setup;

namespace Hush.Playthrough.Tests;

/// <summary>A sweep reads each night's result line and sums them up per ending.</summary>
public sealed class SweepTableTests
{
    /// <summary>
    /// Columns are exit status, output, then the expected reached flag, game time and reason.
    /// Without a readable result line the time is NaN, which Assert.Equal accepts as equal to NaN.
    /// </summary>
    public static TheoryData<int, string, bool, double, string> Lines => new()
    {
        { 0, "autoplay: ending 3 reached in easy, game time 120.5 s, wall time 3.1 s", true, 120.5, "" },
        { 1, "autoplay: ending 3 not reached in easy, game time 62.0 s, wall time 1.0 s: the game left the house (killed with no resurrection left)", false, 62.0, "the game left the house (killed with no resurrection left)" },
        // A reached line with a failing status is not a reached night.
        { 1, "autoplay: ending 3 reached in easy, game time 120.5 s, wall time 3.1 s", false, 120.5, "exit 1" },
        { 1, "autoplay: ending 3 not reached: the run was stopped before the end", false, double.NaN, "no result line (exit 1): autoplay: ending 3 not reached: the run was stopped before the end" },
        { 134, "", false, double.NaN, "no result line (exit 134)" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void ResultLine_IsRead(int status, string output, bool reached, double gameTime, string reason)
    {
        var night = NightResult.Read(Mode.easy, 3, 1000, status, output + "\n");

        Assert.Equal(reached, night.Reached);
        Assert.Equal(gameTime, night.GameTime);
        Assert.Equal(reason, night.Reason);
    }

    [Fact]
    // A failure's kind is its last death: the one before it, in brackets, does not split the kinds.
    public void Table_GivesReachedOverPlayed_TheMedianOfTheReached_AndTheFailuresByKind()
    {
        NightResult Night(int ending, int seed, bool reached, double time, string reason = "") =>
            new(Mode.hard, ending, seed, reached, time, reason, "");
        // The reached times are out of order on purpose for the check: 70, 90, 80 has the median
        // 80 only once sorted, and the failed night's 20 must stay out of it.
        var results = new[]
        {
            Night(0, 1, true, 70), Night(0, 2, true, 90), Night(0, 3, true, 80), Night(0, 4, false, 20, "killed at 12.5 s"),
            Night(2, 1, false, 30, "killed at 19.0 s"), Night(2, 2, false, 40, "killed at 30.1 s (the time before: caught in the hall)"), Night(2, 3, false, 9, "could not take the key"),
        };

        // Empty entries are dropped, so blank lines cannot shift the indices used below.
        var lines = Sweep.Table(Mode.hard, 1, 1, 4, results).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal("sweep: hard, weapon 1, seeds 1..4", lines[0]);
        Assert.Matches(@"^ +0 +3/4 +80\.0 s +1 killed at # s$", lines[2]);
        // Times are replaced by #, so 19.0 and 30.1 fall into one kind counted twice. With nothing
        // reached the median is a dash, and ending 1, which has no nights, gets no row in between.
        Assert.Matches(@"^ +2 +0/3 +- +2 killed at # s; 1 could not take the key$", lines[3]);
    }
}
