using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Gameplay.Traffic;
using static BusRoute.Game.Scenes.Kit.ShapeBuilder;

namespace BusRoute.Game.Scenes.Gameplay.Bus;

/// <summary>
/// The scene's cameras, in drawing order: the main camera over the bus (0), the minimap in the
/// corner (1), the cutscene camera on a rig that keeps with the bus (2), the stops' door cameras
/// (3) and the fade camera's letterbox bars (4).
/// </summary>
internal static class CameraBuilder
{
    /// <summary>
    /// The main camera's place relative to the bus, in world axes: high over it and a little to the
    /// south, so that at 1280 x 720 more than 30 m of road shows ahead of the bus whichever way it drives.
    /// </summary>
    public static readonly Vector3 MainOffset = new(0f, 72f, -8f);

    /// <summary>Height of the minimap camera over the bus, and its field of view: about 125 m of the city ahead and behind.</summary>
    public const float MapHeight = 180f, MapFieldOfView = 70f;

    public const float CutsceneDepth = 2f;
    public const float DoorCameraDepth = 3f;
    public const float FadeDepth = 4f;

    /// <summary>Where a stop's door camera shows: the bottom-left corner.</summary>
    public static readonly Rect DoorViewport = new(0.015f, 0.03f, 0.27f, 0.27f);

    /// <summary>The main camera, over the bus as it starts the level <paramref name="firstPose"/> (the level is known when the scene is built).</summary>
    public static SceneObject MainCamera(SceneBuilder b, Transform bus, Vector3 firstPose)
    {
        var camera = FollowerBuilder.AddMainCamera(b, bus, MainOffset);
        camera.Transform.Position = firstPose + MainOffset;
        camera.GetComponent<Camera>()!.Far = 600f;
        return camera;
    }

    /// <summary>The minimap camera, drawing the city and the map's own layer, with the bus's arrow on that layer.</summary>
    public static SceneObject Minimap(SceneBuilder b, Transform bus, CityLook look)
    {
        var map = FollowerBuilder.AddMinimap(b, bus, MapHeight);
        var camera = map.GetComponent<Camera>()!;
        camera.FieldOfView = MapFieldOfView;
        camera.CullingMask |= MeshRenderer.LayerBit(FollowerBuilder.MapLayer);
        var marker = FollowerBuilder.AddBusMarker(b, bus, FollowerBuilder.MapMarkerHeight + 1f, look.BusOnMap, 14f);
        foreach (var part in marker.GetComponentsInChildren<MeshRenderer>()) part.Layer = FollowerBuilder.MapLayer;
        return map;
    }

    /// <summary>
    /// The rig that keeps with the bus, its cutscene camera (off until a stop shows it) with every
    /// state of <see cref="CutsceneClips"/>, and the crowd of the level start beside the bus.
    /// </summary>
    public static (SceneObject Rig, SceneObject Camera, Animator Animator, SceneObject StartCrowd) CutsceneRig(SceneBuilder b, Transform bus, CityLook look)
    {
        var rig = Group(b.Engine, "Cutscene rig", null, new Vector3(bus.Position.X, 0f, bus.Position.Z), bus.EulerAngles.Y);
        rig.AddComponent<moveWithbus>().Bus = bus;
        // Until a move poses it (and all through a level start that has none), it looks at the bus from behind.
        var camera = Group(b.Engine, "Cutscene camera", rig, new Vector3(0f, 9f, -18f));
        camera.Transform.LocalRotation = EulerMath.LookRotation(new Vector3(0f, 1f, 8f) - new Vector3(0f, 9f, -18f), Vector3.UnitY);
        camera.AddComponent(new Camera { Depth = CutsceneDepth, FieldOfView = 50f, Far = 600f });
        var animator = camera.AddComponent<Animator>();
        CutsceneClips.AddTo(animator);

        var crowd = Group(b.Engine, "Start crowd", rig);
        for (int k = 0; k < 6; k++)
        {
            var at = new Vector3(5.6f + (k % 2) * 0.9f, CityLayout.KerbHeight, -4f + k * 1.7f);
            PeopleBuilder.Person(crowd, look, "Well-wisher", at, 270f + (k - 3) * 12f, k + 20, isStatic: false);
        }
        return (rig, camera, animator, crowd);
    }

    /// <summary>The fade camera: black bars at the top and bottom of the window, drawn over the world; off until a stop shows it.</summary>
    public static SceneObject FadeCamera(SceneBuilder b)
    {
        var fade = b.Create("Fade camera");
        foreach (var (name, y) in new[] { ("Top bar", 0.9f), ("Bottom bar", 0f) })
        {
            var bar = b.Create(name, fade);
            // Nothing lies so close, so the bar shows its clear colour alone.
            bar.AddComponent(new Camera { Depth = FadeDepth, Viewport = new Rect(0f, y, 1f, 0.1f), Clear = CameraClear.SolidColor, ClearColor = Color.Black, Near = 0.01f, Far = 0.02f });
        }
        fade.SetActive(false);
        return fade;
    }

    /// <summary>A stop's door camera under <paramref name="parent"/>: looking from <paramref name="from"/> at <paramref name="at"/> (parent space), shown in the corner.</summary>
    public static SceneObject DoorCamera(SceneObject parent, Vector3 from, Vector3 at)
    {
        var camera = Group(parent.Engine, "Door camera", parent, from);
        camera.Transform.LocalRotation = EulerMath.LookRotation(at - from, Vector3.UnitY);
        camera.AddComponent(new Camera { Depth = DoorCameraDepth, FieldOfView = 55f, Viewport = DoorViewport, Far = 300f });
        camera.SetActive(false);
        return camera;
    }
}
