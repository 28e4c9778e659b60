using System.Diagnostics;
using System.Globalization;
using BusRoute.Engine.Core;
using BusRoute.Engine.Input;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Vehicle;
using BusRoute.Testing;

namespace BusRoute.Bench.GameFrames;

/// <summary>
/// Lets the pilot take the level past its opening panels until the bus's engine runs, then
/// holds the brake (Space: Down at a standstill would engage reverse) so the picture stays put, and times whole frames (from one engine frame to
/// the next) after a warm-up, with the bytes the main thread allocated in each of them. Quits when done.
/// </summary>
internal sealed class Standstill(GameEngine engine, RoutePilot pilot, int warmup, int frames) : IInputSource, IFrameSystem
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    // Sized up front so the bench's own bookkeeping stays out of the allocation figures.
    private readonly List<double> _times = new(frames);
    private readonly List<long> _bytes = new(frames);
    private int _readyFrames = -1;
    private double _previous;
    private long _previousBytes;

    public string? Report { get; private set; }

    /// <summary>Bytes allocated a frame over the timed frames: median and mean.</summary>
    public string? AllocationReport { get; private set; }

    public void Poll(InputFrame frame)
    {
        if (_readyFrames < 0) pilot.Poll(frame);
        else frame.SetKey(Key.Space, true);
    }

    public void OnFrame(GameEngine _)
    {
        double now = _clock.Elapsed.TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_readyFrames < 0)
        {
            var dashboard = engine.FindWithTag(Tags.Player)?.GetComponent<VehicleDashboard>();
            if (dashboard is { EngineRunning: true } && GameManagerU.instance?.GamePlayPanel is { ActiveInHierarchy: true }) _readyFrames = 0;
            return;
        }
        if (_readyFrames++ > warmup)
        {
            _times.Add(now - _previous);
            _bytes.Add(bytes - _previousBytes);
        }
        _previous = now;
        _previousBytes = GC.GetAllocatedBytesForCurrentThread();
        if (_times.Count < frames) return;
        var sorted = _times.ToArray();
        Array.Sort(sorted);
        Report = string.Create(CultureInfo.InvariantCulture,
            $"Game: level {pilot.Route.Level}, {frames} frames: median {sorted[sorted.Length / 2]:F2} ms, p95 {sorted[(int)(sorted.Length * 0.95) - 1]:F2} ms");
        var allocated = _bytes.ToArray();
        Array.Sort(allocated);
        AllocationReport = string.Create(CultureInfo.InvariantCulture,
            $"Allocations: level {pilot.Route.Level}, {frames} frames: median {allocated[allocated.Length / 2]} B, mean {allocated.Average():F0} B, most {allocated[^1]} B a frame; {allocated.Count(b => b > 0)} frames allocated");
        engine.Quit();
    }
}
