using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// Builds the city every level shares: the ground, the street grid with its markings, the
/// blocks with pavements and buildings, the river, and the things along the streets. All of it
/// is static scenery; only the ground, pavements and their kerbs, buildings, street furniture and
/// obstacles have colliders. Only what stands on the road is an obstacle (tagged "gameover").
/// </summary>
internal static partial class CityBuilder
{
    /// <summary>The outskirts reach this far beyond the street grid.</summary>
    private const float Outskirts = 140f;

    /// <summary>Builds the city under a new root object "City" and returns it.</summary>
    public static SceneObject Build(GameEngine e, CityLook look)
    {
        var city = Group(e, "City");
        BuildGround(e, city);
        BuildStreets(e, city, look);
        BuildBlocks(e, city, look);
        BuildRiver(e, city, look);
        BuildStreetside(e, city, look);
        return city;
    }

    private static void BuildGround(GameEngine e, SceneObject city)
    {
        var ground = Group(e, "Ground", city);
        float x0 = -Outskirts, x1 = CityLayout.MaxX + Outskirts, z0 = CityLayout.RiverBank, z1 = CityLayout.MaxZ + Outskirts;
        var centre = new Vector2((x0 + x1) / 2f, (z0 + z1) / 2f);
        // The road surface the wheels stand on; the grass is drawn a little below it.
        var road = Group(e, "Ground collider", ground, new Vector3(centre.X, -0.5f, centre.Y));
        road.Transform.LocalScale = new Vector3(x1 - x0, 1f, z1 - z0);
        Solid(road);
        var grass = new Material("Outskirts grass", Color.White, CityTextures.Grass) { TextureTiling = new Vector2(40f, 30f) };
        Block(ground, "Grass", grass, centre, -0.06f, new Vector3(x1 - x0, 0.04f, z1 - z0));

        // Pavements on the outer side of the edge streets.
        float h = CityLayout.HalfRoad, p = CityLayout.Pavement, maxX = CityLayout.MaxX, maxZ = CityLayout.MaxZ;
        Pavement(ground, "West pavement", new Vector2(-h - p / 2f, maxZ / 2f), new Vector2(p, maxZ + 2f * (h + p)));
        Pavement(ground, "East pavement", new Vector2(maxX + h + p / 2f, maxZ / 2f), new Vector2(p, maxZ + 2f * (h + p)));
        Pavement(ground, "North pavement", new Vector2(maxX / 2f, maxZ + h + p / 2f), new Vector2(maxX + 2f * h, p));
    }

    // Each strip tiles the paving to its own length, so the slabs keep their size.
    private static void Pavement(SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var paving = new Material(name, Color.White, CityTextures.Paving)
        {
            TextureTiling = new Vector2(MathF.Max(1f, MathF.Round(size.X / 4f)), MathF.Max(1f, MathF.Round(size.Y / 4f))),
        };
        var strip = Solid(Block(parent, name, paving, centre, 0f, new Vector3(size.X, CityLayout.KerbHeight, size.Y)));
        Kerbs(strip.Parent!, centre, size);
    }

    /// <summary>A repeatable value in 0..1 for a place and a purpose.</summary>
    internal static float Hash(int a, int b, int salt) => CityTextures.Noise(a, b, salt);
}
