using System.Numerics;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Platform.Vehicle;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Bus;

/// <summary>
/// What shows the bus in the dark besides the kit's lamps: red tail lights, always lit, and a
/// pool of light on the road ahead that comes and goes with the headlights.
/// </summary>
internal static class BusLightsBuilder
{
    public static void Build(BusParts bus, CityLook look)
    {
        var hull = bus.Hull;
        Vector3 half = hull.Size / 2f, c = hull.Center;
        float back = c.Z - half.Z - 0.03f, front = c.Z + half.Z, y = c.Y - half.Y + 0.45f, side = half.X - 0.3f;
        foreach (float x in new[] { -side, side })
            Shape(bus.Bus, "Tail light", Mesh.Box, look.TailLight, new Vector3(x, y, back), new Vector3(0.35f, 0.22f, 0.05f), isStatic: false);

        // Just over the road under a bus standing on its wheels.
        var beam = new Material("Headlight beam", new Color(1f, 0.95f, 0.75f, 0.16f)) { Unlit = true };
        var pool = Shape(bus.Bus, "Headlight beam", Mesh.Box, beam, new Vector3(0f, 0.06f - CityLayout.BusRideHeight, front + 6f), new Vector3(3.2f, 0.01f, 10f), isStatic: false);
        pool.SetActive(false);
        bus.Vehicle.Headlamps.Add(pool);
    }
}
