using System.Numerics;
using BusRoute.Engine.Core;
using Jitter2;
using Jitter2.Collision.Shapes;

namespace BusRoute.Engine.Physics;

/// <summary>
/// The engine's physics: a single-threaded Jitter2 world stepped at the engine's fixed step,
/// kept in sync with the objects' transforms, with trigger overlaps found by its own query
/// each step and solid contacts reported every step they last. On the step an overlap begins
/// only "entered" is reported; "stayed" follows from the next step on. Pairs of two static
/// colliders are never reported (a stop zone over the road is not news).
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsSystem
{
    private readonly List<Collider> _pending = new();
    private readonly List<ColliderAttachment> _statics = new();
    private readonly List<ColliderAttachment> _movedStatics = new();
    private readonly Action<Transform> _staticMoved;
    private readonly List<ColliderAttachment> _triggers = new();
    private readonly List<RigidBody> _bodies = new();
    private int _nextColliderId = 1;
    private bool _bodiesChanged;
    private readonly List<ColliderAttachment> _changedStatics = new();

    private PhysicsWorld(GameEngine engine)
    {
        Engine = engine;
        Native = new World();
        Native.BroadPhaseFilter = new TriggerFilter();
        _rayFilter = AcceptRayTarget;
        _staticMoved = StaticMoved;
    }

    /// <summary>Creates the physics world of <paramref name="engine"/> and attaches it; returns the one already attached if there is one.</summary>
    public static PhysicsWorld AttachTo(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Services.Get<PhysicsWorld>() is { } existing) return existing;
        if (engine.Services.Physics is { } other)
            engine.Log.Warning($"Physics: replacing the attached {other.GetType().Name} with a physics world");
        return engine.Services.Add(new PhysicsWorld(engine));
    }

    /// <summary>The physics world of <paramref name="engine"/>, attached on first use (the first collider or body does it).</summary>
    public static PhysicsWorld Of(GameEngine engine) => AttachTo(engine);

    /// <summary>The engine this world belongs to.</summary>
    public GameEngine Engine { get; }

    /// <summary>The underlying Jitter2 world, for the vehicle kit's direct use.</summary>
    public World Native { get; }

    /// <summary>Gravity in m/s² (default 9.81 down).</summary>
    public Vector3 Gravity
    {
        get => Native.Gravity;
        set
        {
            if (FiniteMath.IsFinite(value)) Native.Gravity = value;
            else Engine.Log.Error($"Physics: refused non-finite gravity {value}");
        }
    }

    /// <summary>Number of physics steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>True for a shape of a trigger collider: rays and bodies pass through it.</summary>
    public static bool IsTrigger(RigidBodyShape shape) => shape is ColliderShape { IsTrigger: true };

    internal void Register(Collider collider)
    {
        if (collider.World == this) return;
        collider.World = this;
        if (collider.Id == 0) collider.Id = _nextColliderId++;
        MarkPending(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this) return;
        Detach(collider);
        collider.World = null;
    }

    internal void ColliderChanged(Collider collider) => MarkPending(collider);

    internal void Register(RigidBody body)
    {
        if (body.World == this) return;
        body.World = this;
        _bodies.Add(body);
        _bodiesChanged = true;
        // Colliders below the body may have been static or on a body further up.
        foreach (var c in body.Object.GetComponentsInChildren<Collider>())
            if (c.World == this) MarkPending(c);
    }

    internal void Unregister(RigidBody body)
    {
        if (body.World != this) return;
        foreach (var a in body.Attachments.ToArray())
        {
            Detach(a.Collider);
            if (a.Collider.World == this) MarkPending(a.Collider);
        }
        body.RemoveNative();
        body.World = null;
        _bodies.Remove(body);
    }

    private void MarkPending(Collider collider)
    {
        if (collider.IsPending) return;
        collider.IsPending = true;
        _pending.Add(collider);
    }
}
