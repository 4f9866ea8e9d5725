using System.Runtime.InteropServices;
using Hush.Engine.Physics;

namespace Hush.Engine.Navigation;

/// <summary>
/// The last few maps built, by the boxes and settings they were built from: every new game loads the same house again
/// (and every test of the house does), and building its map is most of the load. A map comes out as its own copy,
/// sharing what never changes once built and with cells of its own for the blocks to close.
/// </summary>
internal static class NavGridCache
{
    private const int Kept = 4;

    private static readonly List<Entry> Maps = new();
    private static readonly Lock Gate = new();

    public static NavGrid Get(NavBuildSettings settings, List<WorldShape> surfaces, List<WorldShape> obstacles)
    {
        lock (Gate)
        {
            foreach (var map in Maps)
            {
                if (map.Settings == settings && Same(map.Surfaces, surfaces) && Same(map.Obstacles, obstacles))
                    return map.Grid.Copy();
            }
        }
        var built = new NavGrid(settings, surfaces, obstacles);
        lock (Gate)
        {
            Maps.Insert(0, new Entry(settings, surfaces.ToArray(), obstacles.ToArray(), built));
            if (Maps.Count > Kept)
                Maps.RemoveAt(Kept);
        }
        return built.Copy();
    }

    // Byte for byte: two boxes alike in every bit build the same map, and anything else builds anew.
    private static bool Same(WorldShape[] kept, List<WorldShape> now) =>
        MemoryMarshal.AsBytes(kept.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(now)));

    private sealed record Entry(NavBuildSettings Settings, WorldShape[] Surfaces, WorldShape[] Obstacles, NavGrid Grid);
}
