using System.Numerics;
using BusRoute.Engine.Core;
using Jitter2.Collision.Shapes;

namespace BusRoute.Engine.Physics;

/// <summary>
/// A collision shape on an object. A trigger reports overlaps and never pushes; a solid
/// collider takes part in the physical response. Shapes are defined by the subclasses.
/// A collider belongs to the nearest <see cref="RigidBody"/> on its object or above it; with
/// none it is static and follows its transform when code moves it.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>True for a trigger volume: it reports overlaps, never stops a body or a ray.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>Offset of the shape's centre in the object's space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; ShapeChanged(); } }
    }

    /// <summary>The body this collider moves with while it is in the world; null when static or not in the world.</summary>
    public RigidBody? AttachedBody => Attachment?.Body;

    /// <summary>The world the collider is registered with while it is live.</summary>
    internal PhysicsWorld? World { get; set; }

    /// <summary>Where the collider sits in the Jitter2 world; null while out of it.</summary>
    internal ColliderAttachment? Attachment { get; set; }

    /// <summary>Bumped whenever a property that shapes the collider changes.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>True while queued for (re)attachment at the next physics step.</summary>
    internal bool IsPending { get; set; }

    /// <summary>Numbered in registration order, for deterministic pair keys.</summary>
    internal int Id { get; set; }

    /// <summary>
    /// Builds the unoffset Jitter2 shape for a world scale of <paramref name="scale"/>, or returns
    /// null with <paramref name="problem"/> set when the size is unusable.
    /// </summary>
    internal abstract RigidBodyShape? BuildShape(Vector3 scale, out string? problem);

    /// <summary>Marks the shape for a rebuild on the next physics step.</summary>
    protected void ShapeChanged()
    {
        ShapeVersion++;
        World?.ColliderChanged(this);
    }

    /// <inheritdoc />
    protected internal sealed override void OnEnabled() => PhysicsWorld.Of(Engine).Register(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisabled() => World?.Unregister(this);
}
