using System.Numerics;
using BenchmarkDotNet.Attributes;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Platform.Paths;
using BusRoute.Testing;

namespace BusRoute.Bench;

/// <summary>
/// Physics at the gameplay scene's size: 2,000 static colliders (ground and a grid of
/// buildings), 60 static triggers, 30 kinematic traffic cars on path movers and a dynamic
/// compound bus driving over the ground.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private const int Blocks = 44;
    private const float Spacing = 12f;
    private HeadlessHost _host = null!;
    private PhysicsWorld _world = null!;

    /// <summary>Drives the bus up and down its street at a steady speed, as the vehicle kit would.</summary>
    public sealed class Cruise : Component
    {
        private float _direction = 1f;

        /// <summary>Trigger overlaps begun so far, to check the scene does what it is meant to.</summary>
        public int Entered { get; private set; }

        /// <inheritdoc />
        protected internal override void OnPhysicsStep()
        {
            var body = GetComponent<RigidBody>()!;
            float z = Transform.Position.Z;
            if (z > 480f) _direction = -1f;
            else if (z < 10f) _direction = 1f;
            body.Velocity = new Vector3(0, body.Velocity.Y, 8f * _direction);
        }

        /// <inheritdoc />
        protected internal override void OnTriggerEntered(Collider other) => Entered++;
    }

    /// <summary>Builds the scene and runs it for two seconds so bodies settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.WithScene(b =>
        {
            var ground = b.Create("ground");
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent(new BoxCollider { Size = new Vector3(1200, 1, 1200) });
            int statics = 1;
            for (int i = 0; i < Blocks && statics < 2000; i++)
                for (int j = 0; j < Blocks && statics < 2000; j++, statics++)
                {
                    var house = b.Create($"house{i}_{j}");
                    house.Transform.Position = new Vector3(i * Spacing, 4, j * Spacing);
                    house.Transform.LocalScale = new Vector3(6, 8, 6);
                    house.AddComponent<BoxCollider>();
                }
            for (int k = 0; k < 60; k++)
            {
                var zone = b.Create($"zone{k}");
                zone.Transform.Position = new Vector3((k % 10) * 4 * Spacing + Spacing / 2, 1.5f, (k / 10) * 5 * Spacing + Spacing / 2);
                zone.AddComponent(new BoxCollider { Size = new Vector3(4, 3, 4), IsTrigger = true });
            }
            for (int c = 0; c < 30; c++)
            {
                var car = b.Create($"car{c}");
                float x0 = (c % 6) * 6 * Spacing + Spacing / 2, z0 = (c / 6) * 6 * Spacing + Spacing / 2;
                car.Transform.Position = new Vector3(x0, 0.75f, z0);
                car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1.5f, 4f) });
                car.AddComponent(new RigidBody { IsKinematic = true });
                var loop = new[] { new Vector3(x0, 0.75f, z0), new Vector3(x0 + 3 * Spacing, 0.75f, z0), new Vector3(x0 + 3 * Spacing, 0.75f, z0 + 3 * Spacing), new Vector3(x0, 0.75f, z0 + 3 * Spacing) };
                car.AddComponent(new PathMover { Waypoints = loop.ToList(), Speed = 10f });
            }
            var bus = b.Create("bus");
            bus.Transform.Position = new Vector3(Spacing / 2, 1.6f, 0);
            bus.AddComponent(new RigidBody { Mass = 12000 });
            b.Create("hull", bus).AddComponent(new BoxCollider { Size = new Vector3(2.5f, 3f, 11f) });
            var front = b.Create("front", bus);
            front.Transform.LocalPosition = new Vector3(0, 0, 6f);
            front.AddComponent(new BoxCollider { Size = new Vector3(2.5f, 1f, 1f), IsTrigger = true });
            bus.AddComponent<Cruise>();
        }, EngineTime.PhysicsStep).Start();
        _world = PhysicsWorld.Of(_host.Engine);
        _host.Step(100);
        var bus = _host.Engine.FindFirst<Cruise>()!;
        _host.Step(1000);
        // A bus that fell through the ground or met no zone would measure the wrong scene.
        if (bus.Entered == 0 || MathF.Abs(bus.Transform.Position.Y - 1.5f) > 0.3f || _host.Log.Lines.Count > 0)
            throw new InvalidOperationException($"bench scene is off: bus at {bus.Transform.Position}, {bus.Entered} zones entered, {_host.Log.Lines.Count} log lines");
    }

    /// <summary>One engine frame of 0.02 s: the movers' physics-step callbacks and one physics step.</summary>
    [Benchmark]
    public void FrameWithOnePhysicsStep() => _host.Engine.Frame(EngineTime.PhysicsStep);

    /// <summary>The physics world's step alone (sync, Jitter2 step, trigger and contact queries).</summary>
    [Benchmark]
    public void WorldStepOnly() => _world.Step(EngineTime.PhysicsStep);

    /// <summary>Disposes the host, deleting a data folder it made.</summary>
    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
