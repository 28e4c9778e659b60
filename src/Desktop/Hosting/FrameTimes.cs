using System.Diagnostics;
using System.Globalization;

namespace BusRoute.Desktop.Hosting;

/// <summary>Wall-clock time between the ends of successive frames, for the frame-time report.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _times = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly int _warmup;
    private double _previous;
    private int _frames;

    /// <summary>Leaves the first <paramref name="warmup"/> frames out.</summary>
    public FrameTimes(int warmup) => _warmup = Math.Max(0, warmup);

    /// <summary>Frames measured (after the warm-up).</summary>
    public int Count => _times.Count;

    /// <summary>Marks the end of a frame.</summary>
    public void FrameEnded()
    {
        double now = _clock.Elapsed.TotalMilliseconds;
        if (_frames++ >= _warmup) _times.Add(now - _previous);
        _previous = now;
    }

    /// <summary>The median frame time in milliseconds (0 with no frames).</summary>
    public double Median => Percentile(0.5);

    /// <summary>The frame time that 95 % of frames stay within, in milliseconds.</summary>
    public double P95 => Percentile(0.95);

    /// <summary>One line with the count, median and 95th percentile.</summary>
    public string Summary(string who) => string.Create(CultureInfo.InvariantCulture,
        $"{who}: {Count} frames: median {Median:F2} ms, p95 {P95:F2} ms");

    private double Percentile(double p)
    {
        if (_times.Count == 0) return 0;
        var sorted = _times.ToArray();
        Array.Sort(sorted);
        if (p == 0.5) return sorted[sorted.Length / 2];
        int index = (int)Math.Ceiling(sorted.Length * p) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
