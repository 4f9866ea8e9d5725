using System.Numerics;

namespace Hush.Engine.Physics;

/// <summary>
/// A bounding-volume tree over the colliders that stand still, split at the median of the longest axis.
/// Rebuilt from scratch when enough has changed; moving colliders are tested beside it.
/// </summary>
internal sealed class Bvh
{
    private const int LeafSize = 4;
    private const int StackDepth = 64;

    private Node[] _nodes = new Node[64];
    private Collider[] _items = new Collider[32];
    // Leaf bounds side by side, so a ray reads them without visiting each collider.
    private Aabb[] _bounds = new Aabb[32];
    private float[] _keys = new float[32];
    private int _nodeCount;

    public int Count { get; private set; }

    public void Build(List<Collider> source)
    {
        Count = source.Count;
        if (_items.Length < Count)
        {
            _items = new Collider[Count * 2];
            _keys = new float[Count * 2];
            _bounds = new Aabb[Count * 2];
        }
        source.CopyTo(_items);
        _nodeCount = 0;
        if (Count == 0)
            return;
        _nodeCount = 1;
        FillNode(0, 0, Count, 0);
        for (var i = 0; i < Count; i++)
            _bounds[i] = _items[i].Bounds;
    }

    public void Clear()
    {
        Array.Clear(_items);
        Count = 0;
        _nodeCount = 0;
    }

    /// <summary>Offers the visitor every item whose box the ray reaches; returns the ray's length as the visitor left it.</summary>
    public float Ray<T>(Vector3 origin, Vector3 inverseDirection, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        if (_nodeCount == 0)
            return maxDistance;
        Span<int> stack = stackalloc int[StackDepth];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            if (!node.Box.RayHits(origin, inverseDirection, maxDistance))
                continue;
            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                {
                    if (!_bounds[i].RayHits(origin, inverseDirection, maxDistance))
                        continue;
                    var c = _items[i];
                    if (c.InTree)
                        maxDistance = visitor.Visit(c, maxDistance);
                }
                continue;
            }
            stack[top++] = node.Left;
            stack[top++] = node.Left + 1;
        }
        return maxDistance;
    }

    public void Overlap(in Aabb box, List<Collider> into)
    {
        if (_nodeCount == 0)
            return;
        Span<int> stack = stackalloc int[StackDepth];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref var node = ref _nodes[stack[--top]];
            if (!node.Box.Overlaps(box))
                continue;
            if (node.Count > 0)
            {
                for (var i = node.Start; i < node.Start + node.Count; i++)
                {
                    if (_bounds[i].Overlaps(box) && _items[i].InTree)
                        into.Add(_items[i]);
                }
                continue;
            }
            stack[top++] = node.Left;
            stack[top++] = node.Left + 1;
        }
    }

    private int BuildPair(int start, int leftCount, int rightCount, int depth)
    {
        var first = _nodeCount;
        _nodeCount += 2;
        if (_nodeCount > _nodes.Length)
            Array.Resize(ref _nodes, _nodes.Length * 2);
        FillNode(first, start, leftCount, depth);
        FillNode(first + 1, start + leftCount, rightCount, depth);
        return first;
    }

    private void FillNode(int index, int start, int count, int depth)
    {
        var box = Aabb.Empty;
        var centres = Aabb.Empty;
        for (var i = start; i < start + count; i++)
        {
            box.Encapsulate(_items[i].Bounds);
            var c = _items[i].Bounds.Center;
            centres.Encapsulate(new Aabb(c, c));
        }
        // Depth is capped so the traversal stack can never overflow, whatever the layout.
        if (count <= LeafSize || depth >= StackDepth / 2 - 1)
        {
            _nodes[index] = new Node { Box = box, Start = start, Count = count };
            return;
        }
        var extent = centres.Max - centres.Min;
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        for (var i = start; i < start + count; i++)
            _keys[i] = _items[i].Bounds.Center[axis];
        Array.Sort(_keys, _items, start, count);
        var half = count / 2;
        // Children sit side by side, so a node keeps only the index of the first.
        var left = BuildPair(start, half, count - half, depth + 1);
        _nodes[index] = new Node { Box = box, Left = left, Count = 0 };
    }

    private struct Node
    {
        public Aabb Box;
        public int Left;
        public int Start;
        public int Count;
    }
}
