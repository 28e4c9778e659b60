using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Scenes.Gameplay.City;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

/// <summary>
/// The snow look's dressing: snow on the verges, the roofs and the outskirts' grass, and
/// snowbanks on the pavements behind the kerb, never on the road. The lawns take the look's
/// snow texture from the theme manager.
/// </summary>
internal static class SnowDressingBuilder
{
    /// <summary>Names of the city's roofs that get a cap of snow.</summary>
    private static readonly HashSet<string> Roofs = new() { "Roof", "Depot roof", "Station roof", "Tower roof", "Canopy" };

    /// <summary>A bank's middle, behind the kerb; its outer edge stays this far from the road.</summary>
    public const float BankLateral = CityLayout.HalfRoad + 1.3f, BankWidth = 1.1f;

    private static readonly (float From, float To)[] BankStretches = { (10f, 20f), (70f, 80f) };


    public static void Build(SceneObject group, SceneObject city, DressingLook dressing)
    {
        int n = 0;
        var bank = BankMesh.Value;
        var verges = new ShapeBatch();
        var banks = new ShapeBatch();
        var caps = new ShapeBatch();
        foreach (var (a, b, side) in Kerbside.Sides(riverside: true))
        {
            if (!Kerbside.IsRiverWalk(a, b, side)) Kerbside.Verge(verges, a, b, side);
            // One bank a side, at opposite ends of the street on its two sides.
            var (from, to) = BankStretches[side > 0f ? 0 : 1];
            float height = 0.5f + 0.25f * CityBuilder.Hash(n++, 3, 99);
            var at = CityLayout.At(Kerbside.At(a, b, (from + to) / 2f, side, BankLateral), CityLayout.KerbHeight);
            banks.Add(bank, at, new Vector3(BankWidth, height, to - from), Kerbside.Yaw(a, b));
        }
        foreach (var roof in Descendants(city).Where(o => Roofs.Contains(o.Name) && o.GetComponent<MeshRenderer>() != null).ToList())
        {
            var size = roof.Transform.LocalScale;
            var top = roof.Transform.Position + new Vector3(0f, size.Y / 2f, 0f);
            caps.Box(new Vector2(top.X, top.Z), top.Y, new Vector3(MathF.Max(0.2f, size.X - 0.3f), 0.14f, MathF.Max(0.2f, size.Z - 0.3f)), roof.Transform.EulerAngles.Y);
        }
        verges.Build(group, "Snowy verges", dressing.Snow);
        banks.Build(group, "Snowbanks", dressing.SnowShade);
        caps.Build(group, "Roof snow", dressing.Snow);
        if (city.FindChild("Ground")?.FindChild("Grass") is { } grass) CoverOutskirts(group, grass, dressing);
    }

    // Snow over the grass beyond the street grid (under the grid, the streets and blocks hide it),
    // just above the grass and below the road.
    private static void CoverOutskirts(SceneObject group, SceneObject grass, DressingLook dressing)
    {
        var size = grass.Transform.LocalScale;
        var at = grass.Transform.Position;
        float x0 = at.X - size.X / 2f, x1 = at.X + size.X / 2f, z0 = at.Z - size.Z / 2f, z1 = at.Z + size.Z / 2f, y = at.Y + size.Y / 2f - 0.002f;
        float edge = CityLayout.HalfRoad + CityLayout.Pavement, west = -edge, east = CityLayout.MaxX + edge, north = CityLayout.MaxZ + edge;
        void Cover(float ax, float bx, float az, float bz) =>
            Block(group, "Snow cover", dressing.Snow, new Vector2((ax + bx) / 2f, (az + bz) / 2f), y, new Vector3(bx - ax, 0.012f, bz - az));
        Cover(x0, west, z0, z1);
        Cover(east, x1, z0, z1);
        Cover(west, east, north, z1);
    }

    // A low ridge a unit wide, high and long, standing on its origin: a few flat faces, cheap to draw by the hundred.
    private static readonly Lazy<Mesh> BankMesh = new(() =>
    {
        (float X, float Y)[] profile = { (-0.5f, 0f), (-0.32f, 0.6f), (0f, 1f), (0.32f, 0.6f), (0.5f, 0f) };
        var inside = new Vector3(0f, 0.3f, 0f);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        void Face(params Vector3[] corners)
        {
            var n = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            var centre = corners.Aggregate(Vector3.Zero, (s, c) => s + c) / corners.Length;
            // Wound the way the renderer's world faces the viewer: clockwise about the outward normal.
            bool flip = Vector3.Dot(n, centre - inside) > 0f;
            if (flip) n = -n;
            int start = positions.Count;
            foreach (var c in corners)
            {
                positions.Add(c);
                normals.Add(-n);
            }
            for (int k = 1; k + 1 < corners.Length; k++)
                indices.AddRange(flip ? new[] { start, start + k + 1, start + k } : new[] { start, start + k, start + k + 1 });
        }
        for (int k = 0; k + 1 < profile.Length; k++)
        {
            var (x0, y0) = profile[k];
            var (x1, y1) = profile[k + 1];
            Face(new Vector3(x0, y0, -0.5f), new Vector3(x1, y1, -0.5f), new Vector3(x1, y1, 0.5f), new Vector3(x0, y0, 0.5f));
        }
        foreach (float z in new[] { -0.5f, 0.5f })
            Face(profile.Select(p => new Vector3(p.X, p.Y, z)).ToArray());
        return Mesh.Generate("Snowbank", positions.ToArray(), normals.ToArray(), new Vector2[positions.Count], indices.ToArray());
    });

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }
}
