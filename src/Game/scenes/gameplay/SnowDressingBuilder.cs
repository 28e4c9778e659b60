using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using static BusRoute.Game.Scenes.SceneryKit;

namespace BusRoute.Game.Scenes;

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
        foreach (var (a, b, side) in Kerbside.Sides(riverside: true))
        {
            if (!Kerbside.IsRiverWalk(a, b, side)) Kerbside.Verge(group, dressing.Snow, a, b, side);
            foreach (var (from, to) in BankStretches)
            {
                float height = 0.5f + 0.25f * CityBuilder.Hash(n++, 3, 99);
                var at = CityLayout.At(Kerbside.At(a, b, (from + to) / 2f, side, BankLateral), CityLayout.KerbHeight + height * 0.2f);
                Shape(group, "Snowbank", Mesh.Sphere, dressing.SnowShade, at, new Vector3(BankWidth, height, to - from), Kerbside.Yaw(a, b));
            }
        }
        foreach (var roof in Descendants(city).Where(o => Roofs.Contains(o.Name) && o.GetComponent<MeshRenderer>() != null).ToList())
        {
            var size = roof.Transform.LocalScale;
            var top = roof.Transform.Position + new Vector3(0f, size.Y / 2f, 0f);
            Block(group, "Roof snow", dressing.Snow, new Vector2(top.X, top.Z), top.Y, new Vector3(MathF.Max(0.2f, size.X - 0.3f), 0.14f, MathF.Max(0.2f, size.Z - 0.3f)), roof.Transform.EulerAngles.Y);
        }
        if (city.FindChild("Ground")?.FindChild("Grass") is { } grass)
        {
            // Just over the grass and under the road and the pavements.
            var size = grass.Transform.LocalScale;
            var at = grass.Transform.Position;
            Block(group, "Snow cover", dressing.Snow, new Vector2(at.X, at.Z), at.Y + size.Y / 2f - 0.002f, new Vector3(size.X, 0.012f, size.Z));
        }
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }
}
