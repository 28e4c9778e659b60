/*
 * Tests how results of analytics tasks reach handlers on the main thread. `ContinueOnMainThread`
 * takes a task and a handler, and the handler runs during a frame step after the task has ended,
 * so the tests step the host before they look at results. The scripted service lets a test hold,
 * complete, fail or cancel checks at a chosen moment. The last two cases use the local service,
 * whose check works on the real data folder.
 */
using BusRoute.Engine.Diagnostics;
using BusRoute.Platform.Analytics;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Services;

public class AnalyticsContinuationTests : IDisposable
{
    private readonly Disposables _made = new();

    private (HeadlessHost host, ScriptedAnalyticsService analytics) Scripted()
    {
        var host = HeadlessHost.WithScene(_ => { }).Start();
        _made.Add(host);
        return (host, ScriptedServices.InstallAnalytics(host.Engine));
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.Missing)]
    [InlineData(DependencyStatus.OtherReason)]
    public void CheckResult_IsHandedToTheContinuation_OnTheMainThread_InTheNextFrame(DependencyStatus status)
    {
        var (host, analytics) = Scripted();
        analytics.Status = status;
        DependencyStatus? seen = null;
        int thread = 0;
        var service = AnalyticsServices.Of(host.Engine);
        var done = service.ContinueOnMainThread(service.CheckAndFixDependenciesAsync(), check =>
        {
            seen = check.Result;
            thread = Environment.CurrentManagedThreadId;
        });
        // Registering the handler must not run it; only the frame step below may do so.
        Assert.Null(seen);
        host.Step(1);
        Assert.Equal(status, seen);
        // The test steps the host on its own thread, which makes that thread the main thread here.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(done.IsCompletedSuccessfully);
    }

    [Fact]
    public void HeldCheck_IsHandledOnlyAfterTheTestEndsIt_FailureAndCancellationReachTheContinuation()
    {
        var (host, analytics) = Scripted();
        analytics.HoldChecks = true;
        var ends = new List<string>();
        for (int i = 0; i < 3; i++)
            analytics.ContinueOnMainThread(analytics.CheckAndFixDependenciesAsync(), t => ends.Add(t.Status.ToString()));
        // Five frames pass while the checks are held, which shows that a handler waits for its
        // task and not just for the next frame.
        host.Step(5);
        Assert.Empty(ends);
        Assert.Equal(3, analytics.PendingChecks);

        // Ends all three pending checks at once. The handlers still wait for a frame, so `ends`
        // stays empty until the step.
        analytics.CompleteChecks(DependencyStatus.UpdateRequired);
        Assert.Empty(ends);
        host.Step(1);
        Assert.Equal(3, ends.Count);

        ends.Clear();
        analytics.ContinueOnMainThread(analytics.CheckAndFixDependenciesAsync(), t => ends.Add(t.Status.ToString()));
        // The first check is failed before the second is started, so each ending hits just one of
        // them and the expected order is "Faulted", "Canceled".
        analytics.FailChecks(new IOException("disk gone"));
        analytics.ContinueOnMainThread(analytics.CheckAndFixDependenciesAsync(), t => ends.Add(t.Status.ToString()));
        analytics.CancelChecks();
        host.Step(1);
        Assert.Equal(new[] { "Faulted", "Canceled" }, ends);
    }

    [Theory]
    [InlineData(InstanceIdFetchOutcome.Id, "RanToCompletion", "App instance ID: id-7")]
    [InlineData(InstanceIdFetchOutcome.Failure, "Faulted", "error: no id")]
    [InlineData(InstanceIdFetchOutcome.Cancellation, "Canceled", "canceled")]
    public void ContinuationWithATaskResult_Unwraps_ToATaskThatEndsAsTheFetchEnded(InstanceIdFetchOutcome outcome, string status, string line)
    {
        var (host, analytics) = Scripted();
        analytics.FetchOutcome = outcome;
        analytics.InstanceId = "id-7";
        analytics.FetchFailure = new InvalidOperationException("no id");
        var lines = new List<string>();
        // The handler returns the fetch task itself, which gives a task within a task. `Unwrap`
        // flattens it, so `result` ends with the status of the fetch and not merely with that of
        // the handler.
        var result = analytics.ContinueOnMainThread(analytics.GetAppInstanceIdAsync(), fetch =>
        {
            // Cancellation and failure are tested first because reading `Result` of such a task
            // throws. The task wraps its failure in an `AggregateException`, so the message comes
            // from the inner exception.
            lines.Add(fetch.IsCanceled ? "canceled" : fetch.IsFaulted ? "error: " + fetch.Exception!.InnerException!.Message : "App instance ID: " + fetch.Result);
            return fetch;
        }).Unwrap();
        Assert.Empty(lines);
        host.Step(1);
        Assert.Equal(new[] { line }, lines);
        Assert.Equal(status, result.Status.ToString());
    }

    [Fact]
    public void FailingContinuation_IsLogged_AndFaultsItsTask()
    {
        var (host, analytics) = Scripted();
        var done = analytics.ContinueOnMainThread(analytics.CheckAndFixDependenciesAsync(), _ => throw new InvalidOperationException("bad handler"));
        // The handler throws during this step, yet `Step` returns normally. The failure shows
        // twice: in the returned task and in the host's log.
        host.Step(1);
        Assert.True(done.IsFaulted);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("bad handler"));
    }

    [Fact]
    public void LocalCheck_RepairsAMissingDataFolder_AndContinuesOnTheMainThread()
    {
        using var host = HeadlessHost.WithScene(_ => { }).Start();
        var analytics = AnalyticsServices.Install(host.Engine, new LocalAnalyticsService(host.Engine));
        // Starting the host does not create the data folder, so its presence at the end is the
        // work of the check.
        Assert.False(Directory.Exists(host.DataFolder));
        DependencyStatus? seen = null;
        int thread = 0;
        // The check runs on the thread pool; under a busy test run it can take longer than any
        // number of empty frames, so wait for it first and count frames only for the hand-over.
        var check = analytics.CheckAndFixDependenciesAsync();
        Assert.True(SpinWait.SpinUntil(() => check.IsCompleted, TimeSpan.FromSeconds(30)));
        analytics.ContinueOnMainThread(check, t =>
        {
            seen = t.Result;
            thread = Environment.CurrentManagedThreadId;
        });
        // The check has already ended, so the frames here only carry the handler over to the main
        // thread; the limit keeps a lost handler from looping forever.
        Assert.True(host.StepUntil(() => seen != null, 10_000));
        Assert.Equal(DependencyStatus.Available, seen);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(Directory.Exists(host.DataFolder));
    }

    [Fact]
    public async Task LocalCheck_WithAFileInTheDataFolderPlace_IsUnavailable()
    {
        var blocked = _made.TempPath("blocked");
        // A plain file takes the path of the data folder, so the folder cannot be created and the
        // check has something it cannot repair.
        File.WriteAllText(blocked, "not a folder");
        using var host = new HeadlessHost(new[] { new BusRoute.Engine.Scenes.SceneDefinition("S", _ => { }) }, blocked).Start();
        var analytics = new LocalAnalyticsService(host.Engine);
        // Awaited directly, without frame steps, as no main-thread handler is involved.
        Assert.Equal(DependencyStatus.OtherReason, await analytics.CheckAndFixDependenciesAsync());
    }

    public void Dispose() => _made.Dispose();
}
