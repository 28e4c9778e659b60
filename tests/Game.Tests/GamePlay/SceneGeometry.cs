using System.Numerics;
using BusRoute.Engine.Physics;

namespace BusRoute.Game.Tests.GamePlay;

internal static class SceneGeometry
{
    /// <summary>Distance on the ground plane from (x, z) to a box collider's footprint; 0 inside it.</summary>
    public static float DistanceToBox(BoxCollider box, Vector2 p)
    {
        var t = box.Object.Transform;
        var local = t.InverseTransformPoint(new Vector3(p.X, t.Position.Y, p.Y)) - box.Center;
        var scale = t.LossyScale;
        var half = box.Size / 2f;
        float dx = MathF.Max(0f, MathF.Abs(local.X) - half.X) * MathF.Abs(scale.X);
        float dz = MathF.Max(0f, MathF.Abs(local.Z) - half.Z) * MathF.Abs(scale.Z);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
