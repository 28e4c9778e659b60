/*
 * Builds the scene that the GameManagerU tests run against and keeps hold of the parts they
 * inspect. Build must run inside a scene's build callback; it creates the bus, attaches the
 * manager and then fills the manager's fields with objects from the same SceneBuilder. Tests
 * afterwards read panel state through Shown and move the bus to the static trigger positions.
 */
using System.Numerics;
using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.UI;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Game.Tests.LevelPlay;

/// <summary>A level manager with every field filled, on the bus or on an object of its own.</summary>
internal sealed class ManagerRig
{
    public GameManagerU Manager = null!;
    public SceneObject Bus = null!;
    public SceneObject[] Panels = null!;
    public Animator Menu = null!;
    public readonly Sprite[] EnginePictures = { new("engine on"), new("engine off") };
    public readonly Sprite[] GearPictures = { new("forward"), new("reverse") };

    /// <summary>
    /// Both triggers are 4 units wide and 30 away from the bus at the origin, and the start poses
    /// lie at Z 50, so set-up alone touches neither.
    /// </summary>
    public static readonly Vector3 WaterAt = new(0, 0, 30);
    public static readonly Vector3 PedestrianAt = new(0, 0, -30);

    /// <summary>
    /// Panels is created in this order and Panel finds its index here, so the two must stay in
    /// step. An unknown name gives index -1 and throws.
    /// </summary>
    public static readonly string[] PanelNames =
        { "GamePlayPanel", "PausePanel", "levelDescriptionPanel", "levelCompletePanel", "levelFailedPanel", "loadingPanel", "WatchVideoPanel" };

    public SceneObject Panel(string name) => Panels[Array.IndexOf(PanelNames, name)];

    /// <summary>The panels that are switched on, by name.</summary>
    public string[] Shown => PanelNames.Where(n => Panel(n).ActiveSelf).ToArray();

    public static ManagerRig Build(SceneBuilder b, bool onBus = true, int levelGroups = 10)
    {
        var rig = new ManagerRig();
        rig.Bus = Fixtures.Bus(b, Vector3.Zero);
        var holder = onBus ? rig.Bus : b.Create("LevelManager");
        var m = rig.Manager = holder.AddComponent<GameManagerU>();

        m.levelsdata = Fixtures.PerLevel(b, "Level", levelGroups);
        // One group starts on, so set-up for another level has to switch it off. This needs
        // levelGroups to be at least 1.
        m.levelsdata.GetChild(0)!.SetActive(true);
        m.playerPositions = b.Create("Starts");
        // Child i serves level i + 2, and each pose has its own place and heading, so a wrong pick
        // shows. For i = 3 that is "Start 5" at (40, 0, 50), turned 35 degrees.
        for (int i = 0; i < 9; i++)
        {
            var pose = b.Create($"Start {i + 2}", m.playerPositions);
            pose.Transform.Position = new Vector3(10 * (i + 1), 0, 50);
            pose.Transform.EulerAngles = new Vector3(0, 10 * i + 5, 0);
        }
        m.playerNew = rig.Bus.Transform;

        // Panels are created switched on, unlike those made with Off, so an operation must hide
        // the others before Shown lists just one.
        rig.Panels = PanelNames.Select(n => b.Create(n)).ToArray();
        m.GamePlayPanel = rig.Panel("GamePlayPanel");
        m.PausePanel = rig.Panel("PausePanel");
        m.levelDescriptionPanel = rig.Panel("levelDescriptionPanel");
        m.levelCompletePanel = rig.Panel("levelCompletePanel");
        m.levelFailedPanel = rig.Panel("levelFailedPanel");
        m.loadingPanel = rig.Panel("loadingPanel");
        m.WatchVideoPanel = rig.Panel("WatchVideoPanel");
        m.triggercube = Fixtures.Off(b, "triggercube");
        m.enginePanel = Fixtures.Off(b, "enginePanel");
        m.start_panel = b.Create("start_panel");

        var menu = b.Create("SteeringMenu");
        rig.Menu = menu.AddComponent<Animator>();
        m.control = b.Create("control", menu).AddComponent<Button>();
        m.engineButton = ButtonWithImage(b, "engineButton");
        m.gareButton = ButtonWithImage(b, "gareButton");
        Fixtures.Trigger(b, "Water", WaterAt, Tags.Water);
        Fixtures.Trigger(b, "Pedestrian", PedestrianAt, Tags.People);
        m.engineOnOff = rig.EnginePictures;
        m.GareChangeSprite = rig.GearPictures;
        return rig;
    }

    private static Button ButtonWithImage(SceneBuilder b, string name)
    {
        var obj = b.Create(name);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }
}
