/*
 * Checks that the cache holds its keys weakly, that Sweep unloads and counts the values of dead
 * keys, and that Clear unloads the value left.
 */
using System.Runtime.CompilerServices;
using BusRoute.Desktop.Rendering;

namespace BusRoute.Desktop.Tests.Rendering;

public class WeakGpuCacheTests
{
    [Fact]
    public void Sweep_UnloadsOnlyWhatWasMadeForCollectedObjects_AndClearUnloadsTheRest()
    {
        var unloaded = new List<int>();
        var cache = new WeakGpuCache<object, int>(unloaded.Add);
        var kept = new object();
        cache.Add(kept, 1);
        // The key is made in a separate method that is not inlined, so nothing in this frame keeps
        // it alive.
        AddUnreferenced(cache, 2);
        AddUnreferenced(cache, 3);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        int released = cache.Sweep();

        Assert.Equal(2, released);
        // Sorted, so the order in which dead entries are found doesn't matter.
        Assert.Equal([2, 3], unloaded.Order());
        Assert.True(cache.TryGet(kept, out int value) && value == 1);
        Assert.Equal(1, cache.Count);
        Assert.Equal(0, cache.Sweep());

        cache.Clear();
        Assert.Equal([1, 2, 3], unloaded.Order());
        Assert.False(cache.TryGet(kept, out _));
    }

    // The cache must not be what keeps its keys alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddUnreferenced(WeakGpuCache<object, int> cache, int value) => cache.Add(new object(), value);
}
