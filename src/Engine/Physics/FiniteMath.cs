using System.Numerics;

namespace BusRoute.Engine.Physics;

/// <summary>Finite-value checks for poses and velocities coming into or out of the physics world.</summary>
internal static class FiniteMath
{
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 0.5f;
}
