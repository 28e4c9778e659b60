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

    /// <summary>The four corners of a box collider's footprint on the ground plane, in order round it.</summary>
    public static Vector2[] Footprint(BoxCollider box)
    {
        var t = box.Object.Transform;
        var half = box.Size / 2f;
        var corners = new Vector2[4];
        var signs = new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) };
        for (int k = 0; k < 4; k++)
        {
            var w = t.TransformPoint(box.Center + new Vector3(signs[k].Item1 * half.X, 0f, signs[k].Item2 * half.Z));
            corners[k] = new Vector2(w.X, w.Z);
        }
        return corners;
    }

    /// <summary>A footprint of <paramref name="size"/> (across, along) centred on <paramref name="centre"/>, its length along <paramref name="heading"/>.</summary>
    public static Vector2[] Footprint(Vector2 centre, Vector2 heading, Vector2 size)
    {
        var along = Vector2.Normalize(heading) * (size.Y / 2f);
        var across = new Vector2(along.Y, -along.X) * (size.X / size.Y);
        return new[] { centre - along - across, centre - along + across, centre + along + across, centre + along - across };
    }

    /// <summary>Distance between two convex footprints on the ground plane; 0 when they overlap.</summary>
    public static float Distance(Vector2[] a, Vector2[] b)
    {
        if (Overlap(a, b)) return 0f;
        float best = float.MaxValue;
        foreach (var (points, edges) in new[] { (a, b), (b, a) })
            foreach (var p in points)
                for (int k = 0; k < edges.Length; k++)
                    best = MathF.Min(best, ToSegment(p, edges[k], edges[(k + 1) % edges.Length]));
        return best;
    }

    // Separating axes: the edge normals of both shapes.
    private static bool Overlap(Vector2[] a, Vector2[] b)
    {
        foreach (var shape in new[] { a, b })
            for (int k = 0; k < shape.Length; k++)
            {
                var edge = shape[(k + 1) % shape.Length] - shape[k];
                var axis = new Vector2(-edge.Y, edge.X);
                var (minA, maxA) = Project(a, axis);
                var (minB, maxB) = Project(b, axis);
                if (maxA < minB || maxB < minA) return false;
            }
        return true;
    }

    private static (float Min, float Max) Project(Vector2[] shape, Vector2 axis)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var p in shape)
        {
            float d = Vector2.Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
