using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// The paint a driver steers by, as thin shapes on the road rather than in its texture: each
/// street's edge lines and dashed centre line, and a zebra crossing at every side of an
/// intersection where a street joins it. The dashes and the zebra's bars are cut out of their
/// shapes by see-through textures, so a street's centre line and a crossing are one shape each.
/// </summary>
internal static class RoadMarkingsBuilder
{
    /// <summary>Name of the group that holds the markings.</summary>
    public const string GroupName = "Road markings";

    /// <summary>The paint lies on the road's surface (0.02), this thick.</summary>
    private const float Base = 0.02f, Thickness = 0.006f;

    private const float EdgeInset = 0.45f, LineWidth = 0.26f, DashLength = 3.5f;
    private const float BarWidth = 0.5f, CrossingNear = 0.4f, CrossingFar = 3f;
    private const int Bars = 9;
    private const int PixelsPerMetre = 8;

    private static readonly Lazy<Texture> DashTexture = new(() => Cutout("Centre dashes", 2, (int)(CityTextures.RoadRepeat * PixelsPerMetre),
        (_, y) => y < DashLength * PixelsPerMetre));

    // Bars half a metre wide at a metre's pitch, across the crossing's width.
    private static readonly Lazy<Texture> ZebraTexture = new(() => Cutout("Zebra bars", Bars * PixelsPerMetre, 2,
        (x, _) => (x + 0.5f) / PixelsPerMetre % 1f is >= 0.5f - BarWidth / 2f and < 0.5f + BarWidth / 2f));

    public static void Build(SceneObject group, CityLook look)
    {
        // Just short of opaque, so they are drawn after the road and their cut-out parts let it show.
        var paint = look.WhitePaint.Color with { A = 0.99f };
        var dashes = new Material("Centre line", paint, DashTexture.Value) { TextureTiling = new Vector2(1f, CityLayout.SegmentLength / CityTextures.RoadRepeat) };
        var zebra = new Material("Zebra", paint, ZebraTexture.Value);

        float h = CityLayout.HalfRoad, length = CityLayout.SegmentLength, mid = CityLayout.Pitch / 2f;
        foreach (var (a, b) in CityBuilder.AllStreets())
        {
            float yaw = CityLayout.YawOf(CityLayout.Direction(a, b));
            foreach (float side in new[] { -1f, 1f })
                Paint(group, look.WhitePaint, "Edge line", CityLayout.OnStreet(a, b, mid, side * (h - EdgeInset)), new Vector2(LineWidth, length), yaw);
            Paint(group, dashes, "Centre line", CityLayout.OnStreet(a, b, mid, 0f), new Vector2(LineWidth, length), yaw);
        }

        for (int i = 0; i < CityLayout.Columns; i++)
            for (int j = 0; j < CityLayout.Rows; j++)
            {
                var node = new GridNode(i, j);
                foreach (var next in new[] { new GridNode(i + 1, j), new GridNode(i - 1, j), new GridNode(i, j + 1), new GridNode(i, j - 1) })
                {
                    if (!CityLayout.Contains(next)) continue;
                    // Across the street's mouth, a little inside the intersection.
                    var at = CityLayout.OnStreet(node, next, h - (CrossingNear + CrossingFar) / 2f, 0f);
                    Paint(group, zebra, "Crossing", at, new Vector2(Bars, CrossingFar - CrossingNear), CityLayout.YawOf(CityLayout.Direction(node, next)));
                }
            }
    }

    private static void Paint(SceneObject group, Material material, string name, Vector2 at, Vector2 size, float yaw) =>
        Block(group, name, material, at, Base, new Vector3(size.X, Thickness, size.Y), yaw);

    private static Texture Cutout(string name, int width, int height, Func<int, int, bool> painted)
    {
        var px = new Color[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                px[y * width + x] = painted(x, y) ? Color.White : new Color(1f, 1f, 1f, 0f);
        return Texture.FromPixels(name, width, height, px);
    }
}
