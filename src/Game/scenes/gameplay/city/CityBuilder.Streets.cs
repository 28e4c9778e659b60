using System.Numerics;
using BusRoute.Engine.Core;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.City;

// The road surface: one material for every street and intersection, so a change of look reaches
// all of it, and the markings on top as shapes of their own, so they survive any road texture.
internal static partial class CityBuilder
{
    private static void BuildStreets(GameEngine e, SceneObject city, CityLook look)
    {
        var streets = Group(e, "Streets", city);
        float w = CityLayout.RoadWidth, h = CityLayout.HalfRoad;
        for (int i = 0; i < CityLayout.Columns; i++)
        {
            // North-south pieces run on through the intersection at their south end (the last one through
            // both), so the road is one surface without overlaps and keeps its texture's scale.
            for (int j = 0; j + 1 < CityLayout.Rows; j++)
            {
                var node = new GridNode(i, j);
                float south = node.Position.Y - h, north = node.Position.Y + CityLayout.Pitch - h + (j + 2 == CityLayout.Rows ? w : 0f);
                Block(streets, $"Street {node}-N", look.Road, new Vector2(node.Position.X, (south + north) / 2f), -0.02f, new Vector3(w, 0.04f, north - south));
            }
            for (int j = 0; j < CityLayout.Rows && i + 1 < CityLayout.Columns; j++)
            {
                var node = new GridNode(i, j);
                Block(streets, $"Street {node}-E", look.Road, node.Position + new Vector2(CityLayout.Pitch / 2f, 0f), -0.02f, new Vector3(w, 0.04f, CityLayout.SegmentLength), 90f);
            }
        }
        RoadMarkingsBuilder.Build(Group(e, RoadMarkingsBuilder.GroupName, city), look);
    }
}
