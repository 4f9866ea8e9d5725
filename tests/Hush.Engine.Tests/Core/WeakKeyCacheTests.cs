/*
 * Checks that WeakKeyCache holds its keys weakly, and when it hands values to a release callback.
 * AddUnheld puts in keys that nothing else refers to, Collect makes the garbage collector take
 * them, and Sweep must then release just their values. Remove drops an entry without a callback,
 * while Clear passes every remaining value to one.
 */
using System.Runtime.CompilerServices;
using Hush.Engine.Core;
using Xunit;

namespace Hush.Engine.Tests.Core;

public class WeakKeyCacheTests
{
    private sealed class Key;

    private sealed class Held(string name)
    {
        public string Name { get; } = name;
    }

    [Fact]
    public void A_sweep_releases_the_values_of_collected_keys_and_keeps_the_rest()
    {
        var cache = new WeakKeyCache<Key, Held>();
        var kept = new Key();
        cache.Add(kept, new Held("kept"));
        AddUnheld(cache, "gone 1");
        AddUnheld(cache, "gone 2");

        Collect();
        var released = new List<string>();
        var count = cache.Sweep(value => released.Add(value.Name));

        Assert.Equal(2, count);
        // Sorted first, so the test fixes which values are released but not in what order.
        Assert.Equal(new[] { "gone 1", "gone 2" }, released.Order());
        Assert.Equal(1, cache.Count);
        Assert.True(cache.TryGetValue(kept, out var value));
        Assert.Equal("kept", value.Name);
        // Swept entries must be gone from the cache, or their values would be released a second
        // time here.
        Assert.Equal(0, cache.Sweep(_ => Assert.Fail("nothing else is gone")));
        // Without this the runtime may treat the key as unused after the lookup above, and the
        // second sweep could then find it collected.
        GC.KeepAlive(kept);
    }

    [Fact]
    public void Remove_forgets_without_releasing_and_clear_releases_everything()
    {
        var cache = new WeakKeyCache<Key, Held>();
        var a = new Key();
        var b = new Key();
        cache.Add(a, new Held("a"));
        cache.Add(b, new Held("b"));

        Assert.True(cache.Remove(a));
        Assert.False(cache.Remove(a));
        Assert.False(cache.TryGetValue(a, out _));
        // A removed key can be added again. Clear must then release the new value, and the removed
        // "a" must not turn up.
        cache.Add(a, new Held("a again"));

        var released = new List<string>();
        cache.Clear(value => released.Add(value.Name));

        Assert.Equal(new[] { "a again", "b" }, released.Order());
        Assert.Equal(0, cache.Count);
        Assert.False(cache.TryGetValue(b, out _));
    }

    [Fact]
    public void The_cache_does_not_keep_its_keys_alive()
    {
        var cache = new WeakKeyCache<Key, Held>();
        var probe = AddUnheld(cache, "only the cache holds it");

        Collect();

        Assert.False(probe.TryGetTarget(out _));
    }

    // In a method of its own so no local of the test keeps the key reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Key> AddUnheld(WeakKeyCache<Key, Held> cache, string name)
    {
        var key = new Key();
        cache.Add(key, new Held(name));
        return new WeakReference<Key>(key);
    }

    /// <summary>
    /// The second collection takes what became free only once the finalizers of the first had run.
    /// </summary>
    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
