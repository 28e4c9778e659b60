namespace BusRoute.Platform.Analytics;

/// <summary>
/// The analytics client the game talks to. Asynchronous results come back as tasks; game code
/// continues them on the main thread with <see cref="ContinueOnMainThread{T}"/>.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>Checks, and where it can repairs, what the service depends on; the task ends with the status.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>
    /// Runs <paramref name="continuation"/> with the finished <paramref name="task"/> on the main
    /// thread (from the engine's main-thread queue, drained once a frame), never sooner than
    /// the next drain. The returned task ends once the continuation has run.
    /// </summary>
    Task ContinueOnMainThread<T>(Task<T> task, Action<Task<T>> continuation);

    /// <summary>As <see cref="ContinueOnMainThread{T}"/>, for a continuation with a result; the returned task ends with that result.</summary>
    Task<TResult> ContinueOnMainThread<T, TResult>(Task<T> task, Func<Task<T>, TResult> continuation);

    /// <summary>True while collection is on; events logged while it is off are dropped.</summary>
    bool IsCollectionEnabled { get; }

    /// <summary>Switches collection on or off.</summary>
    void SetCollectionEnabled(bool enabled);

    /// <summary>Logs an event without parameters.</summary>
    void LogEvent(string name);

    /// <summary>Logs an event with one string parameter.</summary>
    void LogEvent(string name, string parameterName, string value);

    /// <summary>Logs an event with one 32-bit integer parameter.</summary>
    void LogEvent(string name, string parameterName, int value);

    /// <summary>Logs an event with one double parameter.</summary>
    void LogEvent(string name, string parameterName, double value);

    /// <summary>Logs an event with a list of parameters, in order.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>Deletes the data collected so far, the instance id included.</summary>
    void ResetAnalyticsData();

    /// <summary>Fetches the app instance id; the task ends with the id, or fails, or is cancelled.</summary>
    Task<string> GetAppInstanceIdAsync();
}
