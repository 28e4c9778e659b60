using BenchmarkDotNet.Attributes;
using BusRoute.Engine.Core;
using BusRoute.Testing;

namespace BusRoute.Bench;

/// <summary>
/// One headless frame of a scene of groups of 100 objects, each carrying two components with
/// empty callbacks; beside it a bare loop making the same callback calls on the same components.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private HeadlessHost _host = null!;
    private Component[] _all = null!;

    /// <summary>Objects in the scene.</summary>
    [Params(10_000, 100_000)]
    public int Objects { get; set; }

    /// <summary>A component that takes every repeating callback and does nothing in it.</summary>
    public sealed class Idle : Component
    {
        /// <inheritdoc />
        protected internal override void OnUpdate() { }
        /// <inheritdoc />
        protected internal override void OnPhysicsStep() { }
        /// <inheritdoc />
        protected internal override void OnLateUpdate() { }
    }

    /// <summary>Builds the scene and runs it into a steady state.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var all = new List<Component>();
        _host = HeadlessHost.WithScene(b =>
        {
            for (int i = 0; i < Objects / 100; i++)
            {
                var group = b.Create($"group{i}");
                all.Add(group.AddComponent<Idle>());
                all.Add(group.AddComponent<Idle>());
                for (int j = 1; j < 100; j++)
                {
                    var o = b.Create($"o{i}_{j}", group);
                    all.Add(o.AddComponent<Idle>());
                    all.Add(o.AddComponent<Idle>());
                }
            }
        }, 0.02f).Start();
        _all = all.ToArray();
        _host.Step(120);
    }

    /// <summary>One frame of 0.02 s: one physics step, updates, late updates.</summary>
    [Benchmark]
    public void Frame() => _host.Engine.Frame(0.02f);

    /// <summary>The same callbacks called straight from an array: the floor a frame can reach.</summary>
    [Benchmark(Baseline = true)]
    public void BareLoop()
    {
        var all = _all;
        for (int i = 0; i < all.Length; i++) all[i].OnPhysicsStep();
        for (int i = 0; i < all.Length; i++) all[i].OnUpdate();
        for (int i = 0; i < all.Length; i++) all[i].OnLateUpdate();
    }

    /// <summary>Disposes the host, deleting a data folder it made.</summary>
    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
