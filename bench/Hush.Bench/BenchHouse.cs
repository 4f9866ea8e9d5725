/*
 * Fills a scene with a repeatable grid of furnished rooms. Build walks floors, then x, then z,
 * handing each room's corner to Room, which places the boxes and returns their number, and then
 * hangs a bulb. A single random generator runs through all the rooms, so changing the loop order
 * or the draws in one room rearranges the furniture in those after it.
 */
using System.Numerics;
using Hush.Content.Art;
using Hush.Engine.Core;
using Hush.Engine.Rendering;

namespace Hush.Bench;

/// <summary>A house-sized block of rooms: about 1,500 static boxes over two floors and one bulb per room, 40 in all.</summary>
public static class BenchHouse
{
    /// <summary>Rooms along x, along z and floors: 5 x 4 x 2 = 40.</summary>
    public const int RoomsX = 5, RoomsZ = 4, Floors = 2;

    private const float RoomSize = 12f;
    private const float Height = 6.5f;

    /// <summary>Builds the rooms and returns the number of boxes.</summary>
    public static int Build()
    {
        var kit = new HouseKit(new GameObject("BenchHouse").Transform);
        var materials = new[] { Palette.WoodFloor, Palette.Wallpaper, Palette.Plaster, Palette.KitchenTiles, Palette.Concrete, Palette.DarkWood, Palette.Fabric };
        var boxes = 0;
        var random = new Random(5);
        for (var f = 0; f < Floors; f++)
            for (var x = 0; x < RoomsX; x++)
                for (var z = 0; z < RoomsZ; z++)
                {
                    // Storeys are 7 apart: the upper floor slab spans 6.5 to 7, starting where the
                    // walls below end.
                    var origin = new Vector3(x * RoomSize, f * (Height + 0.5f), z * RoomSize);
                    // Picks from entries 1 to 3 only, so rooms side by side differ: x 1, z 1 gives
                    // entry 3, the kitchen tiles.
                    var wall = materials[1 + (x + z) % 3];
                    boxes += Room(kit, origin, wall, random);
                    var zone = new Bounds(origin - new Vector3(1, 0.5f, 1), origin + new Vector3(RoomSize + 1, Height + 0.5f, RoomSize + 1));
                    kit.Bulb(origin + new Vector3(RoomSize * 0.5f, Height, RoomSize * 0.5f), 1.4f, zone, new Vector3(1f, 0.8f, 0.55f), 1f, 12f, (x + z) % 4 == 0 ? 0.5f : 0f);
                }
        return boxes;
    }

    private static int Room(HouseKit kit, Vector3 o, Material wall, Random random)
    {
        var n = 0;
        kit.Box("Floor", o + new Vector3(RoomSize * 0.5f, -0.25f, RoomSize * 0.5f), new Vector3(RoomSize, 0.5f, RoomSize), Palette.WoodFloor);
        kit.Box("Ceiling", o + new Vector3(RoomSize * 0.5f, Height + 0.15f, RoomSize * 0.5f), new Vector3(RoomSize, 0.3f, RoomSize), Palette.Plaster);
        n += 2;
        // Two wall pieces per side leave a doorway in the middle of each.
        foreach (var (a, b) in new[] { (0f, 4.8f), (7.2f, 12f) })
        {
            var len = b - a;
            kit.Box("Wall", o + new Vector3(a + len * 0.5f, Height * 0.5f, 0.1f), new Vector3(len, Height, 0.2f), wall);
            kit.Box("Wall", o + new Vector3(0.1f, Height * 0.5f, a + len * 0.5f), new Vector3(0.2f, Height, len), wall);
            // Spans 4.6 to 6.5 in height, filling the gap from 4.8 to 7.2 above the doorway up to
            // the ceiling.
            kit.Box("Lintel", o + new Vector3(6f, 5.55f, 0.1f), new Vector3(2.4f, 1.9f, 0.2f), wall);
            n += 3;
        }
        for (var i = 0; i < 30; i++)
        {
            // Centres stay between 1.5 and 10.5, and half a piece is at most 1.15 wide, so
            // furniture clears the walls.
            var at = o + new Vector3(1.5f + (float)random.NextDouble() * 9f, 0, 1.5f + (float)random.NextDouble() * 9f);
            var size = new Vector3(0.3f + (float)random.NextDouble() * 2f, 0.3f + (float)random.NextDouble() * 2.5f, 0.3f + (float)random.NextDouble() * 2f);
            kit.Box("Furniture", at + new Vector3(0, size.Y * 0.5f, 0), size, i % 3 == 0 ? Palette.Fabric : Palette.DarkWood);
            n++;
        }
        // 2 slabs, 2 passes of 3 and 30 pieces make 38, or 1,520 over 40 rooms.
        return n;
    }
}
