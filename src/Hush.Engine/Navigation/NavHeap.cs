/*
 * Holds cells and keys in parallel arrays, with the children of slot i at 2i + 1 and 2i + 2 and no
 * key below its parent's. A cell may be pushed again with a better key, which leaves its older
 * entry in place. Both pops need Count above zero.
 */
namespace Hush.Engine.Navigation;

/// <summary>A binary min-heap of cells by estimated total cost; stale entries are skipped by the search.</summary>
internal sealed class NavHeap
{
    private int[] _cells = new int[256];
    private float[] _keys = new float[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float key)
    {
        if (Count == _cells.Length)
        {
            Array.Resize(ref _cells, Count * 2);
            Array.Resize(ref _keys, Count * 2);
        }
        var i = Count++;
        // Larger parents move down into the gap until the new key fits; slot 4's parent is slot 1.
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_keys[parent] <= key)
                break;
            _cells[i] = _cells[parent];
            _keys[i] = _keys[parent];
            i = parent;
        }
        _cells[i] = cell;
        _keys[i] = key;
    }

    public (int Cell, float Key) PopWithKey()
    {
        // Read first, because Pop overwrites slot 0.
        var key = _keys[0];
        return (Pop(), key);
    }

    public int Pop()
    {
        var top = _cells[0];
        var count = --Count;
        if (count == 0)
            return top;
        // The last entry refills the root's gap, sinking below smaller keys.
        var cell = _cells[count];
        var key = _keys[count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= count)
                break;
            // Only the smaller child may rise, or it would sit above a lesser sibling.
            if (child + 1 < count && _keys[child + 1] < _keys[child])
                child++;
            if (_keys[child] >= key)
                break;
            _cells[i] = _cells[child];
            _keys[i] = _keys[child];
            i = child;
        }
        _cells[i] = cell;
        _keys[i] = key;
        return top;
    }
}
