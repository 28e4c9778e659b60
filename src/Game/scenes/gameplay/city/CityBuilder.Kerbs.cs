using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.City;

// The kerbs: a low step is nothing to the bus's wheels, so each pavement's edge also carries
// an unseen wall up to the bus's flanks. It is plain scenery, not an obstacle: the bus slides
// along it with no damage, and nothing on the pavement can be reached from the road.
internal static partial class CityBuilder
{
    /// <summary>Height of the kerb's wall: well above the bottom of the bus's hull at any spring travel.</summary>
    private const float KerbWallHeight = 1.2f;

    /// <summary>Thickness of the kerb's wall, inside the pavement's edge.</summary>
    private const float KerbWallThickness = 0.4f;

    private const string KerbName = "Kerb";

    /// <summary>Walls along the four edges of the pavement of <paramref name="size"/> round <paramref name="centre"/>, their road faces on its edges.</summary>
    private static void Kerbs(SceneObject parent, Vector2 centre, Vector2 size)
    {
        float t = KerbWallThickness;
        Vector2 half = size / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            Wall(parent, centre + new Vector2(0f, side * (half.Y - t / 2f)), new Vector2(size.X, t));
            Wall(parent, centre + new Vector2(side * (half.X - t / 2f), 0f), new Vector2(t, size.Y - 2f * t));
        }
    }

    private static void Wall(SceneObject parent, Vector2 centre, Vector2 footprint)
    {
        var wall = Group(parent.Engine, KerbName, parent, CityLayout.At(centre));
        wall.AddComponent(new BoxCollider { Size = new Vector3(footprint.X, KerbWallHeight, footprint.Y), Center = new Vector3(0f, KerbWallHeight / 2f, 0f) });
    }
}
