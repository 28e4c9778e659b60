using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

/// <summary>
/// The local analytics service: while collection is on, events are appended as JSON lines to
/// <see cref="EventLogFileName"/> in the data folder; the instance id is a random id kept in
/// <see cref="InstanceIdFileName"/>. Collection starts off.
/// </summary>
public sealed partial class LocalAnalyticsService : IAnalyticsService
{
    /// <summary>File name of the event log in the data folder.</summary>
    public const string EventLogFileName = "analytics-events.jsonl";

    /// <summary>File name of the instance id in the data folder.</summary>
    public const string InstanceIdFileName = "analytics-instance-id";

    private readonly GameEngine _engine;
    private readonly Log _log;
    private readonly object _files = new();
    private bool _writeFailureReported;

    /// <summary>Creates the service over <paramref name="engine"/>'s data folder.</summary>
    public LocalAnalyticsService(GameEngine engine)
    {
        _engine = engine;
        _log = engine.Log;
        Folder = engine.Options.DataFolder;
    }

    /// <summary>The data folder the files are kept in.</summary>
    public string Folder { get; }

    /// <summary>Full path of the event log.</summary>
    public string EventLogPath => Path.Combine(Folder, EventLogFileName);

    /// <summary>Full path of the instance id file.</summary>
    public string InstanceIdPath => Path.Combine(Folder, InstanceIdFileName);

    /// <inheritdoc />
    public bool IsCollectionEnabled { get; private set; }

    /// <inheritdoc />
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(CheckFolder);

    /// <inheritdoc />
    public Task ContinueOnMainThread<T>(Task<T> task, Action<Task<T>> continuation) =>
        MainThreadContinuation.Run(_engine, task, continuation);

    /// <inheritdoc />
    public Task<TResult> ContinueOnMainThread<T, TResult>(Task<T> task, Func<Task<T>, TResult> continuation) =>
        MainThreadContinuation.Run(_engine, task, continuation);

    /// <inheritdoc />
    public void SetCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    /// <inheritdoc />
    public void LogEvent(string name) => Append(name, Array.Empty<AnalyticsParameter>());

    /// <inheritdoc />
    public void LogEvent(string name, string parameterName, string value) => Append(name, new[] { new AnalyticsParameter(parameterName, value) });

    /// <inheritdoc />
    public void LogEvent(string name, string parameterName, int value) => Append(name, new[] { new AnalyticsParameter(parameterName, (long)value) });

    /// <inheritdoc />
    public void LogEvent(string name, string parameterName, double value) => Append(name, new[] { new AnalyticsParameter(parameterName, value) });

    /// <inheritdoc />
    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Append(name, parameters ?? Array.Empty<AnalyticsParameter>());

    /// <inheritdoc />
    public void ResetAnalyticsData()
    {
        lock (_files)
        {
            try
            {
                File.Delete(EventLogPath);
                File.Delete(InstanceIdPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Analytics data could not be reset: {LogText.Clean(e.Message)}");
            }
        }
    }

    /// <inheritdoc />
    public Task<string> GetAppInstanceIdAsync() => Task.Run(ReadOrCreateInstanceId);

    private DependencyStatus CheckFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var probe = Path.Combine(Folder, $".analytics-probe-{Guid.NewGuid():N}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.NoPermission;
        }
        catch (IOException)
        {
            return DependencyStatus.OtherReason;
        }
    }
}
