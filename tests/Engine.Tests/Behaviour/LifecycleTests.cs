/*
 * Checks the order and number of a component's callbacks from waking to destruction. Recorder
 * components write entries such as "r.update" to a journal, r being the label when a test sets
 * none, and the tests compare it with the expected sequence. The host's Start already wakes and
 * enables what is on, while start, update and late wait for Step. Tests that care only about later
 * callbacks clear the journal after the first frame.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Tests.Support;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Behaviour;

public class LifecycleTests
{
    [Fact]
    public void Frame_RunsWakeEnableStartThenUpdateAndLate()
    {
        var journal = new List<string>();
        using var host = HeadlessHost.WithScene(b => b.Create("a").AddComponent(new Recorder { Journal = journal })).Start();
        Assert.Equal(new[] { "r.wake", "r.enabled" }, journal);
        host.Step(2);
        Assert.Equal(new[] { "r.wake", "r.enabled", "r.start", "r.update", "r.late", "r.update", "r.late" }, journal);
    }

    [Fact]
    public void ObjectBuiltOff_WakesOnlyWhenFirstSwitchedOn_AndStartsBeforeItsFirstUpdate()
    {
        var journal = new List<string>();
        SceneObject? late = null;
        using var host = HeadlessHost.WithScene(b =>
        {
            var parent = b.Create("parent");
            // The child's own switch stays on, but it counts as off while its parent is.
            parent.SetActive(false);
            late = b.Create("child", parent);
            late.AddComponent(new Recorder { Journal = journal, Label = "c" });
        }).Start();
        host.Step(3);
        Assert.Empty(journal);

        late!.Parent!.SetActive(true);
        // Switching the parent on wakes and enables the child within the call; its start waits for
        // the next frame.
        Assert.Equal(new[] { "c.wake", "c.enabled" }, journal);
        host.Step(1);
        Assert.Equal(new[] { "c.wake", "c.enabled", "c.start", "c.update", "c.late" }, journal);
    }

    [Fact]
    public void SwitchingOffAndOn_DisablesAndEnablesWithoutWakingTwice()
    {
        var journal = new List<string>();
        SceneObject? obj = null;
        using var host = HeadlessHost.WithScene(b => (obj = b.Create("a")).AddComponent(new Recorder { Journal = journal })).Start();
        host.Step(1);
        journal.Clear();
        obj!.SetActive(false);
        // A whole frame passes while the object is off, and it must add nothing between disabled
        // and enabled.
        host.Step(1);
        obj.SetActive(true);
        host.Step(1);
        // There is no second r.start either: a component starts once, not each time it comes back
        // on.
        Assert.Equal(new[] { "r.disabled", "r.enabled", "r.update", "r.late" }, journal);
    }

    [Fact]
    public void SwitchedOffAndOnBeforeItsFirstFrame_StartsOnce()
    {
        var journal = new List<string>();
        Recorder? rec = null;
        using var host = HeadlessHost.WithScene(b => rec = b.Create("a").AddComponent(new Recorder { Journal = journal })).Start();
        // Flips the component's switch and then the object's before a frame has run. Being queued
        // twice would show in the counts as extra starts or updates.
        rec!.Enabled = false;
        rec.Enabled = true;
        rec.Object.SetActive(false);
        rec.Object.SetActive(true);
        host.Step(2);
        Assert.Equal(1, journal.Count(j => j == "r.start"));
        Assert.Equal(2, journal.Count(j => j == "r.update"));
    }

    [Fact]
    public void DisabledComponent_GetsNoUpdates_ButStillWakes()
    {
        var journal = new List<string>();
        using var host = HeadlessHost.WithScene(b => b.Create("a").AddComponent(new Recorder { Journal = journal, Enabled = false })).Start();
        host.Step(2);
        // Waking needs only the object to be on; enabled and start need the component on as well.
        Assert.Equal(new[] { "r.wake" }, journal);
    }

    [Fact]
    public void Destroy_HappensAtEndOfFrame_WithDisableThenDestroy()
    {
        var journal = new List<string>();
        SceneObject? obj = null;
        using var host = HeadlessHost.WithScene(b => (obj = b.Create("a")).AddComponent(new Recorder { Journal = journal })).Start();
        host.Step(1);
        journal.Clear();
        obj!.Destroy();
        // Destroy only marks the object. It still gets the update and late of the next frame and
        // is torn down at its end.
        Assert.Empty(journal);
        host.Step(1);
        Assert.Equal(new[] { "r.update", "r.late", "r.disabled", "r.destroyed" }, journal);
        Assert.True(obj.IsDestroyed);
        Assert.Null(host.Engine.FindByName("a"));
    }

    private sealed class Faulty : Component
    {
        public int Updates;
        protected internal override void OnUpdate()
        {
            // Counted before the throw, so the test can see that the component is called again
            // after a fault.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void FaultInCallback_IsLoggedAndTheLoopGoesOn()
    {
        Faulty? f = null;
        var journal = new List<string>();
        using var host = HeadlessHost.WithScene(b =>
        {
            f = b.Create("bad").AddComponent<Faulty>();
            b.Create("good").AddComponent(new Recorder { Journal = journal });
        }).Start();
        host.Step(3);
        // Three frames give three calls, so a fault doesn't switch the component off.
        Assert.Equal(3, f!.Updates);
        Assert.Equal(3, journal.Count(j => j == "r.update"));
        Assert.Contains(host.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error && l.Text.Contains("boom") && l.Text.Contains("Faulty on bad"));
    }
}
