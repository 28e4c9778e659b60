using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Common;

/// <summary>
/// A city bus made of primitives: a box body in the livery's material, window strips, lamps,
/// bumpers and cylinder wheels. About 12 m long, its front towards +Z, standing on y = 0.
/// </summary>
public static class BusModel
{
    /// <summary>Name of the child whose renderer wears the livery.</summary>
    public const string BodyName = "Body";

    /// <summary>Builds a bus under <paramref name="parent"/> and returns its root object.</summary>
    public static SceneObject Build(GameEngine engine, string name, SceneObject? parent, Material body, BusTrimMaterials trim)
    {
        var root = engine.CreateObject(name, parent);
        Part(root, BodyName, Mesh.Box, body, new(0f, 1.75f, 0f), new(2.5f, 2.6f, 11.5f));
        foreach (float side in new[] { -1f, 1f })
        {
            Part(root, "Side windows", Mesh.Box, trim.Glass, new(side * 1.27f, 2.35f, -0.7f), new(0.04f, 0.95f, 8.4f));
            Part(root, "Head lamp", Mesh.Box, trim.HeadLamp, new(side * 0.85f, 0.95f, 5.77f), new(0.45f, 0.22f, 0.06f));
            Part(root, "Tail lamp", Mesh.Box, trim.TailLamp, new(side * 0.95f, 1.0f, -5.77f), new(0.3f, 0.4f, 0.06f));
            foreach (float axle in new[] { 3.6f, -3.4f })
            {
                var wheel = Part(root, "Wheel", Mesh.Cylinder, trim.Tyre, new(side * 1.1f, 0.5f, axle), new(1f, 0.16f, 1f));
                wheel.Transform.LocalEulerAngles = new(0f, 0f, 90f);
                var hub = Part(root, "Hub", Mesh.Cylinder, trim.Hub, new(side * 1.13f, 0.5f, axle), new(0.5f, 0.15f, 0.5f));
                hub.Transform.LocalEulerAngles = new(0f, 0f, 90f);
            }
        }
        Part(root, "Door", Mesh.Box, trim.Glass, new(1.28f, 1.45f, 4.4f), new(0.04f, 1.9f, 1.1f));
        Part(root, "Windscreen", Mesh.Box, trim.Glass, new(0f, 2.15f, 5.76f), new(2.3f, 1.4f, 0.04f));
        Part(root, "Sign", Mesh.Box, trim.Sign, new(0f, 2.98f, 5.76f), new(1.8f, 0.26f, 0.05f));
        Part(root, "Rear window", Mesh.Box, trim.Glass, new(0f, 2.45f, -5.76f), new(2.0f, 0.8f, 0.04f));
        Part(root, "Front bumper", Mesh.Box, trim.Bumper, new(0f, 0.6f, 5.8f), new(2.55f, 0.35f, 0.14f));
        Part(root, "Rear bumper", Mesh.Box, trim.Bumper, new(0f, 0.6f, -5.8f), new(2.55f, 0.35f, 0.14f));
        return root;
    }

    private static SceneObject Part(SceneObject root, string name, Mesh mesh, Material material, Vector3 position, Vector3 size) =>
        MeshRenderer.CreateChild(root, name, mesh, material, position, size).Object;
}
