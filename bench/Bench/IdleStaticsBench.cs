using System.Numerics;
using BenchmarkDotNet.Attributes;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Testing;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;
using RigidBody = BusRoute.Engine.Physics.RigidBody;

namespace BusRoute.Bench;

/// <summary>
/// A physics step among 20,000 static boxes (a city of houses and 100 stop zones, which are
/// triggers) that nothing but a few moving bodies touches, beside a raw Jitter2 world of the
/// same bodies stepped the same way. The engine's step should cost about what Jitter2's does,
/// however many statics stand idle.
/// </summary>
[MemoryDiagnoser]
public class IdleStaticsBench
{
    private const int Statics = 20_000;
    private const int Zones = 100;
    private const float Spacing = 10f;
    private const int Rows = 142;
    private const float Speed = 8f;
    private HeadlessHost _host = null!;
    private World _raw = null!;
    private JBody[] _rawMovers = null!;

    /// <summary>Moving bodies, each driving up and down its own street.</summary>
    [Params(1, 100)]
    public int Movers { get; set; }

    /// <summary>Drives a dynamic box along its street at a steady speed, turning at the ends.</summary>
    public sealed class Shuttle : Component
    {
        private float _direction = 1f;

        /// <summary>Trigger overlaps begun so far, to check the scene does what it is meant to.</summary>
        public int Entered { get; private set; }

        /// <inheritdoc />
        protected internal override void OnPhysicsStep()
        {
            var body = GetComponent<RigidBody>()!;
            var v = body.Velocity;
            _direction = Turn(Transform.Position.Z, _direction);
            body.Velocity = new Vector3(0, v.Y, Speed * _direction);
        }

        /// <inheritdoc />
        protected internal override void OnTriggerEntered(Collider other) => Entered++;
    }

    private static float Turn(float z, float direction) =>
        z > (Rows - 2) * Spacing ? -1f : z < Spacing ? 1f : direction;

    /// <summary>House i stands in the grid; streets run along z between the columns.</summary>
    private static Vector3 HousePlace(int i) => new((i / Rows) * Spacing, 2f, (i % Rows) * Spacing);

    private static Vector3 ZonePlace(int k) => new((k % 50) * Spacing + Spacing / 2, 1f, (k / 50) * 30 * Spacing + 55f);

    private static Vector3 MoverStart(int m) => new((m % 140) * Spacing + Spacing / 2, 0.6f, Spacing + m / 140 * 3f);

    /// <summary>Builds both worlds and runs them for two seconds so bodies settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.WithScene(b =>
        {
            var ground = b.Create("ground");
            ground.Transform.Position = new Vector3(700, -0.5f, 700);
            ground.AddComponent(new BoxCollider { Size = new Vector3(1600, 1, 1600) });
            for (int i = 0; i < Statics - Zones - 1; i++)
            {
                var house = b.Create($"house{i}");
                house.Transform.Position = HousePlace(i);
                house.AddComponent(new BoxCollider { Size = new Vector3(6, 4, 6) });
            }
            for (int k = 0; k < Zones; k++)
            {
                var zone = b.Create($"zone{k}");
                zone.Transform.Position = ZonePlace(k);
                zone.AddComponent(new BoxCollider { Size = new Vector3(3, 2, 3), IsTrigger = true });
            }
            for (int m = 0; m < Movers; m++)
            {
                var mover = b.Create($"mover{m}");
                mover.Transform.Position = MoverStart(m);
                mover.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 2) });
                mover.AddComponent(new RigidBody { Mass = 1000 });
                mover.AddComponent<Shuttle>();
            }
        }, EngineTime.PhysicsStep).Start();
        _host.Step(400);
        int entered = _host.Engine.FindAll<Shuttle>().Sum(s => s.Entered);
        if (entered == 0 || _host.Log.Lines.Count > 0)
            throw new InvalidOperationException($"bench scene is off: {entered} zones entered, {_host.Log.Lines.Count} log lines");

        _raw = new World { BroadPhaseFilter = new ZoneFilter() };
        AddStatic(_raw, new Vector3(700, -0.5f, 700), new Vector3(1600, 1, 1600));
        for (int i = 0; i < Statics - Zones - 1; i++) AddStatic(_raw, HousePlace(i), new Vector3(6, 4, 6));
        for (int k = 0; k < Zones; k++) AddStatic(_raw, ZonePlace(k), new Vector3(3, 2, 3)).Tag = ZoneFilter.Zone;
        _rawMovers = new JBody[Movers];
        for (int m = 0; m < Movers; m++)
        {
            var body = _raw.CreateRigidBody();
            body.AddShape(new BoxShape(1, 1, 2));
            body.Position = MoverStart(m);
            body.SetMassInertia(1000);
            _rawMovers[m] = body;
        }
        for (int s = 0; s < 400; s++) RawStep();
    }

    private static JBody AddStatic(World world, Vector3 position, Vector3 size)
    {
        var body = world.CreateRigidBody();
        body.AddShape(new BoxShape(size.X, size.Y, size.Z));
        body.Position = position;
        body.MotionType = MotionType.Static;
        return body;
    }

    /// <summary>Lets bodies pass through the zones in the raw world too, as the engine does with triggers.</summary>
    private sealed class ZoneFilter : IBroadPhaseFilter
    {
        public static readonly object Zone = new();

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            (proxyA as RigidBodyShape)?.RigidBody.Tag != Zone && (proxyB as RigidBodyShape)?.RigidBody.Tag != Zone;
    }

    /// <summary>One engine frame of 0.02 s: the shuttles' callbacks and one physics step with its trigger and contact reports.</summary>
    [Benchmark]
    public void EngineFrame() => _host.Engine.Frame(EngineTime.PhysicsStep);

    /// <summary>The same bodies in a bare Jitter2 world, driven the same way and stepped single-threaded.</summary>
    [Benchmark(Baseline = true)]
    public void RawJitter() => RawStep();

    private float[] _rawDirections = [];

    private void RawStep()
    {
        if (_rawDirections.Length != _rawMovers.Length) _rawDirections = Enumerable.Repeat(1f, _rawMovers.Length).ToArray();
        for (int m = 0; m < _rawMovers.Length; m++)
        {
            var body = _rawMovers[m];
            _rawDirections[m] = Turn(body.Position.Z, _rawDirections[m]);
            body.Velocity = new Vector3(0, body.Velocity.Y, Speed * _rawDirections[m]);
        }
        _raw.Step(EngineTime.PhysicsStep, false);
    }

    /// <summary>Disposes the host, deleting a data folder it made.</summary>
    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
