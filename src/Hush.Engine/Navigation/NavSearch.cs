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
    public bool Find(NavGrid grid, int startCell, Vector3 start, int goalCell, Vector3 end, NavPath path, bool keepOutOfBlocks = false)
    {
        path.Points.Clear();
        var parts = keepOutOfBlocks ? grid.OpenComponent : grid.Component;
        if (parts[startCell] < 0 || parts[startCell] != parts[goalCell] || !Search(grid, startCell, goalCell, keepOutOfBlocks))
            return false;
        Smooth(grid, start, end, path.Points, keepOutOfBlocks);
        return true;
    }

    /// <summary>
    /// The last open cell on the whole map's way from <paramref name="start"/> (open) to <paramref name="goal"/>
    /// before the way enters a closed cell: where an agent stands nearest to a place a block cuts off. -1 when the
    /// way is not cut or there is none.
    /// </summary>
    public int LastOpenCell(NavGrid grid, int start, int goal)
    {
        if (grid.Component[start] != grid.Component[goal] || !Search(grid, start, goal, false))
            return -1;
        for (var i = 1; i < _cells.Count; i++)
        {
            if (grid.Closed[_cells[i]])
                return _cells[i - 1];
        }
        return -1;
    }

    private bool Search(NavGrid grid, int start, int goal, bool keepOutOfBlocks)
    {
        Prepare(grid.Count);
        _open.Clear();
        Open(start, -1, 0f, grid.Estimate(start, goal));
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
                if (_closed[next] == _generation || keepOutOfBlocks && grid.Closed[next])
                    continue;
                var cost = g + grid.EdgeCost[e];
                if (_seen[next] == _generation && cost >= _cost[next])
                    continue;
                Open(next, current, cost, cost + grid.Estimate(next, goal));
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

    /// <summary>
    /// From each corner, looks ahead by doubling steps while the way stays in sight, then halves back to the farthest
    /// cell seen, so a long straight run costs a few sight tests instead of one per cell.
    /// </summary>
    private void Smooth(NavGrid grid, Vector3 start, Vector3 end, List<Vector3> corners, bool open)
    {
        corners.Add(start);
        var last = _cells.Count - 1;
        var anchor = start;
        var i = 0;
        while (i < last)
        {
            var seen = i + 1;
            var step = 1;
            var blocked = last + 1;
            while (seen + step <= last)
            {
                if (!grid.Walkable(anchor, Point(grid, seen + step, last, end), open))
                {
                    blocked = seen + step;
                    break;
                }
                seen += step;
                step *= 2;
            }
            if (blocked > last && seen < last && grid.Walkable(anchor, end, open))
                seen = last;
            for (var lo = seen + 1; lo < blocked && lo <= last;)
            {
                var mid = (lo + blocked) / 2;
                if (grid.Walkable(anchor, Point(grid, mid, last, end), open))
                {
                    seen = mid;
                    lo = mid + 1;
                }
                else
                {
                    blocked = mid;
                }
            }
            anchor = Point(grid, seen, last, end);
            corners.Add(anchor);
            i = seen;
        }
        if (last == 0)
            corners.Add(end);
    }

    private Vector3 Point(NavGrid grid, int index, int last, Vector3 end) => index == last ? end : grid.Position[_cells[index]];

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
