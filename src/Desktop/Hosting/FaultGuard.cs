using BusRoute.Engine.Diagnostics;

namespace BusRoute.Desktop.Hosting;

/// <summary>
/// Runs one stage of the host's frame and turns an exception into an error line, so a fault
/// never closes the window. A stage that keeps failing is reported once, then every few
/// hundred frames with a count, so the log stays readable.
/// </summary>
public sealed class FaultGuard
{
    private const int RepeatEvery = 600;
    private readonly Log _log;
    private readonly Dictionary<string, int> _failures = new();

    /// <summary>Creates a guard writing to <paramref name="log"/>.</summary>
    public FaultGuard(Log log) => _log = log;

    /// <summary>Total exceptions caught so far.</summary>
    public int FaultCount { get; private set; }

    /// <summary>Runs <paramref name="action"/>; returns false when it threw.</summary>
    public bool Run(string stage, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            Report(stage, e);
            return false;
        }
    }

    /// <summary>Logs <paramref name="e"/> as a fault of <paramref name="stage"/>.</summary>
    public void Report(string stage, Exception e)
    {
        FaultCount++;
        _failures.TryGetValue(stage, out int count);
        _failures[stage] = ++count;
        if (count == 1)
            _log.Error($"Host: {stage} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        else if (count % RepeatEvery == 0)
            _log.Error($"Host: {stage} has failed {count} times; latest: {e.GetType().Name}: {e.Message}");
    }
}
