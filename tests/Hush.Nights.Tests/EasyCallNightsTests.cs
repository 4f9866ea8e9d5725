using Hush.Game.Endings;
using Hush.Game.Setup;

namespace Hush.Nights.Tests;

/// <summary>
/// The call and the rescue are the easy nights the bot wins least often (one in ten or fewer), so each has more
/// seeds, and a class of its own so that it plays beside the others.
/// </summary>
public sealed class EasyCallNightsTests
{
    [Fact]
    public void Police_IsReached_OnOneOfTheFirstSeeds() =>
        Nights.FirstReached(Mode.easy, EndingIds.Police, Nights.Seeds(1, 80));
}
