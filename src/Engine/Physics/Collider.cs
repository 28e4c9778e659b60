using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Engine.Physics;

/// <summary>
/// A collision shape on an object. A trigger reports overlaps and never pushes; a solid
/// collider takes part in the physical response. Shapes are defined by the subclasses.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>True for a trigger volume.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape's centre in the object's space.</summary>
    public Vector3 Center { get; set; }
}
