/*
 * Checks how the engine's service registry stores objects by type and drives those that take part
 * in the frame or the physics step. The fake systems write to a journal shared with the test, so
 * the order of entries shows the order in which the engine called them. The last test uses a plain
 * list as the service, which shows that no interface is needed.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Tests.Support;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Behaviour;

public class ServiceRegistryTests
{
    /// <summary>
    /// Each system in the order test gets its own subclass because the registry accepts a type only
    /// once.
    /// </summary>
    private abstract class Noting(List<string> journal, string label) : IFrameSystem
    {
        public Action? During;

        public void OnFrame(GameEngine engine)
        {
            journal.Add($"{label}.frame");
            During?.Invoke();
        }
    }

    private sealed class First(List<string> journal) : Noting(journal, "first");

    private sealed class Second(List<string> journal) : Noting(journal, "second");

    private sealed class Late(List<string> journal) : Noting(journal, "late-added");

    private sealed class Physics(List<string> journal) : IPhysicsSystem
    {
        public void Step(float dt) => journal.Add($"physics.{dt}");
    }

    [Fact]
    public void FrameSystems_RunInTheOrderAdded_AfterTheLateCallbacks_AndOneAddedMeanwhileRunsThatFrame()
    {
        var journal = new List<string>();
        using var host = HeadlessHost.WithScene(s => s.Create("r").AddComponent(new Recorder { Journal = journal })).Start();
        var services = host.Engine.Services;
        var first = services.Add(new First(journal));
        services.Add(new Second(journal));
        first.During = () =>
        {
            // The hook clears itself before adding, so a further frame would not try to add the
            // same type again, which throws.
            first.During = null;
            services.Add(new Late(journal));
        };
        host.Step(1);
        // Wake, enabled and start entries belong to the recorder's first frame only and are
        // filtered out, leaving the order within the frame.
        Assert.Equal("r.update r.late first.frame second.frame late-added.frame",
            string.Join(" ", journal.Where(j => !j.EndsWith("wake") && !j.EndsWith("enabled") && !j.EndsWith("start"))));
    }

    [Fact]
    public void PhysicsSystem_IsSteppedInEachFixedStep_AndFoundByType()
    {
        var journal = new List<string>();
        using var host = HeadlessHost.WithScene(_ => { }, frameSeconds: 0.04f).Start();
        var physics = host.Engine.Services.Add(new Physics(journal));
        host.Step(1);
        Assert.Same(physics, host.Engine.Services.Physics);
        Assert.Same(physics, host.Engine.Services.Get<Physics>());
        // One 0.04 s frame holds two fixed steps of 0.02 s, hence two entries.
        Assert.Equal(new[] { "physics.0.02", "physics.0.02" }, journal);
    }

    [Fact]
    public void GetOrAdd_MakesOnce_Get_IsNullUntilThen_AndATypeIsAddedOnce()
    {
        using var host = HeadlessHost.WithScene(_ => { });
        var services = host.Engine.Services;
        Assert.Null(services.Get<List<string>>());
        int made = 0;
        var list = services.GetOrAdd(_ => { made++; return new List<string>(); });
        // The second factory must not run; the counter would reach 2 if it did.
        Assert.Same(list, services.GetOrAdd(_ => { made++; return new List<string>(); }));
        Assert.Same(list, services.Get<List<string>>());
        Assert.Equal(1, made);
        Assert.Throws<InvalidOperationException>(() => services.Add(new List<string>()));
    }
}
