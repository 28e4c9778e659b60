using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Rendering;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Scenes.Kit;

/// <summary>Small helpers that put shapes, colliders and groups into the scene being built.</summary>
internal static class ShapeBuilder
{
    /// <summary>An empty object, at the root or under <paramref name="parent"/>.</summary>
    public static SceneObject Group(GameEngine e, string name, SceneObject? parent = null, Vector3? at = null, float yaw = 0f)
    {
        var obj = e.CreateObject(name, parent);
        if (at is { } p) obj.Transform.LocalPosition = p;
        if (yaw != 0f) obj.Transform.LocalRotation = EulerMath.FromEuler(0f, yaw, 0f);
        return obj;
    }

    /// <summary>
    /// A shape of <paramref name="mesh"/> scaled to <paramref name="size"/> at <paramref name="at"/> (local to
    /// <paramref name="parent"/>), turned <paramref name="yaw"/> degrees; marked static scenery unless told.
    /// </summary>
    public static SceneObject Shape(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 size, float yaw = 0f, bool isStatic = true)
    {
        var obj = parent.Engine.CreateObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = size;
        if (yaw != 0f) obj.Transform.LocalRotation = EulerMath.FromEuler(0f, yaw, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.IsStatic = isStatic;
        return obj;
    }

    /// <summary>A box standing on <paramref name="baseY"/>: <paramref name="size"/> is its full extent.</summary>
    public static SceneObject Block(SceneObject parent, string name, Material material, Vector2 centre, float baseY, Vector3 size, float yaw = 0f, bool isStatic = true) =>
        Shape(parent, name, Mesh.Box, material, new Vector3(centre.X, baseY + size.Y / 2f, centre.Y), size, yaw, isStatic);

    /// <summary>A solid box collider filling the object's unit box (its scale gives the size).</summary>
    public static SceneObject Solid(SceneObject obj, string? tag = null)
    {
        obj.AddComponent(new BoxCollider { Size = Vector3.One });
        if (tag != null) obj.Tag = tag;
        return obj;
    }

    /// <summary>A trigger box collider of <paramref name="size"/> standing on the object's origin.</summary>
    public static BoxCollider Trigger(SceneObject obj, Vector3 size) =>
        obj.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f), IsTrigger = true });
}
