/*
 * Assembles a scene around one BusStop subclass, chosen by name so that one test can cover several
 * classes. Build places the stop's trigger at the origin and the bus well away; Arrive later moves
 * the bus in and steps the host until the stop logs "stand".
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Scenes;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Game.Tests.LevelPlay;

/// <summary>A stop of a given class at the origin, with its whole scene around it, and the bus waiting away from it.</summary>
internal sealed class StopRig
{
    public BusStop Stop = null!;
    public SceneObject Bus = null!;
    public AnimationsControls? Cutscene;
    public SceneObject LoosePassenger = null!;

    public RigidBody Body => Bus.GetComponent<RigidBody>()!;
    public CarController Controller => Bus.GetComponent<CarController>()!;

    /// <summary>
    /// A misspelt name yields null here and fails only in Activator.CreateInstance.
    /// </summary>
    public static Type ClassNamed(string name) => typeof(BusStop).Assembly.GetType("BusRoute.Game.LevelPlay." + name)!;

    public static StopRig Build(SceneBuilder b, string stopClass, bool withCutscene = true)
    {
        var rig = new StopRig();
        rig.Bus = Fixtures.Bus(b);
        if (withCutscene) rig.Cutscene = Fixtures.Cutscene(b);
        var stopObject = Fixtures.Trigger(b, "Stop", Vector3.Zero);
        var stop = rig.Stop = stopObject.AddComponent((BusStop)Activator.CreateInstance(ClassNamed(stopClass))!);
        stop.StandPasengers = Fixtures.PerLevel(b, "StandPasengers");
        // Puts one passenger under each level's switched-off group, spaced along X and clear of
        // the stop, with a destination 10 units along Z.
        for (int i = 0; i < Levels.Count; i++)
            Fixtures.WaitingPassenger(b, new Vector3(20 + i, 0, 0), new Vector3(20 + i, 0, 10), stop.StandPasengers.Children[i]);
        stop.fadecamera = Fixtures.Off(b, "fadecamera");
        stop.currentpoint = stopObject;
        stop.nextpoint = Fixtures.Off(b, "nextpoint");
        stop.parkpanel = Fixtures.Off(b, "parkpanel");
        stop.player = rig.Bus;
        stop.CiviliansDrop1 = Fixtures.Off(b, "CiviliansDrop1");
        stop.game_panel = b.Create("game_panel");
        stop.Animcamera = Fixtures.Off(b, "Animcamera");
        // Carries the same tag as the others but stands outside StandPasengers, so tests can tell
        // the two apart.
        rig.LoosePassenger = Fixtures.WaitingPassenger(b, new Vector3(-20, 0, 0), new Vector3(-20, 0, 10));
        return rig;
    }

    /// <summary>Drives the bus into the stop; the scaled time of the arrival.</summary>
    public double Arrive(LevelPlayHost host, int arrival = 1)
    {
        // The log count is cumulative, so a second arrival must pass 2 or the wait ends at once on
        // the first one's line.
        LevelPlayHost.Teleport(Bus, Vector3.Zero);
        return host.StepUntilLogged("stand", arrival);
    }
}
