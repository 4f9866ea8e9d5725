using Hush.Game.Endings;
using Hush.Game.Setup;

namespace Hush.Nights.Tests;

/// <summary>In hard mode (a faster, wider-sighted killer and the items scattered) the built-in player still gets through some nights.</summary>
public sealed class HardNightsTests
{
    // Hard nights are won far less often than easy ones, so the bot is given more of them.
    [Theory]
    [InlineData(EndingIds.FrontDoor)]
    [InlineData(EndingIds.Gun)]
    [InlineData(EndingIds.CompanionKilled)]
    [InlineData(EndingIds.Trap)]
    [InlineData(EndingIds.Ventilation)]
    public void Ending_IsReached_OnOneOfTheFirstSeeds(int ending) =>
        Nights.FirstReached(Mode.hard, ending, Nights.Seeds(1, 60));
}
