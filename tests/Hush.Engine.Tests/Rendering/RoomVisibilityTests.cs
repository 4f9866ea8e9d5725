using System.Numerics;
using Hush.Engine.Rendering;
using Xunit;

namespace Hush.Engine.Tests.Rendering;

public class RoomVisibilityTests
{
    // Room 0 in the middle; room 1 east of it through a doorway in the shared wall (x 10..10.4, z 3.8..6.2);
    // room 2 west of it behind a wall with no opening. Walls 0.2 thick, rooms 0.4 apart.
    private static RoomVisibility TwoRoomsAndADoorway()
    {
        var rooms = new RoomVisibility();
        foreach (var (x0, x1) in new[] { (0f, 10f), (10.4f, 20f), (-10.4f, -0.4f) })
            rooms.AddRoom(new Bounds(new Vector3(x0, 0, 0), new Vector3(x1, 6, 10)), new Bounds(new Vector3(x0 - 0.4f, -0.5f, -0.4f), new Vector3(x1 + 0.4f, 6.3f, 10.4f)));
        rooms.AddOpening(0, 1, new Bounds(new Vector3(9.95f, -0.1f, 3.5f), new Vector3(10.45f, 4.9f, 6.5f)));
        return rooms;
    }

    private static Matrix4x4 Looking(Vector3 eye, float yaw)
    {
        var pose = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(pose, out var view);
        return view * Camera.Projection(60f, 16f / 9f, 0.1f, 200f);
    }

    public static TheoryData<string, Vector3, float, bool[]> Views => new()
    {
        // In the room, facing the doorway: the room beyond is seen through it, the one behind the eye is not.
        { "facing the doorway", new Vector3(5, 3, 5), 90f, [true, true, false] },
        // Facing the blank wall: the room behind it is skipped.
        { "facing the blank wall", new Vector3(5, 3, 5), -90f, [true, false, false] },
        // From the far room, back through the doorway.
        { "from beyond, back through", new Vector3(15, 3, 5), -90f, [true, true, false] },
        // Standing in the doorway, looking along the wall: both rooms lie to either side.
        { "in the doorway", new Vector3(10.2f, 3, 5), 0f, [true, true, false] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void OnlyRoomsSeenThroughOpeningsAreSeen(string view, Vector3 eye, float yaw, bool[] seen)
    {
        var rooms = TwoRoomsAndADoorway();
        rooms.See(Looking(eye, yaw), eye);
        Assert.True(rooms.Active, view);
        for (var i = 0; i < seen.Length; i++)
            Assert.True(seen[i] == rooms.IsSeen(i), $"{view}: room {i} seen {rooms.IsSeen(i)}, expected {seen[i]}");
    }

    [Theory]
    // Straight through the doorway, and well beside it though in the view: only the first shows.
    [InlineData(15f, 5f, true)]
    [InlineData(15f, 1f, false)]
    [InlineData(19f, 9.5f, false)]
    public void ARoomBeyondIsSeenOnlyWithinItsDoorway(float x, float z, bool expected)
    {
        var rooms = TwoRoomsAndADoorway();
        var eye = new Vector3(2, 3, 5);
        var m = Looking(eye, 90f);
        rooms.See(m, eye);
        var box = new Bounds(new Vector3(x - 0.3f, 1, z - 0.3f), new Vector3(x + 0.3f, 1.6f, z + 0.3f));
        Assert.True(new Frustum(m).Intersects(box));
        Assert.Equal(expected, rooms.Sees(1, box, m));
        // A moving thing is found in its room by where it is.
        Assert.Equal(expected, rooms.Sees(RoomVisibility.NoRoom, box, m));
    }

    [Theory]
    // A wall belongs to the room it faces; what reaches into both rooms' air, or lies outside, to none.
    [InlineData(10f, 10.2f, 0)]
    [InlineData(10.2f, 10.4f, 1)]
    [InlineData(9f, 11f, RoomVisibility.NoRoom)]
    [InlineData(30f, 31f, RoomVisibility.NoRoom)]
    public void GeometryBelongsToTheRoomThatHoldsIt(float x0, float x1, int room)
    {
        var rooms = TwoRoomsAndADoorway();
        Assert.Equal(room, rooms.Holding(new Bounds(new Vector3(x0, 0, 0), new Vector3(x1, 6, 3.8f))));
    }

    [Fact]
    public void AnEyeInNoRoomSeesEverything()
    {
        var rooms = TwoRoomsAndADoorway();
        var eye = new Vector3(5, 3, -20);
        rooms.See(Looking(eye, 0f), eye);
        Assert.False(rooms.Active);
        Assert.True(rooms.IsSeen(2));
    }
}
