/*
 * Checks the calls on AnalyticsInit that log sample events, reset the data or fetch the instance
 * id. Started builds a rig with a chosen dependency status and steps it once, so the start-up
 * check is over before a test acts. Results are read in two places: the component's private
 * logBuffer, by field name through the rig, and the calls and events recorded by the scripted
 * service. The instance id tests also look at the returned task, which finishes only in a later
 * host step.
 */
using BusRoute.Engine.Diagnostics;
using BusRoute.Game.Analytics;
using BusRoute.Platform.Analytics;

namespace BusRoute.Game.Tests.Analytics;

public class AnalyticsDemonstrationTests
{
    /// <summary>
    /// Lets the test data name an operation by a plain string, which keeps the cases readable in
    /// the test list. An operation added to Events needs an entry here too, or the lookup throws
    /// KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action<AnalyticsInit>> Calls = new()
    {
        [nameof(AnalyticsInit.AnalyticsLogin)] = c => c.AnalyticsLogin(),
        [nameof(AnalyticsInit.AnalyticsProgress)] = c => c.AnalyticsProgress(),
        [nameof(AnalyticsInit.AnalyticsScore)] = c => c.AnalyticsScore(),
        [nameof(AnalyticsInit.AnalyticsGroupJoin)] = c => c.AnalyticsGroupJoin(),
        [nameof(AnalyticsInit.AnalyticsLevelUp)] = c => c.AnalyticsLevelUp(),
    };

    /// <summary>Operation, its line, the event name, then its parameters as "name=type:value".</summary>
    public static TheoryData<string, string, string, string> Events => new()
    {
        { nameof(AnalyticsInit.AnalyticsLogin), "Logging a login event.", AnalyticsNames.EventLogin, "" },
        { nameof(AnalyticsInit.AnalyticsProgress), "Logging a progress event.", "progress", "percent=Double:0.4000000059604645" },
        { nameof(AnalyticsInit.AnalyticsScore), "Logging a post-score event.", AnalyticsNames.EventPostScore, "score=Int64:42" },
        { nameof(AnalyticsInit.AnalyticsGroupJoin), "Logging a group join event.", AnalyticsNames.EventJoinGroup, "group_id=String:spoon_welders" },
        { nameof(AnalyticsInit.AnalyticsLevelUp), "Logging a level up event.", AnalyticsNames.EventLevelUp,
            "level=Int64:5;character=String:mrspoon;hit_accuracy=Double:3.140000104904175" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Operation_WritesItsLine_ThenLogsItsEvent(string operation, string line, string eventName, string parameters)
    {
        using var rig = Started(DependencyStatus.Missing); // the calls do not wait for readiness
        Calls[operation](rig.Component!);

        Assert.Equal(line + "\n", rig.Field<string>("logBuffer"));
        Assert.Equal(1, rig.Count(line));
        // Single holds because the Missing status keeps start-up from logging the scene's own
        // event; with Available there would be two.
        var e = Assert.Single(rig.Analytics.Events);
        Assert.Equal(eventName, e.Name);
        // Includes the runtime type, so an Int32 5 would fail against "level=Int64:5". Doubles are
        // written in round-trip form with the invariant culture, so neither lost digits nor a
        // decimal comma can alter the text.
        Assert.Equal(parameters, string.Join(";", e.Parameters.Select(p =>
            $"{p.Name}={p.Value.GetType().Name}:{(p.Value is double d ? d.ToString("R", System.Globalization.CultureInfo.InvariantCulture) : p.Value)}")));
    }

    /// <summary>
    /// The values begin as floats and are widened to double, which keeps the float's error: 0.4f
    /// becomes 0.40000000596..., and the double 0.4 would not be equal.
    /// </summary>
    [Fact]
    public void WidenedDoubles_AreTheSinglePrecisionValues()
    {
        using var rig = Started(DependencyStatus.Available);
        rig.Component!.AnalyticsProgress();
        rig.Component.AnalyticsLevelUp();
        // Picked by name, because the Available status has already logged the scene's event.
        var progress = rig.Analytics.Events.Single(e => e.Name == "progress");
        Assert.Equal(0.4000000059604644775390625, (double)progress.Parameters[0].Value);
        var levelUp = rig.Analytics.Events.Single(e => e.Name == AnalyticsNames.EventLevelUp);
        // Index 2 is hit_accuracy, sent after level and character.
        Assert.Equal(3.1400001049041748046875, (double)levelUp.Parameters[2].Value);
    }

    [Fact]
    public void ResetAnalyticsData_WritesItsLine_AndAsksTheService()
    {
        using var rig = Started(DependencyStatus.Available);
        rig.Component!.ResetAnalyticsData();
        Assert.Equal("Reset analytics data.\n", rig.Field<string>("logBuffer"));
        Assert.Contains("ResetAnalyticsData", rig.Analytics.Calls);
    }

    /// <summary>
    /// The fetch result is handled on the main thread, so the task is still open when the call
    /// returns and completes during the next step.
    /// </summary>
    [Fact]
    public async Task InstanceId_Completed_WritesTheIdAfterAMainThreadStep()
    {
        using var rig = Started(DependencyStatus.Available, r => r.Analytics.InstanceId = "abc-123");
        var task = rig.Component!.DisplayAnalyticsInstanceId();
        Assert.False(task.IsCompleted);
        rig.Host.Step();

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal("abc-123", await task);
        Assert.Equal("App instance ID: abc-123\n", rig.Field<string>("logBuffer"));
    }

    /// <summary>
    /// The cancellation passes through to the returned task, which is inspected and not awaited,
    /// since awaiting it would throw.
    /// </summary>
    [Fact]
    public void InstanceId_Cancelled_WritesOnlyTheCancellationLine()
    {
        using var rig = Started(DependencyStatus.Available, r => r.Analytics.FetchOutcome = InstanceIdFetchOutcome.Cancellation);
        var task = rig.Component!.DisplayAnalyticsInstanceId();
        rig.Host.Step();

        Assert.True(task.IsCanceled);
        Assert.Equal("App instance ID fetch was canceled.\n", rig.Field<string>("logBuffer"));
    }

    [Fact]
    public void InstanceId_Failed_WritesOnlyTheErrorLine_WithTheInnerError()
    {
        // Supplies the exception; the outcome set on the next line makes the fetch use it.
        using var rig = Started(DependencyStatus.Available, r => r.Analytics.FetchFailure = new InvalidOperationException("no id today"));
        rig.Analytics.FetchOutcome = InstanceIdFetchOutcome.Failure;
        var task = rig.Component!.DisplayAnalyticsInstanceId();
        rig.Host.Step();

        Assert.True(task.IsFaulted);
        Assert.IsType<InvalidOperationException>(task.Exception!.InnerException);
        var buffer = rig.Field<string>("logBuffer");
        // The line prints the task's AggregateException, whose text contains the inner error's
        // message.
        Assert.StartsWith("Encounted an error fetching app instance ID System.AggregateException", buffer);
        Assert.Contains("no id today", buffer);
        // Splitting yields one piece more than there are matches, so two pieces mean the line was
        // written once.
        Assert.Equal(1, buffer.Split("Encounted").Length - 1);
        Assert.DoesNotContain(rig.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The status is set inside the callback, before the scene loads and its check begins. Extra
    /// set-up runs after it and can override it. The caller owns the rig and must dispose it.
    /// </summary>
    private static AnalyticsRig Started(DependencyStatus status, Action<AnalyticsRig>? more = null)
    {
        var rig = AnalyticsRig.Create(r =>
        {
            r.Analytics.Status = status;
            more?.Invoke(r);
        });
        rig.Host.Step();
        return rig;
    }
}
