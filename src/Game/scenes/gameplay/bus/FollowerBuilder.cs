using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Scenes.Gameplay.Bus;

/// <summary>
/// Builds the objects that go with the bus: the main camera that follows it, the minimap
/// camera in a corner of the driving view, and a marker that moves with it.
/// </summary>
public static class FollowerBuilder
{
    /// <summary>Top-right corner of the window (origin bottom left), clear of the driving controls below.</summary>
    public static readonly Rect MinimapViewport = new(0.77f, 0.64f, 0.21f, 0.32f);

    /// <summary>The renderer layer that only the minimap camera draws: the marks made for the map.</summary>
    public const int MapLayer = 1;

    /// <summary>Height of the map's marks over the road: above the traffic, and low enough that the map's perspective leaves them where they belong.</summary>
    public const float MapMarkerHeight = 2.5f;

    /// <summary>
    /// The main camera: at <paramref name="bus"/> + <paramref name="offset"/> (world axes),
    /// looking at the bus, following it with <see cref="camerafollowobject"/>. Its view
    /// direction stays as built, since the follower leaves the rotation alone.
    /// </summary>
    public static SceneObject AddMainCamera(SceneBuilder b, Transform bus, Vector3 offset, float smoothspeed = 0.125f, float depth = 0f)
    {
        var obj = b.Create("Main Camera");
        obj.Transform.Position = bus.Position + offset;
        obj.Transform.LookAt(bus.Position + new Vector3(0f, 1.5f, 0f));
        obj.AddComponent(new Camera { Depth = depth, FieldOfView = 60f });
        obj.AddComponent(new camerafollowobject { TargetObject = bus, offset = offset, smoothspeed = smoothspeed });
        return obj;
    }

    /// <summary>
    /// The minimap camera: <paramref name="height"/> m above the bus (the height it then keeps),
    /// looking straight down with the bus's heading up, drawn into <paramref name="viewport"/>
    /// (default <see cref="MinimapViewport"/>) over the main camera: give it a higher <paramref name="depth"/>.
    /// </summary>
    public static SceneObject AddMinimap(SceneBuilder b, Transform bus, float height = 80f, Rect? viewport = null, float depth = 1f)
    {
        var obj = b.Create("MiniMap Camera");
        var at = bus.Position;
        obj.Transform.Position = new Vector3(at.X, at.Y + height, at.Z);
        obj.Transform.Rotation = EulerMath.FromEuler(90f, bus.EulerAngles.Y, 0f);
        obj.AddComponent(new Camera
        {
            Depth = depth,
            Viewport = viewport ?? MinimapViewport,
            FieldOfView = 50f,
            Far = height + 100f,
            Clear = CameraClear.SolidColor,
            ClearColor = new Color(0.15f, 0.17f, 0.2f),
        });
        obj.AddComponent(new miniMap { Player = bus });
        return obj;
    }

    /// <summary>
    /// A flat arrow at world height <paramref name="height"/> that moves and turns with the bus
    /// through <see cref="moveWithbus"/>: above the rooftops it marks the bus on the minimap;
    /// just above the road, dark, it is the bus's shadow.
    /// </summary>
    public static SceneObject AddBusMarker(SceneBuilder b, Transform bus, float height, Material material, float length = 8f)
    {
        var obj = b.Create("Bus marker");
        var at = bus.Position;
        obj.Transform.Position = new Vector3(at.X, height, at.Z);
        obj.Transform.Rotation = EulerMath.FromEuler(0f, bus.EulerAngles.Y, 0f);
        obj.AddComponent<moveWithbus>().Bus = bus;
        Shape(b, obj, "Shaft", material, new(0f, 0f, -length * 0.15f), new(length * 0.3f, 0.1f, length * 0.7f));
        var head = Shape(b, obj, "Head", material, new(0f, 0f, length * 0.25f), new(length * 0.45f, 0.1f, length * 0.45f));
        head.Transform.LocalEulerAngles = new(0f, 45f, 0f);
        return obj;
    }

    private static SceneObject Shape(SceneBuilder b, SceneObject parent, string name, Material material, Vector3 at, Vector3 scale)
    {
        var part = b.Create(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box;
        renderer.SharedMaterial = material;
        return part;
    }
}
