using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Scenes.Gameplay.City;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

/// <summary>
/// The forest look's dressing: green verges along the blocks with pines and bushes on them, and
/// a belt of pines round the town beyond its edge streets.
/// </summary>
internal static class ForestDressingBuilder
{
    private static readonly float[] PineAlong = { Kerbside.FreeUntil - 2f, Kerbside.FreeFrom + 2f };
    private static readonly float[] BushAlong = { 18f, 72f };

    public static void Build(SceneObject group, CityLook look, DressingLook dressing)
    {
        int n = 0;
        var verges = new ShapeBatch();
        foreach (var (a, b, side) in Kerbside.Sides())
        {
            Kerbside.Verge(verges, a, b, side);
            // One pine a side, at opposite ends of the street on its two sides.
            float pineAlong = side > 0f ? PineAlong[1] : PineAlong[0];
            Pine(group, look, Kerbside.At(a, b, pineAlong, side, Kerbside.VergeLateral), CityLayout.KerbHeight, n++);
            foreach (float along in BushAlong)
            {
                float r = 1.1f + 0.5f * CityBuilder.Hash(n, 1, 95);
                var at = CityLayout.At(Kerbside.At(a, b, along, side, Kerbside.VergeLateral), CityLayout.KerbHeight + r * 0.3f);
                Shape(group, "Bush", Mesh.Sphere, n++ % 2 == 0 ? dressing.Bush : dressing.BushLight, at, new Vector3(r, r * 0.75f, r));
            }
        }
        verges.Build(group, "Verges", dressing.VergeGrass);
        BuildBelt(group, look, ref n);
    }

    // A row of pines round the west, north and east edges, on the outskirts' grass; seen from
    // afar, so cones alone.
    private static void BuildBelt(SceneObject group, CityLook look, ref int n)
    {
        float off = CityLayout.HalfRoad + CityLayout.Pavement + 16f, maxX = CityLayout.MaxX, maxZ = CityLayout.MaxZ;
        for (float z = CityLayout.RiverBank + 6f; z <= maxZ + off; z += 15f)
        {
            Cone(group, look, new Vector2(-off, z), n++);
            Cone(group, look, new Vector2(maxX + off, z), n++);
        }
        for (float x = -off + 15f; x <= maxX + off - 15f; x += 15f)
            Cone(group, look, new Vector2(x, maxZ + off), n++);
    }

    private static void Cone(SceneObject parent, CityLook look, Vector2 at, int n)
    {
        float h = 7f + 3f * CityBuilder.Hash(n, 2, 97);
        Shape(parent, "Pine", Mesh.Cone, look.Pine, CityLayout.At(at, h / 2f), new Vector3(h * 0.45f, h, h * 0.45f));
    }

    private static void Pine(SceneObject parent, CityLook look, Vector2 at, float baseY, int n)
    {
        float h = 5f + 2.5f * CityBuilder.Hash(n, 2, 97);
        Shape(parent, "Pine trunk", Mesh.Cylinder, look.Trunk, CityLayout.At(at, baseY + 0.9f), new Vector3(0.4f, 0.9f, 0.4f));
        Shape(parent, "Pine", Mesh.Cone, look.Pine, CityLayout.At(at, baseY + 1.6f + h / 2f), new Vector3(h * 0.5f, h, h * 0.5f));
    }
}
