/*
 * Build lays a verge on each kerb side and plants it with pines and bushes, then has BuildBelt
 * ring the town on three sides. One running number passes through all of this and feeds the size
 * hashes, so the planting order is part of the result.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using static BusRoute.Game.Scenes.SceneryKit;

namespace BusRoute.Game.Scenes;

/// <summary>
/// The forest look's dressing: green verges along the blocks with pines and bushes on them, and
/// a belt of pines round the town beyond its edge streets.
/// </summary>
internal static class ForestDressingBuilder
{
    private static readonly float[] PineAlong = { Kerbside.FreeUntil - 2f, Kerbside.FreeFrom + 2f };
    private static readonly float[] BushAlong = { 17f, 25f, 65f, 73f };

    public static void Build(SceneObject group, CityLook look, DressingLook dressing)
    {
        // Adding, removing or reordering plants renumbers those that follow and so changes their
        // hashed sizes.
        int n = 0;
        foreach (var (a, b, side) in Kerbside.Sides())
        {
            Kerbside.Verge(group, dressing.VergeGrass, a, b, side);
            foreach (float along in PineAlong)
                Pine(group, look, Kerbside.At(a, b, along, side, Kerbside.VergeLateral), CityLayout.KerbHeight, n++);
            foreach (float along in BushAlong)
            {
                // The hash reads n before the Shape call advances it, so size and shade come from
                // the same number.
                float r = 1.1f + 0.5f * CityBuilder.Hash(n, 1, 95);
                var at = CityLayout.At(Kerbside.At(a, b, along, side, Kerbside.VergeLateral), CityLayout.KerbHeight + r * 0.3f);
                Shape(group, "Bush", Mesh.Sphere, n++ % 2 == 0 ? dressing.Bush : dressing.BushLight, at, new Vector3(r, r * 0.75f, r));
            }
        }
        BuildBelt(group, look, ref n);
    }

    // Two staggered rows of pines round the west, north and east edges, on the outskirts' grass.
    private static void BuildBelt(SceneObject group, CityLook look, ref int n)
    {
        // The first row stands 14 beyond the pavement's outer edge, the second 25.
        float edge = CityLayout.HalfRoad + CityLayout.Pavement, maxX = CityLayout.MaxX, maxZ = CityLayout.MaxZ;
        for (int row = 0; row < 2; row++)
        {
            // On the west and east sides the shift of 6 is half the spacing of 12, so the second
            // row's pines stand opposite the first row's gaps.
            float off = edge + 14f + row * 11f, shift = row * 6f;
            for (float z = CityLayout.RiverBank + 6f + shift; z <= maxZ + off; z += 12f)
            {
                Pine(group, look, new Vector2(-off, z), 0f, n++);
                Pine(group, look, new Vector2(maxX + off, z), 0f, n++);
            }
            // Starts and ends 12 inside the side columns, which already reach towards the corners.
            for (float x = -off + 12f + shift; x <= maxX + off - 12f; x += 12f)
                Pine(group, look, new Vector2(x, maxZ + off), 0f, n++);
        }
    }

    private static void Pine(SceneObject parent, CityLook look, Vector2 at, float baseY, int n)
    {
        float h = 5f + 2.5f * CityBuilder.Hash(n, 2, 97);
        Shape(parent, "Pine trunk", Mesh.Cylinder, look.Trunk, CityLayout.At(at, baseY + 0.9f), new Vector3(0.4f, 0.9f, 0.4f));
        // Half the height goes into the centre, so a taller cone grows upwards from the same foot:
        // h = 5 puts the centre 4.1 above the base.
        Shape(parent, "Pine", Mesh.Cone, look.Pine, CityLayout.At(at, baseY + 1.6f + h / 2f), new Vector3(h * 0.5f, h, h * 0.5f));
    }
}
