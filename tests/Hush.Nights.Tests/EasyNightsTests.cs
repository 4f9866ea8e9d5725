using Hush.Game.Endings;
using Hush.Game.Setup;

namespace Hush.Nights.Tests;

/// <summary>The built-in player gets through a night to every ending of easy mode, on one of a few seeds nobody picked for it.</summary>
public sealed class EasyNightsTests
{
    [Theory]
    [InlineData(EndingIds.FrontDoor)]
    [InlineData(EndingIds.Gun)]
    [InlineData(EndingIds.CompanionKilled)]
    [InlineData(EndingIds.Trap)]
    [InlineData(EndingIds.Ventilation)]
    public void Ending_IsReached_OnOneOfTheFirstSeeds(int ending) =>
        Nights.FirstReached(Mode.easy, ending, Nights.Seeds(1, 20));
}
