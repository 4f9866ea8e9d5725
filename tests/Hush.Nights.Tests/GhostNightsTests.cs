using Hush.Checks.Nights;
using Hush.Game.Setup;

namespace Hush.Nights.Tests;

/// <summary>Without the killer, the built-in player reaches every ending the ghost mode has.</summary>
public sealed class GhostNightsTests
{
    public static TheoryData<int> Endings => [.. Sweep.EndingsOf(Mode.sandbox)];

    [Theory]
    [MemberData(nameof(Endings))]
    public void EveryEnding_IsReached_OnTheFirstSeed(int ending) =>
        Nights.FirstReached(Mode.sandbox, ending, Nights.Seeds(1, 1));
}
