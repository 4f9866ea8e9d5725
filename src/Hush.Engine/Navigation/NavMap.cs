using System.Numerics;
using Hush.Engine.Core;
using Hush.Engine.Physics;

namespace Hush.Engine.Navigation;

/// <summary>
/// The scene's walkable map, built from the live <see cref="NavSurface"/> and <see cref="NavObstacle"/> markers the
/// first time it is needed after they change (so once, right after a scene loads), or at once by <see cref="Build"/>.
/// </summary>
public static class NavMap
{
    private static NavState S => World.Current.Navigation;

    /// <summary>How the next build samples the level.</summary>
    public static NavBuildSettings Settings
    {
        get => S.Settings;
        set => S.Settings = value;
    }

    /// <summary>The number of walkable points in the current map (builds it if needed).</summary>
    public static int PointCount => Grid.Count;

    internal static NavGrid Grid
    {
        get
        {
            var s = S;
            if (s.Dirty || s.Grid is null)
                Build();
            else if (s.BlocksDirty)
                ApplyBlocks(s);
            return s.Grid!;
        }
    }

    /// <summary>Builds the map now from the markers that are live.</summary>
    public static void Build()
    {
        var state = S;
        var surfaces = new List<WorldShape>(state.Surfaces.Count);
        foreach (var s in state.Surfaces)
            surfaces.Add(s.Box());
        var obstacles = new List<WorldShape>(state.Obstacles.Count);
        foreach (var o in state.Obstacles)
            obstacles.Add(o.Box());
        state.Grid = NavGridCache.Get(state.Settings, surfaces, obstacles);
        state.Dirty = false;
        ApplyBlocks(state);
    }

    private static void ApplyBlocks(NavState state)
    {
        var grid = state.Grid!;
        grid.Open();
        foreach (var b in state.Blocks)
            grid.Close(b.Box());
        grid.LabelOpen();
        state.BlocksDirty = false;
    }

    /// <summary>Counts the changes of the live <see cref="NavBlock"/> markers.</summary>
    internal static int BlockVersion => S.BlockVersion;

    /// <summary>
    /// The path from <paramref name="from"/> to <paramref name="to"/>, both taken to their nearest points on the map,
    /// into <paramref name="path"/>; false and an empty path when either is too far off or no way joins them. It
    /// passes <see cref="NavBlock"/>s (a player may hold the key an agent lacks) unless <paramref name="keepOutOfBlocks"/>.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path, bool keepOutOfBlocks = false)
    {
        path.Points.Clear();
        var grid = Grid;
        var start = grid.Nearest(from, Settings.MaxSnapDistance, keepOutOfBlocks);
        var goal = grid.Nearest(to, Settings.MaxSnapDistance, keepOutOfBlocks);
        if (start < 0 || goal < 0)
            return false;
        return S.Search.Find(grid, start, grid.PointNear(start, from), goal, grid.PointNear(goal, to), path, keepOutOfBlocks);
    }

    /// <summary>The nearest point of the map to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 point, out Vector3 onMap, float maxDistance)
    {
        var grid = Grid;
        var cell = grid.Nearest(point, maxDistance);
        onMap = cell < 0 ? point : grid.PointNear(cell, point);
        return cell >= 0;
    }

    internal static bool FindPath(int startCell, Vector3 start, int goalCell, Vector3 end, NavPath path) =>
        S.Search.Find(Grid, startCell, start, goalCell, end, path, keepOutOfBlocks: true);

    /// <summary>The last open cell on the way from a cell to one a block cuts off, or -1 when no block is in the way.</summary>
    internal static int LastOpenCellTowards(int startCell, int goalCell) => S.Search.LastOpenCell(Grid, startCell, goalCell);

    internal static void AddSurface(NavSurface s) => Add(S.Surfaces, s);
    internal static void RemoveSurface(NavSurface s) => Remove(S.Surfaces, s);
    internal static void AddObstacle(NavObstacle o) => Add(S.Obstacles, o);
    internal static void RemoveObstacle(NavObstacle o) => Remove(S.Obstacles, o);

    internal static void AddBlock(NavBlock b)
    {
        var s = S;
        if (s.Blocks.Contains(b))
            return;
        s.Blocks.Add(b);
        s.BlocksDirty = true;
        s.BlockVersion++;
    }

    internal static void RemoveBlock(NavBlock b)
    {
        var s = S;
        if (!s.Blocks.Remove(b))
            return;
        s.BlocksDirty = true;
        s.BlockVersion++;
    }

    private static void Add<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
        S.Dirty = true;
    }

    private static void Remove<T>(List<T> list, T item)
    {
        if (list.Remove(item))
            S.Dirty = true;
    }
}
