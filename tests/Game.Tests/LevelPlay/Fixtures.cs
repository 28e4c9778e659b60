using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Game.Tests.LevelPlay;

/// <summary>Pieces of fixture scenes shared by the level-play tests.</summary>
internal static class Fixtures
{
    /// <summary>Where the bus waits, away from every trigger.</summary>
    public static readonly Vector3 Away = new(100, 0, 0);

    public static readonly string[] CameraStates =
        { "Start1", "Drop1", "Drop2", "Drop3", "Drop4_1", "Drop4_2", "drop5", "Drop6", "Pick7_1", "Park8_2", "Park1" };

    /// <summary>The bus: tagged "Player", a weightless dynamic body with a solid box and a car controller.</summary>
    public static SceneObject Bus(SceneBuilder b, Vector3? at = null, bool gravity = false)
    {
        var bus = b.Create("Bus");
        bus.Tag = Tags.Player;
        bus.Transform.Position = at ?? Away;
        var body = bus.AddComponent<RigidBody>();
        body.UseGravity = gravity;
        bus.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        bus.AddComponent<CarController>();
        return bus;
    }

    /// <summary>A static trigger box at <paramref name="at"/>.</summary>
    public static SceneObject Trigger(SceneBuilder b, string name, Vector3 at, string tag = "Untagged")
    {
        var obj = b.Create(name);
        obj.Tag = tag;
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 4, 4);
        box.IsTrigger = true;
        return obj;
    }

    public static SceneObject Off(SceneBuilder b, string name, SceneObject? parent = null)
    {
        var obj = b.Create(name, parent);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A parent with a switched-off child per level.</summary>
    public static SceneObject PerLevel(SceneBuilder b, string name, int children = Levels.Count)
    {
        var parent = b.Create(name);
        for (int i = 0; i < children; i++) Off(b, $"{name} {i + 1}", parent);
        return parent;
    }

    /// <summary>The cutscene camera rig: an <see cref="AnimationsControls"/> whose animator knows every state.</summary>
    public static AnimationsControls Cutscene(SceneBuilder b)
    {
        var rig = b.Create("Cutscene");
        var controls = rig.AddComponent<AnimationsControls>();
        var camera = b.Create("AnimCamera", rig);
        var animator = camera.AddComponent<Animator>();
        foreach (var state in CameraStates) animator.AddState(state, new AnimationClip(state));
        controls.AnimCamera = animator;
        controls.AnimCameraObject = camera;
        controls.StartPanel = Off(b, "StartPanel");
        controls.CiviliansStart1 = b.Create("CiviliansStart1");
        controls.game_panel = Off(b, "game_panel (cutscene)");
        return controls;
    }

    /// <summary>A waiting passenger tagged "station1", standing still until a stop sets it walking.</summary>
    public static SceneObject WaitingPassenger(SceneBuilder b, Vector3 at, Vector3 destination, SceneObject? parent = null)
    {
        var person = b.Create("Passenger", parent);
        person.Tag = Tags.Station1;
        person.Transform.Position = at;
        person.AddComponent<ClipPlayer>().Enabled = false;
        var walk = person.AddComponent<Passengers>();
        walk.Enabled = false;
        var des = b.Create("Destination");
        des.Transform.Position = destination;
        walk.des = des;
        return person;
    }
}
