using BusRoute.Engine.Core;

namespace BusRoute.Engine.Physics;

/// <summary>A touch between two solid colliders, seen from one side.</summary>
/// <param name="Collider">The other side's collider.</param>
/// <param name="Own">This side's collider.</param>
public sealed record Collision(Collider Collider, Collider Own)
{
    /// <summary>The other side's object.</summary>
    public SceneObject Other => Collider.Object;
}
