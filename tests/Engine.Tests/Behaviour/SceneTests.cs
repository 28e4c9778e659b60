/*
 * Checks scene loading and the queries over a scene's objects. A load is a request: the running
 * frame finishes first, then the old objects are destroyed and the new scene is built. Loader
 * makes that request from its update when a test sets Go, and it shares one journal with the
 * Recorder in scene B, so the handover reads as a single sequence. The query tests build one scene
 * with objects both on and off.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.Tests.Support;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Behaviour;

public class SceneTests
{
    private sealed class Loader : Component
    {
        public string Target = "B";
        public List<string> Journal = new();
        public bool Go;
        protected internal override void OnUpdate()
        {
            if (!Go) return;
            // Cleared first so that one Go makes one request, also when the load fails and the
            // loader lives on.
            Go = false;
            Engine.LoadScene(Target);
            // Reached only because LoadScene returns to its caller instead of tearing the scene
            // down in mid-handler.
            Journal.Add("after load call");
        }
        protected internal override void OnLateUpdate() => Journal.Add("late");
        protected internal override void OnDestroyed() => Journal.Add("destroyed");
    }

    /// <summary>
    /// Without a setup, ?. skips its argument too, so no loader is created and scene A is empty.
    /// </summary>
    private static HeadlessHost TwoScenes(List<string> journal, Action<Loader>? setup = null) => new HeadlessHost(new[]
    {
        new SceneDefinition("A", b => setup?.Invoke(b.Create("loader").AddComponent(new Loader { Journal = journal }))),
        new SceneDefinition("B", b => b.Create("b").AddComponent(new Recorder { Journal = journal, Label = "b" })),
    }).Start();

    [Fact]
    public void LoadAskedInHandler_TakesEffectAfterTheRestOfTheFrame()
    {
        var journal = new List<string>();
        Loader? loader = null;
        using var host = TwoScenes(journal, l => loader = l);
        host.Step(1);
        journal.Clear();
        loader!.Go = true;
        host.Step(1);
        // All this happens within one step: scene B wakes at the end of the frame but doesn't
        // start yet.
        Assert.Equal(new[] { "after load call", "late", "destroyed", "b.wake", "b.enabled" }, journal);
        Assert.Equal("B", host.Engine.ActiveScene.Name);
        host.Step(1);
        // The five entries above fill indexes 0 to 4, so 5 is the first callback of the next
        // frame.
        Assert.Equal("b.start", journal[5]);
    }

    [Fact]
    public void Reload_RebuildsTheActiveScene_AfterDisablingAndDestroyingItsObjects()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Engine.LoadScene("B");
        // The first frame ends with the swap to B and the second starts b, so the frame after the
        // clear opens with b.update.
        host.Step(2);
        journal.Clear();
        host.Engine.ReloadScene();
        host.Step(1);
        Assert.Equal(new[] { "b.update", "b.late", "b.disabled", "b.destroyed", "b.wake", "b.enabled" }, journal);
        Assert.Equal(1, host.Engine.ActiveScene.BuildIndex);
    }

    [Fact]
    public void UnknownScene_LogsErrorAndStays()
    {
        var journal = new List<string>();
        Loader? loader = null;
        using var host = TwoScenes(journal, l => { loader = l; l.Target = "Nowhere"; });
        host.Step(1);
        loader!.Go = true;
        host.Step(2);
        Assert.Equal("A", host.Engine.ActiveScene.Name);
        Assert.Contains(host.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error && l.Text.Contains("Nowhere"));
        // Only indexes 0 and 1 exist here; for 7 the async form returns null instead of an
        // operation.
        Assert.Null(host.Engine.LoadSceneAsync(7));
    }

    [Fact]
    public void AsyncLoad_ReportsProgressThenSwapsAndIsDone()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Step(1);
        var op = host.Engine.LoadSceneAsync("B")!;
        Assert.False(op.IsDone);
        host.Step(1);
        // While A is still active, progress stays at 0.9 or below; 1 is expected only once the
        // swap is done.
        Assert.InRange(op.Progress, 0.01f, 0.9f);
        Assert.Equal("A", host.Engine.ActiveScene.Name);
        // The number of frames the load takes is left open, up to 10.
        Assert.True(host.StepUntil(() => op.IsDone, 10));
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", host.Engine.ActiveScene.Name);
    }

    [Fact]
    public void Queries_SeeOnlyObjectsThatAreOn()
    {
        using var host = HeadlessHost.WithScene(b =>
        {
            var on = b.Create("bus");
            on.Tag = "Player";
            on.AddComponent<Recorder>();
            var off = b.Create("hidden");
            off.Tag = "Player";
            off.AddComponent<Recorder>();
            // Tag and component match those of the bus, so only being off can keep this object out
            // of the results.
            off.SetActive(false);
        }).Start();
        var e = host.Engine;
        Assert.Equal("bus", e.FindWithTag("Player")!.Name);
        Assert.Single(e.FindAllWithTag("Player"));
        Assert.Null(e.FindByName("hidden"));
        Assert.Single(e.FindAll<Recorder>());
        Assert.Same(e.FindByName("bus")!.GetComponent<Recorder>(), e.FindFirst<Recorder>());
    }

    /// <summary>
    /// The root counts itself: car and wheel make 2, and the switched-off spare makes 3.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void ComponentsInChildren_IntoAReusedList_AreThoseOfTheNewListForm(bool includeInactive, int expected)
    {
        SceneObject root = null!;
        using var host = HeadlessHost.WithScene(b =>
        {
            root = b.Create("car");
            root.AddComponent<Recorder>();
            b.Create("wheel", root).AddComponent<Recorder>();
            var off = b.Create("spare", root);
            off.AddComponent<Recorder>();
            off.SetActive(false);
        }).Start();
        // Starts with a stray entry, so the count comes out one too high unless the call empties
        // the list first.
        var reused = new List<Recorder> { new() };
        root.GetComponentsInChildren(reused, includeInactive);
        Assert.Equal(expected, reused.Count);
        Assert.Equal(root.GetComponentsInChildren<Recorder>(includeInactive), reused);
    }
}
