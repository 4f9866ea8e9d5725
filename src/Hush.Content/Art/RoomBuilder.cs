using System.Numerics;

namespace Hush.Content.Art;

/// <summary>Turns a <see cref="Room"/> into floor, ceiling and four walls.</summary>
public static class RoomBuilder
{
    /// <summary>Builds <paramref name="room"/> with <paramref name="kit"/>; <paramref name="ceiling"/> false leaves it open above.</summary>
    public static void Build(HouseKit kit, Room room, bool ceiling = true)
    {
        var (x0, x1, z0, z1, y, h) = (room.X0, room.X1, room.Z0, room.Z1, room.Floor, room.Height);
        kit.Slab(room.Name + "-floor", x0, x1, z0, z1, y, 0.5f, room.FloorMaterial);
        if (ceiling)
            kit.Slab(room.Name + "-ceiling", x0, x1, z0, z1, y + h + 0.3f, 0.3f, room.CeilingMaterial);
        var m = room.WallMaterial;
        kit.Wall(new Vector3(x0, y, z0), true, x1 - x0, h, Vector3.UnitZ, m, room.South, room.LowerWall, room.LowerHeight);
        kit.Wall(new Vector3(x0, y, z1), true, x1 - x0, h, -Vector3.UnitZ, m, room.North, room.LowerWall, room.LowerHeight);
        kit.Wall(new Vector3(x0, y, z0), false, z1 - z0, h, Vector3.UnitX, m, room.West, room.LowerWall, room.LowerHeight);
        kit.Wall(new Vector3(x1, y, z0), false, z1 - z0, h, -Vector3.UnitX, m, room.East, room.LowerWall, room.LowerHeight);
    }
}
