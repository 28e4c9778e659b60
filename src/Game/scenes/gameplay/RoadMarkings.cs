using System.Numerics;
using BusRoute.Engine.Core;
using static BusRoute.Game.Scenes.SceneryKit;

namespace BusRoute.Game.Scenes;

/// <summary>
/// The paint a driver steers by, as thin shapes on the road rather than in its texture: each
/// street's edge lines and dashed centre line, and a zebra crossing at every side of an
/// intersection where a street joins it. All share the white paint, so they batch together.
/// </summary>
internal static class RoadMarkings
{
    /// <summary>Name of the group that holds the markings.</summary>
    public const string GroupName = "Road markings";

    /// <summary>Height of the paint's top above the road's surface (0.02).</summary>
    private const float Base = 0.02f, Thickness = 0.006f;

    private const float EdgeInset = 0.45f, LineWidth = 0.26f, DashLength = 3.5f;
    private const float BarWidth = 0.5f, BarPitch = 1f, CrossingNear = 0.4f, CrossingFar = 3f;
    private const int Bars = 9;

    public static void Build(SceneObject group, CityLook look)
    {
        float h = CityLayout.HalfRoad, length = CityLayout.SegmentLength;
        foreach (var (a, b) in CityBuilder.AllStreets())
        {
            float yaw = CityLayout.YawOf(CityLayout.Direction(a, b));
            foreach (float side in new[] { -1f, 1f })
                Paint(group, look, "Edge line", CityLayout.OnStreet(a, b, CityLayout.Pitch / 2f, side * (h - EdgeInset)), new Vector2(LineWidth, length), yaw);
            for (float along = h; along + DashLength <= CityLayout.Pitch - h + 0.01f; along += CityTextures.RoadRepeat)
                Paint(group, look, "Centre dash", CityLayout.OnStreet(a, b, along + DashLength / 2f, 0f), new Vector2(LineWidth, DashLength), yaw);
        }

        for (int i = 0; i < CityLayout.Columns; i++)
            for (int j = 0; j < CityLayout.Rows; j++)
            {
                var node = new GridNode(i, j);
                foreach (var next in new[] { new GridNode(i + 1, j), new GridNode(i - 1, j), new GridNode(i, j + 1), new GridNode(i, j - 1) })
                    if (CityLayout.Contains(next)) Crossing(group, look, node, next);
            }
    }

    // Bars along the traffic, across the street's mouth, a little inside the intersection.
    private static void Crossing(SceneObject group, CityLook look, GridNode node, GridNode next)
    {
        var u = CityLayout.Direction(node, next);
        float yaw = CityLayout.YawOf(u), depth = (CrossingNear + CrossingFar) / 2f;
        for (int k = 0; k < Bars; k++)
        {
            float across = (k - (Bars - 1) / 2f) * BarPitch;
            Paint(group, look, "Crossing bar", CityLayout.OnStreet(node, next, CityLayout.HalfRoad - depth, across), new Vector2(BarWidth, CrossingFar - CrossingNear), yaw);
        }
    }

    private static void Paint(SceneObject group, CityLook look, string name, Vector2 at, Vector2 size, float yaw) =>
        Block(group, name, look.WhitePaint, at, Base, new Vector3(size.X, Thickness, size.Y), yaw);
}
