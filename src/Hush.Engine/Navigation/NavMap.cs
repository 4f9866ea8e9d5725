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
    private static readonly List<NavSurface> Surfaces = new();
    private static readonly List<NavObstacle> Obstacles = new();
    private static readonly NavSearch Search = new();
    private static NavGrid? _grid;
    private static bool _dirty = true;

    /// <summary>How the next build samples the level.</summary>
    public static NavBuildSettings Settings { get; set; } = new();

    /// <summary>The number of walkable points in the current map (builds it if needed).</summary>
    public static int PointCount => Grid.Count;

    internal static NavGrid Grid
    {
        get
        {
            if (_dirty || _grid is null)
                Build();
            return _grid!;
        }
    }

    /// <summary>Builds the map now from the markers that are live.</summary>
    public static void Build()
    {
        var surfaces = new List<WorldShape>(Surfaces.Count);
        foreach (var s in Surfaces)
            surfaces.Add(s.Box());
        var obstacles = new List<WorldShape>(Obstacles.Count);
        foreach (var o in Obstacles)
            obstacles.Add(o.Box());
        _grid = new NavGrid(Settings, surfaces, obstacles);
        _dirty = false;
    }

    /// <summary>
    /// The path from <paramref name="from"/> to <paramref name="to"/>, both taken to their nearest points on the map,
    /// into <paramref name="path"/>; false and an empty path when either is too far off or no way joins them.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Points.Clear();
        var grid = Grid;
        var start = grid.Nearest(from, Settings.MaxSnapDistance);
        var goal = grid.Nearest(to, Settings.MaxSnapDistance);
        if (start < 0 || goal < 0)
            return false;
        return Search.Find(grid, start, grid.PointNear(start, from), goal, grid.PointNear(goal, to), path);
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
        Search.Find(Grid, startCell, start, goalCell, end, path);

    internal static void AddSurface(NavSurface s) => Add(Surfaces, s);
    internal static void RemoveSurface(NavSurface s) => Remove(Surfaces, s);
    internal static void AddObstacle(NavObstacle o) => Add(Obstacles, o);
    internal static void RemoveObstacle(NavObstacle o) => Remove(Obstacles, o);

    internal static void Clear()
    {
        Surfaces.Clear();
        Obstacles.Clear();
        _grid = null;
        _dirty = true;
    }

    private static void Add<T>(List<T> list, T item)
    {
        NavigationSystem.Ensure();
        if (!list.Contains(item))
            list.Add(item);
        _dirty = true;
    }

    private static void Remove<T>(List<T> list, T item)
    {
        if (list.Remove(item))
            _dirty = true;
    }
}
