using System.Numerics;
using Hush.Engine.Core;
using Hush.Game.Players;
using Hush.Game.Setup;
using Hush.Game.World;
using Hush.Playthrough.Tests;

namespace Hush.House.Tests;

/// <summary>The ground floor's ring for a hunted player, walked by the player's own keys once the side door is open.</summary>
public sealed class SideDoorRingTests() : HouseFixture(Mode.easy, withKiller: false)
{
    // Hall, living room, storage room, the side door, bathroom, and back into the hall.
    private static readonly Vector3[] Ring =
    [
        new(8f, 0f, 18f), new(7.5f, 0f, 11f), new(5f, 0f, 5f), new(0.8f, 0f, 4f),
        new(-1.8f, 0f, 4.5f), new(-2f, 0f, 10f), new(-4f, 0f, 14.8f), new(-4f, 0f, 18f),
        new(-2.5f, 0f, 22f), new(-1.2f, 0f, 24f), new(1.5f, 0f, 23.6f), new(5f, 0f, 23.7f), new(7.8f, 0f, 23.8f),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void WithTheSideDoorUnlocked_ThePlayerRunsRoundTheRing_PastEveryOpenLeaf(int way)
    {
        Take("gold-key");
        Use("side-door");
        Frames(90);
        Press(Player.DropKey);
        foreach (var door in new[] { "bathroom-door", "storage-door", "living-door" })
        {
            if (!Entry(door).GetComponent<Interactive>()!.active)
            {
                Use(door);
                Frames(90);
            }
        }
        var pilot = new Pilot(Platform, Loop);
        pilot.Body.Position = Ring[0] + new Vector3(0f, 1f, 0f);
        Frames(10);

        var start = Time.GameTime;
        for (var k = 1; k <= Ring.Length; k++)
        {
            var to = Ring[((k * way % Ring.Length) + Ring.Length) % Ring.Length];
            Assert.True(pilot.WalkTo(to, 300), $"stuck on the way to {to} at {pilot.Body.Position}: {pilot.LastTrouble}");
        }
        // About 64 units round at the player's 4.3 a second: a lap with no snag on a leaf or a jamb.
        Assert.InRange(Time.GameTime - start, 12f, 18f);
    }
}
