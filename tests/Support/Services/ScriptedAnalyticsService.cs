using BusRoute.Engine.Core;
using BusRoute.Platform.Analytics;

namespace BusRoute.Testing;

/// <summary>
/// An analytics service for tests: the check's status and timing and the instance-id fetch's
/// outcome are set by the test; events and calls are recorded. Continuations run on the main
/// thread exactly as with the real service.
/// </summary>
public sealed class ScriptedAnalyticsService : IAnalyticsService
{
    private readonly GameEngine _engine;
    private readonly List<TaskCompletionSource<DependencyStatus>> _pendingChecks = new();
    private readonly List<AnalyticsEventRecord> _events = new();
    private readonly List<string> _calls = new();

    /// <summary>Creates the service for <paramref name="engine"/>.</summary>
    public ScriptedAnalyticsService(GameEngine engine) => _engine = engine;

    /// <summary>The status a check ends with.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>When true, checks stay pending until <see cref="CompleteChecks"/>, <see cref="FailChecks"/> or <see cref="CancelChecks"/>.</summary>
    public bool HoldChecks { get; set; }

    /// <summary>Checks asked for and not yet ended.</summary>
    public int PendingChecks => _pendingChecks.Count;

    /// <summary>How instance-id fetches end.</summary>
    public InstanceIdFetchOutcome FetchOutcome { get; set; } = InstanceIdFetchOutcome.Id;

    /// <summary>The id a successful fetch returns.</summary>
    public string InstanceId { get; set; } = "scripted-instance-id";

    /// <summary>The error a failing fetch ends with.</summary>
    public Exception FetchFailure { get; set; } = new InvalidOperationException("the instance id is not available");

    /// <summary>Every event logged, collected or not, oldest first.</summary>
    public IReadOnlyList<AnalyticsEventRecord> Events => _events;

    /// <summary>The events logged while collection was on.</summary>
    public IEnumerable<AnalyticsEventRecord> CollectedEvents => _events.Where(e => e.Collected);

    /// <summary>The calls other than event logging, as "Name" or "Name(argument)".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <inheritdoc />
    public bool IsCollectionEnabled { get; private set; }

    /// <inheritdoc />
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        _calls.Add(nameof(CheckAndFixDependenciesAsync));
        if (!HoldChecks) return Task.FromResult(Status);
        var pending = new TaskCompletionSource<DependencyStatus>();
        _pendingChecks.Add(pending);
        return pending.Task;
    }

    /// <summary>Ends every pending check with <paramref name="status"/>, or <see cref="Status"/>.</summary>
    public void CompleteChecks(DependencyStatus? status = null) => EndChecks(t => t.SetResult(status ?? Status));

    /// <summary>Ends every pending check with a failure.</summary>
    public void FailChecks(Exception error) => EndChecks(t => t.SetException(error));

    /// <summary>Cancels every pending check.</summary>
    public void CancelChecks() => EndChecks(t => t.SetCanceled());

    /// <inheritdoc />
    public Task ContinueOnMainThread<T>(Task<T> task, Action<Task<T>> continuation) =>
        MainThreadContinuation.Run(_engine, task, continuation);

    /// <inheritdoc />
    public Task<TResult> ContinueOnMainThread<T, TResult>(Task<T> task, Func<Task<T>, TResult> continuation) =>
        MainThreadContinuation.Run(_engine, task, continuation);

    /// <inheritdoc />
    public void SetCollectionEnabled(bool enabled)
    {
        IsCollectionEnabled = enabled;
        _calls.Add($"{nameof(SetCollectionEnabled)}({enabled})");
    }

    /// <inheritdoc />
    public void LogEvent(string name) => Record(name);

    /// <inheritdoc />
    public void LogEvent(string name, string parameterName, string value) => Record(name, new AnalyticsParameter(parameterName, value));

    /// <inheritdoc />
    public void LogEvent(string name, string parameterName, int value) => Record(name, new AnalyticsParameter(parameterName, (long)value));

    /// <inheritdoc />
    public void LogEvent(string name, string parameterName, double value) => Record(name, new AnalyticsParameter(parameterName, value));

    /// <inheritdoc />
    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Record(name, parameters);

    /// <inheritdoc />
    public void ResetAnalyticsData() => _calls.Add(nameof(ResetAnalyticsData));

    /// <inheritdoc />
    public Task<string> GetAppInstanceIdAsync()
    {
        _calls.Add(nameof(GetAppInstanceIdAsync));
        return FetchOutcome switch
        {
            InstanceIdFetchOutcome.Failure => Task.FromException<string>(FetchFailure),
            InstanceIdFetchOutcome.Cancellation => Task.FromCanceled<string>(new CancellationToken(canceled: true)),
            _ => Task.FromResult(InstanceId),
        };
    }

    private void Record(string name, params AnalyticsParameter[] parameters) =>
        _events.Add(new AnalyticsEventRecord(name, parameters?.ToArray() ?? Array.Empty<AnalyticsParameter>(), IsCollectionEnabled));

    private void EndChecks(Action<TaskCompletionSource<DependencyStatus>> end)
    {
        var pending = _pendingChecks.ToArray();
        _pendingChecks.Clear();
        foreach (var check in pending) end(check);
    }
}
