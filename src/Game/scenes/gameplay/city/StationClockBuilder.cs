using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Scenes.Gameplay.Scenery;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// The Central Station's clocks, turned by the day-and-night controller: one on the tower, and a
/// street clock on a post on the pavement past the final stand, facing the way the buses come, so
/// the final stand's camera has it in view.
/// </summary>
internal static class StationClockBuilder
{
    /// <summary>Where the street clock's post stands, relative to the station block's middle.</summary>
    public static readonly Vector2 PostOffset = new(11f, -34.2f);

    public const float PostHeight = 4.2f, FaceSize = 1.5f;

    public static void Build(SceneObject block, CityLook look, Vector2 centre, Vector2 tower, float towerTop)
    {
        var e = block.Engine;
        // Facing south, out of the tower's south wall.
        DayNightBuilder.AddClock(e, new Vector3(tower.X, towerTop - 4f, tower.Y - 3.05f), yaw: 90f, size: 3.2f, parent: block);

        var at = centre + PostOffset;
        float top = CityLayout.KerbHeight;
        Solid(Block(block, "Clock post", look.Metal, at, top, new Vector3(0.25f, PostHeight, 0.25f)));
        Block(block, "Clock case", look.SignBlue, at, top + PostHeight, new Vector3(0.3f, FaceSize + 0.2f, FaceSize + 0.2f));
        // Facing west, down the street the buses come along; a face on each side of the case.
        DayNightBuilder.AddClock(e, new Vector3(at.X - 0.19f, top + PostHeight + (FaceSize + 0.2f) / 2f, at.Y), yaw: 180f, size: FaceSize, parent: block);
        DayNightBuilder.AddClock(e, new Vector3(at.X + 0.19f, top + PostHeight + (FaceSize + 0.2f) / 2f, at.Y), yaw: 0f, size: FaceSize, parent: block);
    }
}
