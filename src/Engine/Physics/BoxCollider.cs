using System.Numerics;
using Jitter2.Collision.Shapes;

namespace BusRoute.Engine.Physics;

/// <summary>A box collider; <see cref="Size"/> is the full extent in the object's space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full extent along the object's axes, before the object's scale (default 1 m cube).</summary>
    public Vector3 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape? BuildShape(Vector3 scale, out string? problem)
    {
        var s = Vector3.Abs(_size * scale);
        if (!FiniteMath.IsFinite(s) || s.X <= 0 || s.Y <= 0 || s.Z <= 0)
        {
            problem = $"box size {s} is not a positive finite size";
            return null;
        }
        problem = null;
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
