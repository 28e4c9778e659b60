using System.Globalization;

namespace BusRoute.Desktop.Hosting;

/// <summary>
/// Bytes the main thread allocated in each frame after a warm-up, for the allocation report:
/// steady play should allocate nothing, so garbage collections never break into it.
/// </summary>
public sealed class FrameAllocations
{
    private readonly List<long> _bytes = new();
    private readonly int _warmup;
    private long _previous = GC.GetAllocatedBytesForCurrentThread();
    private int _frames;

    /// <summary>Leaves the first <paramref name="warmup"/> frames out (scene start, first draws).</summary>
    public FrameAllocations(int warmup) => _warmup = Math.Max(0, warmup);

    /// <summary>Frames measured (after the warm-up).</summary>
    public int Count => _bytes.Count;

    /// <summary>Marks the end of a frame on the main thread.</summary>
    public void FrameEnded()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        // The list is sized up front so the report's own bookkeeping stays out of the figures.
        if (_frames++ >= _warmup && _bytes.Count < _bytes.Capacity) _bytes.Add(now - _previous);
        _previous = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Makes room for <paramref name="frames"/> measured frames before the run starts.</summary>
    public void Reserve(int frames) => _bytes.Capacity = Math.Max(_bytes.Capacity, frames);

    /// <summary>One line: frames measured, mean, median and largest bytes a frame, and frames that allocated at all.</summary>
    public string Summary(string who)
    {
        if (_bytes.Count == 0) return $"{who}: no frames measured for allocations";
        var sorted = _bytes.ToArray();
        Array.Sort(sorted);
        double mean = sorted.Average();
        int allocating = sorted.Count(b => b > 0);
        return string.Create(CultureInfo.InvariantCulture,
            $"{who}: {sorted.Length} frames: {mean:F0} B a frame on average, median {sorted[sorted.Length / 2]} B, most {sorted[^1]} B; {allocating} frames allocated");
    }
}
