using System.Numerics;

namespace Hush.Engine.Navigation;

/// <summary>
/// Walking distances from a few far-apart cells, found once per map. By the triangle inequality, the difference
/// of two cells' distances to a landmark never exceeds the way between them, so it is a safe A* estimate, and a far
/// better one than the straight line when the way leads round by the stairs.
/// </summary>
internal sealed class NavLandmarks
{
    private const int Count = 6;

    private readonly float[][] _distance;

    public NavLandmarks(NavGrid grid)
    {
        _distance = new float[Math.Min(Count, grid.Count)][];
        if (_distance.Length == 0)
            return;
        var nearest = new float[grid.Count];
        Array.Fill(nearest, float.PositiveInfinity);
        var next = Farthest(Dijkstra(grid, 0), grid);
        for (var k = 0; k < _distance.Length; k++)
        {
            var d = Dijkstra(grid, next);
            _distance[k] = d;
            for (var i = 0; i < d.Length; i++)
                nearest[i] = MathF.Min(nearest[i], d[i]);
            next = Farthest(nearest, grid);
        }
    }

    public float Estimate(int cell, int goal)
    {
        var best = 0f;
        for (var k = 0; k < _distance.Length; k++)
        {
            var d = _distance[k];
            var a = d[cell];
            var b = d[goal];
            if (float.IsFinite(a) && float.IsFinite(b))
                best = MathF.Max(best, MathF.Abs(a - b));
        }
        return best;
    }

    private static int Farthest(float[] distance, NavGrid grid)
    {
        var best = 0;
        for (var i = 1; i < distance.Length; i++)
        {
            if (float.IsFinite(distance[i]) && (!float.IsFinite(distance[best]) || distance[i] > distance[best]))
                best = i;
        }
        return best;
    }

    private static float[] Dijkstra(NavGrid grid, int source)
    {
        var distance = new float[grid.Count];
        Array.Fill(distance, float.PositiveInfinity);
        var heap = new NavHeap();
        distance[source] = 0f;
        heap.Push(source, 0f);
        while (heap.Count > 0)
        {
            var (cell, key) = heap.PopWithKey();
            if (key > distance[cell])
                continue;
            for (var e = grid.EdgeStart[cell]; e < grid.EdgeStart[cell + 1]; e++)
            {
                var next = grid.EdgeTarget[e];
                var d = key + grid.EdgeCost[e];
                if (d < distance[next])
                {
                    distance[next] = d;
                    heap.Push(next, d);
                }
            }
        }
        return distance;
    }
}
