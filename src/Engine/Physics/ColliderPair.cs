using BusRoute.Engine.Core;

namespace BusRoute.Engine.Physics;

/// <summary>
/// Two colliders overlapping or touching in one step, with the objects of their bodies as
/// they were then (so a "left" still reaches the body's object after the collider is gone).
/// </summary>
internal readonly record struct ColliderPair(long Key, Collider A, SceneObject? BodyA, Collider B, SceneObject? BodyB)
{
    /// <summary>One key per unordered pair, from the colliders' registration numbers.</summary>
    public static long KeyOf(Collider a, Collider b)
    {
        long lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return (lo << 32) | hi;
    }
}
