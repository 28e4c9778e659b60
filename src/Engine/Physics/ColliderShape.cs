using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace BusRoute.Engine.Physics;

/// <summary>A collider's shape in the Jitter2 world, placed in its body's space and pointing back at its collider.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, bool isTrigger, RigidBodyShape shape, JVector translation, JMatrix orientation)
        : base(shape, translation, orientation)
    {
        Owner = owner;
        IsTrigger = isTrigger;
    }

    /// <summary>Whether the collider was a trigger when this shape was built (a change rebuilds the shape).</summary>
    public bool IsTrigger { get; }

    /// <summary>The collider this shape stands for.</summary>
    public Collider Owner { get; }
}
