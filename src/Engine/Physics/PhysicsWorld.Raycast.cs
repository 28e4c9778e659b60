using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace BusRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private RigidBody? _rayIgnore;

    /// <summary>Casts a ray against solid colliders; triggers never stop it. True with the first hit when something is within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, out hit, null);

    /// <summary>
    /// Casts a ray against solid colliders, passing through triggers and through every
    /// collider of <paramref name="ignore"/> (a wheel's own car). Bad input (non-finite, zero
    /// direction, negative distance) writes an error line and hits nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, RigidBody? ignore)
    {
        hit = default;
        float length = direction.Length();
        if (!FiniteMath.IsFinite(origin) || !FiniteMath.IsFinite(direction) || !(length > 1e-12f)
            || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            Engine.Log.Error($"Physics: raycast refused: origin {origin}, direction {direction}, distance {maxDistance}");
            return false;
        }
        ResolvePending();
        var dir = direction / length;
        _rayIgnore = ignore;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        try
        {
            found = Native.DynamicTree.RayCast(origin, dir, float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance,
                _rayFilter, null, out proxy, out normal, out lambda);
        }
        finally { _rayIgnore = null; }
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit
        {
            Point = origin + dir * lambda,
            Normal = normal,
            Distance = lambda,
            Collider = shape.Owner,
            Body = shape.Owner.AttachedBody,
        };
        return true;
    }

    private bool AcceptRayTarget(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape { IsTrigger: false } shape && (_rayIgnore == null || shape.RigidBody != _rayIgnore.Native);
}
