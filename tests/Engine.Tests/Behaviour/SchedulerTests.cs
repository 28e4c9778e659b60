/*
 * Runs delayed calls and routines on a headless engine whose clock moves only when a test steps
 * it, so each due time can be worked out in frames. The tests build a scene with a recorder or a
 * small routine component, start a call or routine, step the host, and read the journal or step
 * list that the component filled. Hosts made through the shared helper are collected and disposed
 * after the test; the routine tests own their host with a using declaration.
 */
using System.Collections;
using BusRoute.Engine.Core;
using BusRoute.Engine.Scheduling;
using BusRoute.Engine.Tests.Support;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Behaviour;

public class SchedulerTests : IDisposable
{
    private readonly Disposables _made = new();

    private (HeadlessHost host, Recorder rec) OneRecorder(float frame = 0.02f)
    {
        Recorder? rec = null;
        var host = HeadlessHost.WithScene(b => rec = b.Create("a").AddComponent<Recorder>(), frame).Start();
        _made.Add(host);
        host.Step(1);
        // The first step lets the component wake, start and update; clearing afterwards leaves
        // only what the test itself causes.
        rec!.Journal.Clear();
        return (host, rec);
    }

    [Theory]
    [InlineData(1f, 3.0)]
    [InlineData(0.001f, 3000.0)]
    public void CallLater_CountsScaledTime(float scale, double realSecondsToDue)
    {
        var (host, rec) = OneRecorder(frame: 0.25f);
        host.Engine.Time.Scale = scale;
        rec.CallLater(nameof(Recorder.Ping), 3f);
        // Checks two 0.25 s frames before the due time, then exactly at it. At scale 0.001 the 3 s
        // delay needs 3 / 0.001 = 3000 real seconds.
        host.StepSeconds(realSecondsToDue - 0.5);
        Assert.DoesNotContain("r.ping", rec.Journal);
        host.StepSeconds(0.5);
        Assert.Contains("r.ping", rec.Journal);
    }

    [Fact]
    public void CallLater_AtStoppedScale_PracticallyNeverComesDue()
    {
        var (host, rec) = OneRecorder(frame: 1f / 60f);
        host.Engine.Time.Scale = 0.000001f;
        rec.CallLater(nameof(Recorder.Ping), 1f);
        // 600 real seconds at this scale are only 0.0006 s of scaled time, far short of the 1 s
        // delay.
        host.StepSeconds(600);
        Assert.DoesNotContain("r.ping", rec.Journal);
    }

    [Fact]
    public void CallLater_SurvivesObjectOff_EndsWithDestruction_AndAllSameNameCallsRun()
    {
        var (host, rec) = OneRecorder();
        rec.CallLater(nameof(Recorder.Ping), 0.1f);
        rec.CallLater(nameof(Recorder.Ping), 0.1f);
        rec.Object.SetActive(false);
        host.StepSeconds(0.2);
        // Both calls ran although they share a name and the object was off when they came due: the
        // second neither replaced the first nor merged with it.
        Assert.Equal(2, rec.Journal.Count(j => j == "r.ping"));

        rec.CallLater(nameof(Recorder.Ping), 0.1f);
        rec.Object.Destroy();
        host.StepSeconds(0.2);
        // The count stays at 2 because destroying the object dropped the third call before its 0.1
        // s were up.
        Assert.Equal(2, rec.Journal.Count(j => j == "r.ping"));
    }

    [Fact]
    public void CallLater_UnknownName_LogsErrorAndDoesNothing()
    {
        var (host, rec) = OneRecorder();
        rec.CallLater("NoSuchMethod", 0f);
        host.Step(2);
        Assert.Contains(host.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error && l.Text.Contains("NoSuchMethod"));
        Assert.Equal(0, host.Engine.Scheduler.PendingCalls);
    }

    private sealed class Walker : Component
    {
        public List<string> Steps = new();
        public IEnumerator Walk()
        {
            Steps.Add("begin");
            yield return Wait.Seconds(1f);
            Steps.Add("after 1s");
            yield return null;
            Steps.Add("next frame");
            yield return Inner();
            Steps.Add("end");
        }

        private IEnumerator Inner()
        {
            // The condition reads the field each time it is checked, so a test releases the
            // routine by setting Flag between steps.
            yield return Wait.Until(() => Flag);
            Steps.Add("flag");
        }

        public bool Flag;
    }

    [Fact]
    public void Routine_WaitsSecondsFramesNestedAndConditions()
    {
        Walker? w = null;
        using var host = HeadlessHost.WithScene(b => w = b.Create("w").AddComponent<Walker>(), 0.1f).Start();
        host.Step(1);
        w!.StartRoutine(nameof(Walker.Walk));
        // The routine runs to its first yield inside StartRoutine, before any frame is stepped.
        Assert.Equal(new[] { "begin" }, w.Steps);
        host.Step(9);
        Assert.Equal(new[] { "begin" }, w.Steps);
        host.Step(1);
        Assert.Equal(new[] { "begin", "after 1s" }, w.Steps);
        // The first of these three frames ends the null wait; the other two show the nested
        // routine holding its parent while Flag is false.
        host.Step(3);
        Assert.Equal(new[] { "begin", "after 1s", "next frame" }, w.Steps);
        w.Flag = true;
        host.Step(1);
        // One frame is enough for both entries: when the nested routine ends, its parent goes on
        // in the same frame.
        Assert.Equal(new[] { "begin", "after 1s", "next frame", "flag", "end" }, w.Steps);
    }

    [Fact]
    public void Routine_StopsWhenObjectGoesOff_AndByName()
    {
        Walker? w = null;
        using var host = HeadlessHost.WithScene(b => w = b.Create("w").AddComponent<Walker>(), 0.1f).Start();
        host.Step(1);
        w!.StartRoutine(nameof(Walker.Walk));
        w.Object.SetActive(false);
        // Turning the object on again does not revive the routine. The 20 frames cover 2 s, twice
        // the wait it was in.
        w.Object.SetActive(true);
        host.Step(20);
        Assert.Equal(new[] { "begin" }, w.Steps);

        w.Steps.Clear();
        w.StartRoutine(nameof(Walker.Walk));
        w.StopRoutine(nameof(Walker.Walk));
        host.Step(20);
        Assert.Equal(new[] { "begin" }, w.Steps);
        Assert.Equal(0, host.Engine.Scheduler.RunningRoutines);
    }

    private sealed class BadWait : Component
    {
        public int Lates;
        public IEnumerator Stuck()
        {
            yield return Wait.Until(() => throw new InvalidOperationException("bad condition"));
        }
        protected internal override void OnLateUpdate() => Lates++;
    }

    [Fact]
    public void Routine_WhoseConditionThrows_IsStoppedWithAnErrorLine_AndTheFrameGoesOn()
    {
        BadWait? w = null;
        using var host = HeadlessHost.WithScene(b => w = b.Create("w").AddComponent<BadWait>()).Start();
        host.Step(1);
        w!.StartRoutine(nameof(BadWait.Stuck));
        host.Step(3);
        // One late update from the step before the routine and three after it, so the throwing
        // condition cost no frame its late callbacks.
        Assert.Equal(4, w.Lates);
        Assert.Equal(0, host.Engine.Scheduler.RunningRoutines);
        Assert.Single(host.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error && l.Text.Contains("bad condition"));
    }

    [Fact]
    public void Routine_OnObjectThatIsOff_DoesNotStart()
    {
        Walker? w = null;
        using var host = HeadlessHost.WithScene(b => w = b.Create("w").AddComponent<Walker>()).Start();
        w!.Object.SetActive(false);
        // Calling Walk only creates the iterator; its body would run on the first advance, so an
        // empty step list proves it was never advanced.
        var r = w.StartRoutine(w.Walk());
        Assert.True(r.IsDone);
        Assert.Empty(w.Steps);
    }

    public void Dispose() => _made.Dispose();
}
