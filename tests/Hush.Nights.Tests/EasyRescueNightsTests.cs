using Hush.Game.Endings;
using Hush.Game.Setup;

namespace Hush.Nights.Tests;

/// <summary>The rescue, like the call, is an easy night the bot wins rarely: more seeds, and a class of its own.</summary>
public sealed class EasyRescueNightsTests
{
    [Fact]
    public void Rescue_IsReached_OnOneOfTheFirstSeeds() =>
        Nights.FirstReached(Mode.easy, EndingIds.Rescue, Nights.Seeds(1, 80));
}
