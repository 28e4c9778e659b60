using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Engine.Physics;

/// <summary>Where a collider's shape sits in the space of the Jitter2 body that carries it.</summary>
internal static class Placement
{
    /// <summary>
    /// For a collider on a rigid body's object or below it: offset and turn in the body's
    /// (unscaled) space and the world scale of the shape. Built from the local transforms
    /// only, so it changes only when something between collider and body moves.
    /// </summary>
    public static void Relative(Collider c, Transform body, out Vector3 offset, out Quaternion turn, out Vector3 scale)
    {
        Vector3 pos = c.Center;
        Quaternion rot = Quaternion.Identity;
        Vector3 s = Vector3.One;
        for (var t = c.Transform; t != body && t != null; t = t.Parent)
        {
            pos = t.LocalPosition + Vector3.Transform(t.LocalScale * pos, t.LocalRotation);
            rot = t.LocalRotation * rot;
            s *= t.LocalScale;
        }
        var bodyScale = body.LossyScale;
        offset = bodyScale * pos;
        turn = Quaternion.Normalize(rot);
        scale = bodyScale * s;
    }

    /// <summary>For a static collider on its own body, placed at the object's world pose.</summary>
    public static void Own(Collider c, out Vector3 offset, out Quaternion turn, out Vector3 scale)
    {
        scale = c.Transform.LossyScale;
        offset = scale * c.Center;
        turn = Quaternion.Identity;
    }
}
