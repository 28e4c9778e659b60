using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// The Central Station, where every route ends: the hall with its plaza and canopy facing the
/// stand's street, a clock tower, and the finish gate over the street before the stand.
/// </summary>
internal static class StationBuilder
{
    /// <summary>Where the finish gate stands on the stand's street, metres past its first intersection.</summary>
    public const float GateAlong = 20f;

    public static void BuildStationBlock(SceneObject block, CityLook look, Vector2 centre)
    {
        float half = CityBuilder.LotHalf, top = CityLayout.KerbHeight;
        float south = centre.Y - half;
        Block(block, "Plaza", look.Concrete, new Vector2(centre.X, south + 8f), top, new Vector3(2f * half, 0.03f, 16f));
        Block(block, "Station lawn", look.Lawn, new Vector2(centre.X, south + 16f + (2f * half - 16f) / 2f), top, new Vector3(2f * half, 0.03f, 2f * half - 16f));

        var hallAt = new Vector2(centre.X, south + 28f);
        Solid(Block(block, "Station hall", look.WallFor(7, new Vector2(14f, 4f)), hallAt, top, new Vector3(58f, 14f, 24f)));
        Block(block, "Station glass front", look.Glass, hallAt + new Vector2(0f, -12.05f), top + 1f, new Vector3(40f, 9f, 0.2f));
        Block(block, "Station roof", look.Roof, hallAt, top + 14f, new Vector3(59f, 0.8f, 25f));
        Block(block, "Station sign", look.SignBlue, hallAt + new Vector2(0f, -12.3f), top + 10.8f, new Vector3(24f, 2.4f, 0.3f));
        Block(block, "Station sign band", look.YellowPaint, hallAt + new Vector2(0f, -12.5f), top + 11.6f, new Vector3(20f, 0.6f, 0.2f));

        // The canopy over the plaza, where the passengers get off.
        var canopyAt = new Vector2(centre.X, south + 7f);
        Block(block, "Canopy", look.RoofLight, canopyAt, top + 5f, new Vector3(50f, 0.35f, 10f));
        for (int k = 0; k < 6; k++)
            foreach (float dz in new[] { -4f, 4f })
                Block(block, "Canopy post", look.Metal, canopyAt + new Vector2(-22.5f + k * 9f, dz), top, new Vector3(0.3f, 5f, 0.3f));

        var towerAt = new Vector2(centre.X + half - 6f, centre.Y + half - 10f);
        Solid(Block(block, "Clock tower", look.WallFor(1, new Vector2(2f, 8f)), towerAt, top, new Vector3(6f, 28f, 6f)));
        Block(block, "Tower roof", look.Roof, towerAt, top + 28f, new Vector3(7f, 1f, 7f));
        Shape(block, "Tower spire", Mesh.Cone, look.Roof, CityLayout.At(towerAt, top + 32f), new Vector3(6f, 6f, 6f));
        StationClockBuilder.Build(block, look, centre, towerAt, top + 28f);

        // Bollards a metre behind the kerb, clear of the stand's bay.
        for (float x = centre.X - half + 3f; x < centre.X + half - 2f; x += 4f)
        {
            if (x > centre.X - 10f && x < centre.X + 14f) continue;
            Solid(Block(block, "Bollard", look.Metal, new Vector2(x, centre.Y - half - CityLayout.Pavement + 1f), top, new Vector3(0.3f, 0.9f, 0.3f)));
        }
    }

    /// <summary>
    /// The finish gate over the stand's street: an arch, and the trigger tagged "Finish" that the
    /// bus drives through. Built switched off; the level manager switches it on 2 s into the level.
    /// </summary>
    public static SceneObject BuildFinishGate(GameEngine e, CityLook look, GridNode from, GridNode to)
    {
        var at = CityLayout.OnStreet(from, to, GateAlong, 0f);
        var u = CityLayout.Direction(from, to);
        var gate = Group(e, "Finish gate", null, CityLayout.At(at), CityLayout.YawOf(u));
        foreach (float x in new[] { -9.6f, 9.6f })
            Shape(gate, "Gate pillar", Mesh.Box, look.WhitePaint, new Vector3(x, 3.9f, 0f), new Vector3(0.7f, 7.8f, 0.7f), isStatic: false);
        Shape(gate, "Gate beam", Mesh.Box, look.StandBeacon, new Vector3(0f, 7.6f, 0f), new Vector3(20f, 1.2f, 0.5f), isStatic: false);
        Shape(gate, "Gate banner", Mesh.Box, look.Barrier, new Vector3(0f, 6.6f, 0f), new Vector3(14f, 0.8f, 0.3f), isStatic: false);

        var line = Group(e, "Finish", gate);
        line.Tag = Tags.Finish;
        Trigger(line, new Vector3(CityLayout.RoadWidth, 5f, 1.5f));
        gate.SetActive(false);
        return gate;
    }
}
