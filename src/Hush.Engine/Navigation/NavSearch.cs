using System.Numerics;

namespace Hush.Engine.Navigation;

/// <summary>
/// A* over the map's cells with a straight-line estimate, then string pulling: from each corner, the path runs
/// straight to the farthest later cell still in unbroken walkable sight. Buffers are kept, so queries allocate nothing.
/// </summary>
internal sealed class NavSearch
{
    private float[] _cost = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private int[] _seen = Array.Empty<int>();
    private int[] _closed = Array.Empty<int>();
    private int _generation;
    private readonly List<int> _cells = new();
    private readonly NavHeap _open = new();

    /// <summary>Fills <paramref name="path"/> with the corners from start to end; false (and empty) when no way exists.</summary>
    public bool Find(NavGrid grid, int startCell, Vector3 start, int goalCell, Vector3 end, NavPath path)
    {
        path.Points.Clear();
        if (grid.Component[startCell] != grid.Component[goalCell] || !Search(grid, startCell, goalCell))
            return false;
        Smooth(grid, start, end, path.Points);
        return true;
    }

    private bool Search(NavGrid grid, int start, int goal)
    {
        Prepare(grid.Count);
        var target = grid.Position[goal];
        _open.Clear();
        Open(start, -1, 0f, Vector3.Distance(grid.Position[start], target));
        while (_open.Count > 0)
        {
            var current = _open.Pop();
            if (_closed[current] == _generation)
                continue;
            _closed[current] = _generation;
            if (current == goal)
            {
                Trace(goal);
                return true;
            }
            var g = _cost[current];
            for (var e = grid.EdgeStart[current]; e < grid.EdgeStart[current + 1]; e++)
            {
                var next = grid.EdgeTarget[e];
                if (_closed[next] == _generation)
                    continue;
                var cost = g + grid.EdgeCost[e];
                if (_seen[next] == _generation && cost >= _cost[next])
                    continue;
                Open(next, current, cost, cost + Vector3.Distance(grid.Position[next], target));
            }
        }
        return false;
    }

    private void Open(int cell, int parent, float cost, float estimate)
    {
        _seen[cell] = _generation;
        _cost[cell] = cost;
        _parent[cell] = parent;
        _open.Push(cell, estimate);
    }

    private void Trace(int goal)
    {
        _cells.Clear();
        for (var c = goal; c >= 0; c = _parent[c])
            _cells.Add(c);
        _cells.Reverse();
    }

    private void Smooth(NavGrid grid, Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Add(start);
        var last = _cells.Count - 1;
        var anchor = start;
        var i = 0;
        while (i < last)
        {
            var j = i + 1;
            while (j < last && grid.Walkable(anchor, j + 1 == last ? end : grid.Position[_cells[j + 1]]))
                j++;
            anchor = j == last ? end : grid.Position[_cells[j]];
            corners.Add(anchor);
            i = j;
        }
        if (last == 0)
            corners.Add(end);
    }

    private void Prepare(int count)
    {
        if (_cost.Length < count)
        {
            _cost = new float[count];
            _parent = new int[count];
            _seen = new int[count];
            _closed = new int[count];
            _generation = 0;
        }
        _generation++;
        if (_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 1;
        }
    }
}
