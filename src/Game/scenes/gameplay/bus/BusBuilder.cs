using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Kit;
using BusRoute.Platform.Vehicle;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Bus;

/// <summary>
/// The bus (tag "Player"): the vehicle kit's bus (body, hull, wheels, controller, dashboard)
/// in the bus art and the shop's livery, with the doors, skirt, roof unit and mirrors of the
/// driven bus, and the door the waiting passengers walk to.
/// </summary>
internal static class BusBuilder
{
    /// <summary>Name of the child the waiting passengers walk to.</summary>
    public const string DoorName = "Door";

    public static BusParts Build(SceneBuilder b, CityLook look, Vector3 position, Quaternion rotation)
    {
        var bus = b.Create("Bus");
        bus.Tag = Tags.Player;
        bus.Transform.Position = position;
        bus.Transform.Rotation = rotation;
        var parts = BusFactory.Build(bus);
        BusArtBuilder.AddLivery(bus, parts.BodyRenderer, Liveries.CreateBodyMaterials());
        BusArtBuilder.Dress(bus, parts.Hull.Center, parts.Hull.Size, Trim(look));
        AddDetails(bus, look, parts);
        Group(b.Engine, DoorName, bus, new Vector3(1.55f, -0.75f, 3.6f));
        return parts;
    }

    private static void AddDetails(SceneObject bus, CityLook look, BusParts parts)
    {
        var hull = parts.Hull;
        Vector3 half = hull.Size / 2f, c = hull.Center;
        float front = c.Z + half.Z, right = half.X, bottom = c.Y - half.Y;
        foreach (float z in new[] { front - 2.1f, -0.6f })
        {
            Detail(bus, "Door panel", look.Glass, new(right + 0.02f, bottom + 1.25f, z), new(0.05f, 2.2f, 1.2f));
            Detail(bus, "Door frame", look.Metal, new(right + 0.03f, bottom + 1.25f, z), new(0.04f, 2.25f, 0.08f));
        }
        Detail(bus, "Skirt", look.Tyre, new(0f, bottom + 0.18f, c.Z), new(hull.Size.X + 0.04f, 0.36f, hull.Size.Z + 0.04f));
        Detail(bus, "Roof unit", look.RoofLight, new(0f, c.Y + half.Y + 0.2f, c.Z - 1.5f), new(1.6f, 0.4f, 3f));
        foreach (float side in new[] { -1f, 1f })
            Detail(bus, "Mirror", look.Tyre, new(side * (right + 0.25f), c.Y + 0.6f, front - 0.2f), new(0.1f, 0.45f, 0.2f));
    }

    // The city's own glass, lamp and metal; the side windows keep their darker tint.
    private static BusTrimMaterials Trim(CityLook look) => new(
        look.Glass, new Material("Bus Glass", Color.FromBytes(40, 58, 74)), look.Tyre, look.Metal, look.Metal, look.Lamp, look.TailLight, look.Lamp);

    private static void Detail(SceneObject bus, string name, Material material, Vector3 at, Vector3 size) =>
        Shape(bus, name, Mesh.Box, material, at, size, isStatic: false);
}
