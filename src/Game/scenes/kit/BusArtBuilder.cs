using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Scenes.Kit;

/// <summary>
/// The one look of a city bus, put on a bus body: windscreen, destination sign, side windows,
/// rear window and bumpers, and the shop's livery on the body. The gameplay bus gets it on the
/// vehicle kit's body; the menu's buses, which never drive, on a standing model.
/// </summary>
public static class BusArtBuilder
{
    /// <summary>Name of the child whose renderer wears the livery.</summary>
    public const string BodyName = "Body";

    // Heights are drawn for the 3 m body of the driven bus and scale with a body's height, so
    // the shorter menu bus keeps its windows below its roof.
    private const float DrawnHeight = 3f;

    /// <summary>
    /// Dresses <paramref name="bus"/>, whose body is the box <paramref name="size"/> centred at
    /// <paramref name="center"/> (local to the bus, its front towards +Z).
    /// </summary>
    public static void Dress(SceneObject bus, Vector3 center, Vector3 size, BusTrimMaterials trim)
    {
        float u = size.Y / DrawnHeight;
        Vector3 half = size / 2f;
        float front = center.Z + half.Z, back = center.Z - half.Z, bottom = center.Y - half.Y;
        Part(bus, "Windows", trim.Windows, center + new Vector3(0f, 0.6f * u, 0.3f), new(size.X + 0.04f, 0.9f * u, size.Z - 1.2f));
        Part(bus, "Windscreen", trim.Glass, new(0f, center.Y + 0.35f * u, front + 0.02f), new(size.X - 0.3f, 1.5f * u, 0.05f));
        Part(bus, "Destination sign", trim.Sign, new(0f, center.Y + 1.3f * u, front + 0.03f), new(1.9f, 0.32f * u, 0.05f));
        Part(bus, "Rear window", trim.Glass, new(0f, center.Y + 0.6f * u, back - 0.02f), new(size.X - 0.5f, 0.9f * u, 0.05f));
        Part(bus, "Front bumper", trim.Bumper, new(0f, bottom + 0.3f * u, front + 0.08f), new(size.X, 0.35f * u, 0.16f));
        Part(bus, "Rear bumper", trim.Bumper, new(0f, bottom + 0.3f * u, back - 0.08f), new(size.X, 0.35f * u, 0.16f));
    }

    /// <summary>
    /// A dressed bus that stands still: body in <paramref name="body"/>, lamps, a door and
    /// wheels with hubs. About 12 m long, its front towards +Z, standing on y = 0.
    /// </summary>
    public static SceneObject BuildStanding(GameEngine engine, string name, SceneObject? parent, Material body, BusTrimMaterials trim)
    {
        var root = engine.CreateObject(name, parent);
        Vector3 center = new(0f, 1.75f, 0f), size = new(2.5f, 2.6f, 11.5f);
        Part(root, BodyName, body, center, size);
        foreach (float side in new[] { -1f, 1f })
        {
            Part(root, "Head lamp", trim.HeadLamp, new(side * 0.85f, 0.95f, 5.77f), new(0.45f, 0.22f, 0.06f));
            Part(root, "Tail lamp", trim.TailLamp, new(side * 0.95f, 1.0f, -5.77f), new(0.3f, 0.4f, 0.06f));
            foreach (float axle in new[] { 3.6f, -3.4f })
            {
                Part(root, "Wheel", trim.Tyre, new(side * 1.1f, 0.5f, axle), new(1f, 0.16f, 1f), Mesh.Cylinder).Transform.LocalEulerAngles = new(0f, 0f, 90f);
                Part(root, "Hub", trim.Hub, new(side * 1.13f, 0.5f, axle), new(0.5f, 0.15f, 0.5f), Mesh.Cylinder).Transform.LocalEulerAngles = new(0f, 0f, 90f);
            }
        }
        Part(root, "Door", trim.Glass, new(1.28f, 1.45f, 4.4f), new(0.04f, 1.9f, 1.1f));
        Dress(root, center, size, trim);
        return root;
    }

    /// <summary>Dresses <paramref name="body"/> in the shop's chosen livery when the scene begins; <paramref name="colors"/> in the shop's order.</summary>
    public static busselection AddLivery(SceneObject bus, MeshRenderer body, Material[] colors)
    {
        var livery = bus.AddComponent<busselection>();
        livery.Colors = colors;
        livery.Body = body;
        return livery;
    }

    /// <summary>As above with the shop's liveries (<see cref="Liveries"/>), fresh materials for this scene.</summary>
    public static busselection AddLivery(SceneObject bus, MeshRenderer body) => AddLivery(bus, body, Liveries.CreateBodyMaterials());

    private static SceneObject Part(SceneObject bus, string name, Material material, Vector3 at, Vector3 size, Mesh? mesh = null) =>
        MeshRenderer.CreateChild(bus, name, mesh ?? Mesh.Box, material, at, size).Object;
}
