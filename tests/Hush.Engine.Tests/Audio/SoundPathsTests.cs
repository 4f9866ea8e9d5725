using System.Numerics;
using Hush.Engine.Audio;
using Hush.Engine.Rendering;

namespace Hush.Engine.Tests.Audio;

public sealed class SoundPathsTests
{
    private const float Near = 3f;
    private const float Far = 40f;

    // Four rooms on one floor round a square and two above:
    //   C | D        A-B a door, B-D and D-C arches, A-C only a wall;
    //   --+--        U above A, joined by a stair well in A's corner; V above B, no way down but the floor.
    //   A | B
    private static (SoundPaths Paths, Func<bool> Shut) House(bool doorOpen, bool withOutside = false)
    {
        var paths = new SoundPaths();
        var open = doorOpen ? 1f : 0f;
        int Room(float x, float y, float z) => paths.AddRoom(new Bounds(new Vector3(x, y, z), new Vector3(x + 10f, y + 6.5f, z + 10f)));
        var a = Room(0f, 0f, 0f);
        var b = Room(10.4f, 0f, 0f);
        var c = Room(0f, 0f, 10.4f);
        var d = Room(10.4f, 0f, 10.4f);
        var u = Room(0f, 7f, 0f);
        _ = Room(10.4f, 7f, 0f);
        paths.AddOpening(a, b, Hole(10.2f, 2.3f, 5f, 0.3f, 2.3f, 1.2f), () => open);
        paths.AddOpening(b, d, Hole(15f, 2.3f, 10.2f, 1.2f, 2.3f, 0.3f));
        paths.AddOpening(d, c, Hole(10.2f, 2.3f, 15f, 0.3f, 2.3f, 1.2f));
        paths.AddOpening(a, u, Hole(2f, 6.75f, 2f, 1.5f, 0.3f, 1.5f));
        if (withOutside)
        {
            // A window in A's west wall, glass: always shut.
            var outside = paths.AddOutside(new Bounds(new Vector3(-0.5f, -0.5f, -0.5f), new Vector3(20.5f, 14f, 20.5f)));
            paths.AddOpening(a, outside, Hole(-0.2f, 3.5f, 5f, 0.3f, 1.4f, 1.5f), () => 0f);
        }
        return (paths, () => open == 0f);
    }

    // Each row: source, listener, door open; then what the way lets through (at least, at most), its cutoff (at
    // least, at most) and whether it came through an opening.
    [Theory]
    [InlineData("2,0,2", "8,3.75,8", true, 1f, 1f, 20000f, 20000f, false)] // one room: the straight line
    [InlineData("15,0,5", "5,3.75,5", true, 1f, 1f, 12000f, 20000f, true)] // through the open door, in line
    [InlineData("15,0,5", "5,3.75,5", false, 0.29f, 0.31f, 0f, SoundPaths.ShutDoorCutoff, true)] // the shut door: quieter, dull
    [InlineData("5,0,15", "5,3.75,5", true, 1f, 1f, 50f, 2000f, true)] // the wall, or round by the open door: round
    [InlineData("5,0,15", "5,3.75,5", false, 0.09f, 0.11f, 0f, SoundPaths.WallCutoff, false)] // round is shut: through the wall
    [InlineData("15,7,5", "15,3.75,5", true, 0.07f, 0.09f, 0f, SoundPaths.FloorCutoff, false)] // the floor above, no well: through it
    [InlineData("5,7,5", "5,3.75,8", true, 1f, 1f, 100f, 2000f, true)] // the floor above with a well: down it, round its edge
    public void Way_ThroughTheHouse(string from, string to, bool doorOpen, float leastLoss, float mostLoss, float leastCutoff, float mostCutoff, bool throughOpening)
    {
        var (paths, _) = House(doorOpen);

        var way = paths.Trace(Point(from), Point(to), Near, Far);

        Assert.InRange(way.Loss, leastLoss, mostLoss);
        Assert.InRange(way.Cutoff, leastCutoff, mostCutoff);
        Assert.Equal(throughOpening, way.ThroughOpening);
        Assert.True(way.Distance >= Vector3.Distance(Point(from), Point(to)) - 1e-3f);
    }

    [Fact]
    public void OpenDoor_IsHeardFromTheDoorway_AndOutsideTheRoomsIsTheStraightLine()
    {
        var (paths, _) = House(doorOpen: true);

        var round = paths.Trace(Point("5,0,15"), Point("5,3.75,5"), Near, Far);
        var outside = paths.Trace(Point("-20,0,5"), Point("5,3.75,5"), Near, Far);

        Assert.Equal(new Vector3(10.2f, 2.3f, 5f), round.Arrival);
        Assert.Equal((1f, 20000f, false), (outside.Loss, outside.Cutoff, outside.ThroughOpening));
    }

    [Fact]
    public void WithTheOutside_ASoundOutsideComesInThroughTheGlass_AndBetweenStoreysKeepsTheStraightLine()
    {
        var (paths, _) = House(doorOpen: true, withOutside: true);

        var throughTheWindow = paths.Trace(Point("-10,0,5"), Point("5,3.75,5"), Near, Far);
        var betweenStoreys = paths.Trace(Point("5,6.75,5"), Point("5,3.75,8"), Near, Far);

        Assert.Equal((SoundPaths.ShutDoorLoss, true), (throughTheWindow.Loss, throughTheWindow.ThroughOpening));
        Assert.True(throughTheWindow.Cutoff <= SoundPaths.ShutDoorCutoff);
        Assert.Equal((1f, false), (betweenStoreys.Loss, betweenStoreys.ThroughOpening));
    }

    private static Bounds Hole(float x, float y, float z, float halfX, float halfY, float halfZ) =>
        new(new Vector3(x - halfX, y - halfY, z - halfZ), new Vector3(x + halfX, y + halfY, z + halfZ));

    private static Vector3 Point(string xyz)
    {
        var p = xyz.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(p[0], p[1], p[2]);
    }
}
