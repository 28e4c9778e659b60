using BenchmarkDotNet.Attributes;
using BusRoute.Engine.Core;
using BusRoute.Engine.Hosting;

namespace BusRoute.Bench;

/// <summary>One headless frame of a scene of 10,000 objects carrying 20,000 components with empty callbacks.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private HeadlessHost _host = null!;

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
        _host = HeadlessHost.WithScene(b =>
        {
            for (int i = 0; i < 100; i++)
            {
                var group = b.Create($"group{i}");
                group.AddComponent<Idle>();
                group.AddComponent<Idle>();
                for (int j = 1; j < 100; j++)
                {
                    var o = b.Create($"o{i}_{j}", group);
                    o.AddComponent<Idle>();
                    o.AddComponent<Idle>();
                }
            }
        }, 0.02f).Start();
        _host.Step(120);
    }

    /// <summary>One frame of 0.02 s: one physics step, updates, late updates.</summary>
    [Benchmark]
    public void Frame() => _host.Engine.Frame(0.02f);
}
