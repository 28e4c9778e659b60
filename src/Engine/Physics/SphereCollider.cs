using System.Numerics;
using Jitter2.Collision.Shapes;

namespace BusRoute.Engine.Physics;

/// <summary>A sphere collider; the object's largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius before the object's scale (default 0.5 m).</summary>
    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape? BuildShape(Vector3 scale, out string? problem)
    {
        var a = Vector3.Abs(scale);
        float r = MathF.Abs(_radius) * MathF.Max(a.X, MathF.Max(a.Y, a.Z));
        if (!float.IsFinite(r) || r <= 0)
        {
            problem = $"sphere radius {r} is not a positive finite size";
            return null;
        }
        problem = null;
        return new SphereShape(r);
    }
}
