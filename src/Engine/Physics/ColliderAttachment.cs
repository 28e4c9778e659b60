using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace BusRoute.Engine.Physics;

/// <summary>
/// Where a collider sits in the Jitter2 world: the body carrying its shape (its own static
/// body, or its rigid body's), and the placement the shape was built from, to notice changes.
/// </summary>
internal sealed class ColliderAttachment
{
    public ColliderAttachment(Collider collider, RigidBody? body, JBody native, ColliderShape shape)
    {
        Collider = collider;
        Body = body;
        Native = native;
        Shape = shape;
    }

    public Collider Collider { get; }

    /// <summary>The rigid body carrying the shape, or null for a static collider on its own body.</summary>
    public RigidBody? Body { get; }

    public JBody Native { get; }

    public ColliderShape Shape { get; }

    /// <summary>The collider's <see cref="Collider.ShapeVersion"/> the shape was built for.</summary>
    public int ShapeVersion { get; set; }

    /// <summary>Placement in the carrying body's space and world scale the shape was built for.</summary>
    public Vector3 Offset { get; set; }
    public Quaternion Turn { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; }

    /// <summary>For a static collider: the transform version its body was last placed from (read clean, so parents' moves bump it).</summary>
    public int TransformVersion { get; set; } = -1;

    /// <summary>For a static collider: its place in the world's list of statics (swap-removed).</summary>
    public int StaticIndex { get; set; } = -1;

    public bool IsStatic => Body == null;

    /// <summary>For a static collider: queued to follow its moved transform at the next step.</summary>
    public bool MoveQueued { get; set; }

    /// <summary>The number of the step that follows its last attach or move by code: trigger pairs are looked for from it then.</summary>
    public long ChangedStep { get; set; } = -1;
}
