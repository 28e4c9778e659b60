using System.Numerics;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// Geometry for the round shapes Raylib either lacks (capsule) or builds off-centre or with
/// rough normals (cylinder, cone). Everything is centred on the origin with Y up, and the
/// result is a <see cref="MeshBuilder"/> so the geometry can be checked without a window.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>A capped cylinder along Y from -height/2 to +height/2.</summary>
    public static MeshBuilder Cylinder(float radius, float height, int slices)
    {
        var b = new MeshBuilder();
        float half = height / 2f;
        int first = b.VertexCount;
        for (int i = 0; i <= slices; i++)
        {
            var dir = Around(i, slices);
            float u = (float)i / slices;
            b.Vertex(new Vector3(dir.X * radius, -half, dir.Z * radius), dir, new Vector2(u, 1f));
            b.Vertex(new Vector3(dir.X * radius, half, dir.Z * radius), dir, new Vector2(u, 0f));
        }
        for (int i = 0; i < slices; i++)
        {
            int bottom = first + i * 2;
            b.Quad(bottom, bottom + 2, bottom + 3, bottom + 1);
        }
        Cap(b, radius, half, slices, up: true);
        Cap(b, radius, -half, slices, up: false);
        return b;
    }

    /// <summary>A cone with its base at -height/2 and its apex at +height/2, with smooth side normals and a base cap.</summary>
    public static MeshBuilder Cone(float radius, float height, int slices)
    {
        var b = new MeshBuilder();
        float half = height / 2f;
        for (int i = 0; i < slices; i++)
        {
            var d0 = Around(i, slices);
            var d1 = Around(i + 1, slices);
            var mid = Around(i + 0.5f, slices);
            int a = b.Vertex(new Vector3(d0.X * radius, -half, d0.Z * radius), SideNormal(d0, radius, height), new Vector2((float)i / slices, 1f));
            int c = b.Vertex(new Vector3(d1.X * radius, -half, d1.Z * radius), SideNormal(d1, radius, height), new Vector2((float)(i + 1) / slices, 1f));
            // One apex vertex per slice, so each gets the normal of its own face.
            int apex = b.Vertex(new Vector3(0f, half, 0f), SideNormal(mid, radius, height), new Vector2((i + 0.5f) / slices, 0f));
            b.Triangle(a, c, apex);
        }
        Cap(b, radius, -half, slices, up: false);
        return b;
    }

    /// <summary>A capsule along Y: total height <paramref name="height"/> including both hemispheres.</summary>
    public static MeshBuilder Capsule(float radius, float height, int slices, int hemisphereRings)
    {
        var b = new MeshBuilder();
        float straight = MathF.Max(height / 2f - radius, 0f);
        float total = 2f * (straight + radius);
        int rings = 2 * (hemisphereRings + 1);
        for (int ring = 0; ring < rings; ring++)
        {
            // The top half runs from the north pole to the equator at +straight, the bottom
            // half from the equator at -straight to the south pole; the gap is the cylinder.
            bool top = ring <= hemisphereRings;
            int step = top ? ring : ring - 1;
            float phi = MathF.PI * step / (2f * hemisphereRings);
            float centre = top ? straight : -straight;
            float y = centre + radius * MathF.Cos(phi);
            for (int i = 0; i <= slices; i++)
            {
                var dir = Around(i, slices);
                var normal = new Vector3(dir.X * MathF.Sin(phi), MathF.Cos(phi), dir.Z * MathF.Sin(phi));
                var position = new Vector3(normal.X * radius, y, normal.Z * radius);
                b.Vertex(position, normal, new Vector2((float)i / slices, (total / 2f - y) / total));
            }
        }
        int stride = slices + 1;
        for (int ring = 0; ring < rings - 1; ring++)
        {
            for (int i = 0; i < slices; i++)
            {
                int upper = ring * stride + i;
                int lower = upper + stride;
                b.Quad(lower, lower + 1, upper + 1, upper);
            }
        }
        return b;
    }

    private static void Cap(MeshBuilder b, float radius, float y, int slices, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i <= slices; i++)
        {
            var dir = Around(i, slices);
            b.Vertex(new Vector3(dir.X * radius, y, dir.Z * radius), normal, new Vector2(0.5f + dir.X / 2f, 0.5f + dir.Z / 2f));
        }
        for (int i = 0; i < slices; i++)
        {
            if (up)
                b.Triangle(centre, first + i, first + i + 1);
            else
                b.Triangle(centre, first + i + 1, first + i);
        }
    }

    // Angle runs from +Z towards +X, which makes the side quads above counter-clockwise from outside.
    private static Vector3 Around(float i, int slices)
    {
        float angle = MathF.Tau * i / slices;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    private static Vector3 SideNormal(Vector3 dir, float radius, float height) =>
        new(dir.X * height, radius, dir.Z * height);
}
