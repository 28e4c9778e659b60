/*
 * Builds the river as a strip running the city's full width plus the outskirts, between RiverBank
 * and RiverSouth. Heights are chosen to meet: the walls rise from the bed's top at -6 to the
 * pavement on the near side and the far bank on the other. The drawn water and the volume that
 * detects a fall are separate objects, so moving one does not move the other. Tree and Hash come
 * from the shared city builder, and BuildRailing comes last, on the riverside pavement.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Game.Common;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.City;

// The river south of the riverside road: its pavement and railing, the water, the far bank.
internal static partial class CityBuilder
{
    /// <summary>Length of one railing section along the river, on the pavement behind the kerb.</summary>
    private const float RailLength = 20f;
    private const float RailGap = 5f;

    private static void BuildRiver(GameEngine e, SceneObject city, CityLook look)
    {
        var river = Group(e, "River", city);
        float x0 = -Outskirts, x1 = CityLayout.MaxX + Outskirts, length = x1 - x0, mid = (x0 + x1) / 2f;
        float bank = CityLayout.RiverBank, south = CityLayout.RiverSouth, width = bank - south;

        Pavement(river, "Riverside pavement", new Vector2(CityLayout.MaxX / 2f, bank + CityLayout.Pavement / 2f),
            new Vector2(CityLayout.MaxX + 2f * (CityLayout.HalfRoad + CityLayout.Pavement), CityLayout.Pavement));
        // From -6 up 6.15 m, the top ends at 0.15, level with the pavement.
        Block(river, "River wall", look.Stone, new Vector2(mid, bank - 0.5f), -6f, new Vector3(length, 6.15f, 1f));
        Block(river, "Far wall", look.Stone, new Vector2(mid, south + 0.5f), -6f, new Vector3(length, 6.5f, 1f));
        // Two metres narrower than the river, so it fits between the inner faces of the two 1 m
        // walls.
        Block(river, "Water surface", look.Water, new Vector2(mid, (bank + south) / 2f), CityLayout.WaterLevel - 0.05f, new Vector3(length, 0.05f, width - 2f));
        // The ground collider ends at the bank, so this solid bed is what stops a fall, at y = -6.
        Solid(Block(river, "River bed", look.RiverBed, new Vector2(mid, (bank + south) / 2f), -7f, new Vector3(length, 1f, width)));

        // The water a bus can fall into: a volume from the bed up to just below the road.
        var water = Group(e, "Water", river, new Vector3(mid, -6f, (bank + south) / 2f - 0.5f));
        water.Tag = Tags.Water;
        // Half a metre south of the middle and 1 m narrower, the volume begins at the river wall's
        // inner face, not under the pavement.
        Trigger(water, new Vector3(length, 5.6f, width - 1f));

        Block(river, "Far bank", look.Lawn, new Vector2(mid, south - 30f), -1f, new Vector3(length, 1.5f, 60f));
        for (int k = 0; k < 28; k++)
        {
            // Dividing by 27 puts the first and last of the 28 trees exactly 12 m in from the
            // ends; depth varies between 8 and 38 m behind the far wall.
            var at = new Vector2(x0 + 12f + k * (length - 24f) / 27f, south - 8f - Hash(k, 1, 71) * 30f);
            Tree(river, look, at, 0.5f, k + 100);
        }

        BuildRailing(river, look, bank + 0.35f);
    }

    private static void BuildRailing(SceneObject river, CityLook look, float z)
    {
        float x = -CityLayout.HalfRoad - CityLayout.Pavement + 2f, end = CityLayout.MaxX + CityLayout.HalfRoad + CityLayout.Pavement - 2f;
        // Places whole sections only: 25 m steps from -9.5 give 18, and the last stretch before
        // 459.5 stays open because a 19th would overrun it.
        while (x + RailLength <= end)
        {
            var at = new Vector2(x + RailLength / 2f, z);
            Solid(Block(river, "Railing", look.Barrier, at, CityLayout.KerbHeight + 0.45f, new Vector3(RailLength, 0.35f, 0.12f)));
            foreach (float end1 in new[] { x + 0.2f, x + RailLength - 0.2f })
                Solid(Block(river, "Railing post", look.Metal, new Vector2(end1, z), CityLayout.KerbHeight, new Vector3(0.2f, 1.1f, 0.2f)));
            x += RailLength + RailGap;
        }
    }
}
