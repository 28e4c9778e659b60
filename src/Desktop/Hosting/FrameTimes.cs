using System.Diagnostics;
using System.Globalization;

namespace BusRoute.Desktop.Hosting;

/// <summary>
/// Wall-clock time between the ends of successive frames, and how much of it each stage of
/// the host's frame took, for the frame-time report.
/// </summary>
public sealed class FrameTimes
{
    private readonly List<double> _times = new();
    private readonly Dictionary<string, List<double>> _stages = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly int _warmup;
    private double _previous;
    private double _stageStart;
    private int _frames;

    /// <summary>Leaves the first <paramref name="warmup"/> frames out.</summary>
    public FrameTimes(int warmup) => _warmup = Math.Max(0, warmup);

    /// <summary>Frames measured (after the warm-up).</summary>
    public int Count => _times.Count;

    /// <summary>The median frame time in milliseconds (0 with no frames).</summary>
    public double Median => Percentile(_times, 0.5);

    /// <summary>The frame time that 95 % of frames stay within, in milliseconds.</summary>
    public double P95 => Percentile(_times, 0.95);

    /// <summary>Starts timing a stage of this frame.</summary>
    public void StageStarted() => _stageStart = _clock.Elapsed.TotalMilliseconds;

    /// <summary>Ends the stage started last, under <paramref name="name"/>.</summary>
    public void StageEnded(string name)
    {
        if (_frames < _warmup) return;
        if (!_stages.TryGetValue(name, out var list)) _stages[name] = list = new List<double>();
        list.Add(_clock.Elapsed.TotalMilliseconds - _stageStart);
    }

    /// <summary>Marks the end of a frame.</summary>
    public void FrameEnded()
    {
        double now = _clock.Elapsed.TotalMilliseconds;
        if (_frames++ >= _warmup) _times.Add(now - _previous);
        _previous = now;
    }

    /// <summary>One line with the count, median and 95th percentile, then the median of each stage.</summary>
    public string Summary(string who)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"{who}: {Count} frames: median {Median:F2} ms, p95 {P95:F2} ms");
        if (_stages.Count == 0) return line;
        var stages = _stages.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Key} {Percentile(s.Value, 0.5):F2}"));
        return $"{line} (stage medians in ms: {string.Join(", ", stages)})";
    }

    private static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        if (p == 0.5) return sorted[sorted.Length / 2];
        int index = (int)Math.Ceiling(sorted.Length * p) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
