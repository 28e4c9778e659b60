using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Engine.Physics;

/// <summary>What a ray hit first.</summary>
public readonly record struct RaycastHit
{
    /// <summary>World point of the hit.</summary>
    public Vector3 Point { get; init; }

    /// <summary>Surface normal at the hit, unit length, facing the ray.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Distance from the ray's origin to the hit.</summary>
    public float Distance { get; init; }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; init; }

    /// <summary>The rigid body the collider moves with, or null for a static collider.</summary>
    public RigidBody? Body { get; init; }

    /// <summary>The collider's object.</summary>
    public SceneObject Object => Collider.Object;
}
