using System.Numerics;
using BusRoute.Engine.Core;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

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

    /// <summary>Puts queued colliders into the world (or moves them to the body they now belong to).</summary>
    private void ResolvePending()
    {
        if (_pending.Count == 0 && !_bodiesChanged) return;
        _bodiesChanged = false;
        for (int i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            c.IsPending = false;
            if (c.World != this || !c.IsLive) continue;
            var owner = FindOwner(c);
            var a = c.Attachment;
            if (a != null && a.Body == owner && a.ShapeVersion == c.ShapeVersion) continue;
            Detach(c);
            Attach(c, owner);
        }
        _pending.Clear();
        foreach (var body in _bodies) body.CheckHasColliders();
    }

    /// <summary>The nearest live rigid body of this world on the collider's object or above it.</summary>
    private RigidBody? FindOwner(Collider c)
    {
        for (var o = c.Object; o != null; o = o.Parent)
        {
            foreach (var comp in o.Components)
                if (comp is RigidBody rb && rb.IsLive && rb.World == this) return rb;
        }
        return null;
    }

    private void Attach(Collider c, RigidBody? body)
    {
        Vector3 offset, scale;
        Quaternion turn;
        if (body != null) Placement.Relative(c, body.Transform, out offset, out turn, out scale);
        else Placement.Own(c, out offset, out turn, out scale);

        var baseShape = c.BuildShape(scale, out var problem);
        if (baseShape == null)
        {
            Engine.Log.Error($"{c.Object.Name}: {c.GetType().Name} left out of physics: {problem}");
            return;
        }
        if (!FiniteMath.IsFinite(offset) || !FiniteMath.IsFinite(turn))
        {
            Engine.Log.Error($"{c.Object.Name}: {c.GetType().Name} left out of physics: its placement is not finite");
            return;
        }
        var shape = new ColliderShape(c, c.IsTrigger, baseShape, offset, JMatrix.CreateFromQuaternion(turn));
        ColliderAttachment a;
        if (body != null)
        {
            var native = body.EnsureNative(Native);
            if (native == null) return;
            native.AddShape(shape, MassInertiaUpdateMode.Preserve);
            a = new ColliderAttachment(c, body, native, shape);
            body.Attachments.Add(a);
            body.MassDirty = true;
        }
        else
        {
            var t = c.Transform;
            Vector3 pos = t.Position;
            Quaternion rot = t.Rotation;
            if (!FiniteMath.IsFinite(pos) || !FiniteMath.IsFinite(rot))
            {
                Engine.Log.Error($"{c.Object.Name}: {c.GetType().Name} left out of physics: its pose {pos} {rot} is not finite");
                return;
            }
            var native = Native.CreateRigidBody();
            native.Tag = c;
            native.AddShape(shape, MassInertiaUpdateMode.Preserve);
            native.MotionType = MotionType.Static;
            native.Position = pos;
            native.Orientation = rot;
            a = new ColliderAttachment(c, null, native, shape) { TransformVersion = t.Version, StaticIndex = _statics.Count };
            _statics.Add(a);
            t.Moved = _staticMoved;
        }
        a.ShapeVersion = c.ShapeVersion;
        a.ChangedStep = StepCount + 1;
        if (body == null) _changedStatics.Add(a);
        a.Offset = offset;
        a.Turn = turn;
        a.Scale = scale;
        c.Attachment = a;
        if (c.IsTrigger) _triggers.Add(a);
    }

    /// <summary>Takes the collider's shape out of the world at once, so rays and queries stop seeing it.</summary>
    private void Detach(Collider c)
    {
        var a = c.Attachment;
        if (a == null) return;
        c.Attachment = null;
        if (a.Shape.IsTrigger) _triggers.Remove(a);
        if (a.Body == null)
        {
            RemoveStatic(a);
            Native.Remove(a.Native);
            return;
        }
        a.Body.Attachments.Remove(a);
        a.Native.RemoveShape(a.Shape, MassInertiaUpdateMode.Preserve);
        a.Body.MassDirty = true;
    }

    /// <summary>Swap-remove: a scene unload takes out thousands of statics at once.</summary>
    private void RemoveStatic(ColliderAttachment a)
    {
        int i = a.StaticIndex;
        int last = _statics.Count - 1;
        if (i < 0 || i > last || _statics[i] != a) return;
        _statics[i] = _statics[last];
        _statics[i].StaticIndex = i;
        _statics.RemoveAt(last);
        a.StaticIndex = -1;
    }
}
