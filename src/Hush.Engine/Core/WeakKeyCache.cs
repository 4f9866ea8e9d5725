using System.Runtime.CompilerServices;

namespace Hush.Engine.Core;

/// <summary>
/// Values kept for as long as their key object lives, for things the collector cannot free by itself (a texture
/// on the graphics card made for a picture). The cache never keeps a key alive; <see cref="Sweep"/> hands each
/// value whose key has been collected to a release action.
/// </summary>
public sealed class WeakKeyCache<TKey, TValue>
    where TKey : class
    where TValue : class
{
    private readonly ConditionalWeakTable<TKey, TValue> _table = new();
    private readonly List<(WeakReference<TKey> Key, TValue Value)> _entries = new();

    /// <summary>The number of values held, including those whose keys are gone but not yet swept.</summary>
    public int Count => _entries.Count;

    /// <summary>The value kept for <paramref name="key"/>, if any.</summary>
    public bool TryGetValue(TKey key, out TValue value) => _table.TryGetValue(key, out value!);

    /// <summary>Keeps <paramref name="value"/> for <paramref name="key"/>; a key already present is an error.</summary>
    public void Add(TKey key, TValue value)
    {
        _table.Add(key, value);
        _entries.Add((new WeakReference<TKey>(key), value));
    }

    /// <summary>Forgets the value of <paramref name="key"/> without releasing it; false when there was none.</summary>
    public bool Remove(TKey key)
    {
        if (!_table.TryGetValue(key, out var value))
            return false;
        _table.Remove(key);
        for (var i = 0; i < _entries.Count; i++)
        {
            if (ReferenceEquals(_entries[i].Value, value))
            {
                RemoveAt(i);
                break;
            }
        }
        return true;
    }

    /// <summary>Releases and forgets every value whose key has been collected; returns how many.</summary>
    public int Sweep(Action<TValue> release)
    {
        var released = 0;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Key.TryGetTarget(out _))
                continue;
            var value = _entries[i].Value;
            RemoveAt(i);
            release(value);
            released++;
        }
        return released;
    }

    /// <summary>Releases and forgets every value.</summary>
    public void Clear(Action<TValue> release)
    {
        for (var i = 0; i < _entries.Count; i++)
            release(_entries[i].Value);
        _entries.Clear();
        _table.Clear();
    }

    // Order does not matter, so the last entry fills the hole instead of shifting the rest.
    private void RemoveAt(int index)
    {
        var last = _entries.Count - 1;
        _entries[index] = _entries[last];
        _entries.RemoveAt(last);
    }
}
