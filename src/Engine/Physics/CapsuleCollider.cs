using System.Numerics;
using Jitter2.Collision.Shapes;

namespace BusRoute.Engine.Physics;

/// <summary>
/// A capsule collider standing along the object's Y axis. <see cref="Height"/> is the full
/// height including both caps; the larger of the X and Z scales scales the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius before the object's scale (default 0.5 m).</summary>
    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    /// <summary>Full height, caps included, before the object's scale (default 2 m).</summary>
    public float Height
    {
        get => _height;
        set { if (_height != value) { _height = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape? BuildShape(Vector3 scale, out string? problem)
    {
        var a = Vector3.Abs(scale);
        float r = MathF.Abs(_radius) * MathF.Max(a.X, a.Z);
        float h = MathF.Abs(_height) * a.Y;
        if (!float.IsFinite(r) || !float.IsFinite(h) || r <= 0)
        {
            problem = $"capsule radius {r} and height {h} are not a usable size";
            return null;
        }
        problem = null;
        // A height below two radii is a sphere, as the caps already make up the whole height.
        return new CapsuleShape(r, MathF.Max(0f, h - 2f * r));
    }
}
