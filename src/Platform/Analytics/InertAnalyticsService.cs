using BusRoute.Engine.Core;

namespace BusRoute.Platform.Analytics;

/// <summary>
/// What a scene gets when the host installed no analytics service: its checks and fetches never
/// end, nothing is collected or written. The one error line about the missing service says the rest.
/// </summary>
internal sealed class InertAnalyticsService(GameEngine engine) : IAnalyticsService
{
    private readonly TaskCompletionSource<DependencyStatus> _check = new();
    private readonly TaskCompletionSource<string> _instanceId = new();

    public bool IsCollectionEnabled => false;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => _check.Task;

    // Tasks of the caller's own still get their continuation.
    public Task ContinueOnMainThread<T>(Task<T> task, Action<Task<T>> continuation) =>
        MainThreadContinuation.Run(engine, task, continuation);

    public Task<TResult> ContinueOnMainThread<T, TResult>(Task<T> task, Func<Task<T>, TResult> continuation) =>
        MainThreadContinuation.Run(engine, task, continuation);

    public void SetCollectionEnabled(bool enabled) { }

    public void LogEvent(string name) { }

    public void LogEvent(string name, string parameterName, string value) { }

    public void LogEvent(string name, string parameterName, int value) { }

    public void LogEvent(string name, string parameterName, double value) { }

    public void LogEvent(string name, params AnalyticsParameter[] parameters) { }

    public void ResetAnalyticsData() { }

    public Task<string> GetAppInstanceIdAsync() => _instanceId.Task;
}
