/*
 * Passes a task's end, whether success, failure or cancellation, to a continuation through
 * engine.Post, and returns a task that completes with the continuation's outcome.
 */
using BusRoute.Engine.Core;

namespace BusRoute.Platform.Analytics;

/// <summary>Hands a finished task to a continuation on the engine's main-thread queue.</summary>
internal static class MainThreadContinuation
{
    public static Task<TResult> Run<T, TResult>(GameEngine engine, Task<T> task, Func<Task<T>, TResult> continuation)
    {
        var done = new TaskCompletionSource<TResult>();
        task.ContinueWith(finished => engine.Post(() =>
        {
            try
            {
                // If the task failed, reading its Result inside the continuation throws, so that
                // error is logged and also reaches the returned task.
                done.SetResult(continuation(finished));
            }
            catch (Exception e)
            {
                engine.Log.Error($"A main-thread continuation failed: {e.GetType().Name}: {e.Message}");
                done.SetException(e);
            }
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return done.Task;
    }

    /// <summary>
    /// Wraps the action as a function whose true result only signals completion.
    /// </summary>
    public static Task Run<T>(GameEngine engine, Task<T> task, Action<Task<T>> continuation) =>
        Run<T, bool>(engine, task, finished =>
        {
            continuation(finished);
            return true;
        });
}
