using System.Numerics;
using Hush.Engine.Rendering;
using Xunit;

namespace Hush.Engine.Tests.Rendering;

public class DrawLightsTests
{
    // A room-sized draw: 12 wide, 6 high, 20 deep.
    private static readonly Bounds Room = new(new Vector3(0, 0, 0), new Vector3(12, 6, 20));
    private static readonly Bounds Everywhere = new(new Vector3(-1e6f), new Vector3(1e6f));

    private static LightSample Bulb(float strength, float x = 6f, float z = 10f, Bounds? zone = null, bool spills = false, float range = 12f) =>
        new(new Vector3(x, 5f, z), new Vector3(strength), range, zone ?? Everywhere, SpillsBeyondZone: spills);

    [Theory]
    // Strengths of bulbs hanging at the same place, and how many of them the draw shades pixel by pixel: the first
    // two always, further ones only when they are a quarter of the strongest or more, never more than four.
    [InlineData("1", 1, false)]
    [InlineData("1 0.1", 2, false)]
    [InlineData("1 0.9 0.1", 2, true)]
    [InlineData("1 0.9 0.5 0.3", 4, false)]
    [InlineData("1 0.9 0.5 0.3 0.3 0.3", 4, true)]
    public void WeakLightsBeyondTheFirstTwo_GoIntoTheFlatWash(string strengths, int shaded, bool spill)
    {
        var lights = strengths.Split(' ').Select(s => Bulb(float.Parse(s, System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        var pick = new DrawLights();

        pick.Pick(Room, lights);

        Assert.Equal(shaded, pick.Count);
        Assert.Equal(Enumerable.Range(0, shaded), pick.Chosen.ToArray());
        Assert.Equal(spill, pick.Spill.X > 0f);
    }

    public static TheoryData<string, LightSample, int, bool> Zones => new()
    {
        { "its room holds the draw", Bulb(1f, zone: Room), 1, false },
        { "its room is elsewhere", Bulb(1f, x: 18f, zone: new Bounds(new Vector3(12.4f, 0, 0), new Vector3(26, 6, 20))), 0, false },
        // The night outside: not shaded indoors, but still a faint wash through the windows while in reach.
        { "outside, near", Bulb(1f, z: -1f, zone: new Bounds(new Vector3(-50, -5, -60), new Vector3(50, 40, -0.3f)), spills: true), 0, true },
        { "outside, out of reach", Bulb(1f, z: -30f, zone: new Bounds(new Vector3(-50, -5, -60), new Vector3(50, 40, -0.3f)), spills: true), 0, false },
        { "carried", Bulb(1f) with { Carried = true }, 0, false },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void ALight_IsShadedOnlyWhereItsRoomMeetsTheDraw(string why, LightSample light, int shaded, bool spill)
    {
        var pick = new DrawLights();

        pick.Pick(Room, [light]);

        Assert.True(shaded == pick.Count, why);
        Assert.True(spill == pick.Spill.X > 0f, why);
    }

    [Fact]
    public void ALightReachingOnlyASliverOfTheDraw_RanksBelowAWeakerOneLightingAllOfIt()
    {
        // The neighbour's bulb is brighter and nearer the shared wall, but its room overlaps a strip of this one.
        var neighbour = Bulb(3f, x: 13f, zone: new Bounds(new Vector3(11.4f, 0, 4), new Vector3(27, 6, 21)));
        var own = Bulb(0.6f, zone: Room);
        var pick = new DrawLights();

        pick.Pick(Room, [neighbour, own]);

        Assert.Equal(1, pick.Chosen[0]);
    }
}
