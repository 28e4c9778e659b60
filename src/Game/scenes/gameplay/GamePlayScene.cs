using System.Numerics;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Scenes;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Bus;
using BusRoute.Game.Scenes.Gameplay.City;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Game.Scenes.Gameplay.Scenery;
using BusRoute.Game.Scenes.Gameplay.Traffic;
using BusRoute.Game.Scenes.Gameplay.Ui;
using BusRoute.Game.Scenes.Kit;

namespace BusRoute.Game.Scenes.Gameplay;

/// <summary>
/// Builds the GamePlay scene: the city, its traffic and pedestrians, the bus with its cameras,
/// the level manager with the ten levels' routes and the nine start poses, the cutscene camera,
/// the gameplay screen and the ad manager. The analytics start-up stays on the title card: its
/// Back key would end the game mid-level, and nothing else in a level answers Back.
/// </summary>
public static class GamePlayScene
{
    /// <summary>Height at which the level manager's water sensor keeps under the bus: below the road, inside the river's water.</summary>
    public const float WaterSensorHeight = -1.5f;

    /// <summary>Name of the object carrying the level manager.</summary>
    public const string ManagerName = "Level manager";

    /// <summary>Creates the scene's objects.</summary>
    public static void Build(SceneBuilder b)
    {
        var e = b.Engine;
        // The texts of the screen name the level; everything else is built for all ten.
        int level = LevelSelectionDemo.instance.currentLevel;
        var look = new CityLook();
        var sun = SkyBuilder.Build(e);
        var city = CityBuilder.Build(e, look);
        SceneryThemeBuilder.Build(b, look, city, level);
        PeopleBuilder.Build(e, look);
        CityTrafficBuilder.Build(b, look);

        var (busAt, busTurn) = LevelRouteBuilder.StartPose(RouteTable.Routes[0]);
        var bus = BusBuilder.Build(b, look, busAt, busTurn);
        BusLightsBuilder.Build(bus, look);
        var busTransform = bus.Bus.Transform;
        var firstPose = RouteTable.For(level) is { } route ? LevelRouteBuilder.StartPose(route).Position : busAt;
        CameraBuilder.MainCamera(b, busTransform, firstPose);
        CameraBuilder.Minimap(b, busTransform, look);
        var (rig, cutsceneCamera, cutsceneAnimator, startCrowd) = CameraBuilder.CutsceneRig(b, busTransform, look);
        var fade = CameraBuilder.FadeCamera(b);

        // The level manager fails the level when its object touches water: it keeps under the
        // bus below the road, where nothing but the river's water reaches.
        var managerObject = b.Create(ManagerName);
        managerObject.Transform.Position = new Vector3(busAt.X, WaterSensorHeight, busAt.Z);
        managerObject.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        managerObject.AddComponent(new BoxCollider { Size = new Vector3(2f, 0.5f, 8f), IsTrigger = true });
        managerObject.AddComponent<moveWithbus>().Bus = busTransform;
        var manager = managerObject.AddComponent<GameManagerU>();
        var cutscene = rig.AddComponent<AnimationsControls>();

        var ui = GameplayUiBuilder.Build(e, level, manager, cutscene, cutsceneCamera, bus);
        var door = bus.Bus.FindChild(BusBuilder.DoorName)!;
        var context = new StopContext(look, bus.Bus, door, fade, ui.GamePlayPanel, (stop, r, k) => GameplayUiBuilder.ParkPanel(e, ui, stop, r, k));

        manager.levelsdata = LevelRouteBuilder.BuildLevels(e, context);
        manager.playerPositions = LevelRouteBuilder.BuildStartPoses(e);
        manager.playerNew = busTransform;
        manager.engineOnOff = new[] { GameplayArt.EngineOn, GameplayArt.EngineOff };
        manager.GareChangeSprite = new[] { GameplayArt.GearForward, GameplayArt.GearReverse };
        manager.GamePlayPanel = ui.GamePlayPanel;
        manager.PausePanel = ui.PausePanel;
        manager.WatchVideoPanel = ui.WatchVideoPanel;
        manager.levelDescriptionPanel = ui.LevelDescriptionPanel;
        manager.levelCompletePanel = ui.LevelCompletePanel;
        manager.levelFailedPanel = ui.LevelFailedPanel;
        manager.loadingPanel = ui.LoadingPanel;
        manager.triggercube = StationBuilder.BuildFinishGate(e, look, RouteTable.Routes[0].StandEdge.From, RouteTable.Routes[0].StandEdge.To);
        manager.enginePanel = ui.EnginePanel;
        manager.start_panel = ui.StartPanel;
        manager.control = ui.Control;
        manager.engineButton = ui.Controls.EngineButton;
        manager.gareButton = ui.Controls.GareButton;

        cutscene.AnimCamera = cutsceneAnimator;
        cutscene.AnimCameraObject = cutsceneCamera;
        cutscene.StartPanel = ui.LevelDescriptionPanel;
        cutscene.CiviliansStart1 = startCrowd;
        cutscene.game_panel = ui.GamePlayPanel;

        bus.Bus.AddComponent<DashboardLink>().dashboard = bus.Dashboard;
        var crashes = bus.Bus.AddComponent<vehicalcontrol>();
        crashes.goverp = ui.GameOverPanel;
        crashes.Powers = ui.Damage;
        crashes.Car = bus.Bus;
        bus.Bus.AddComponent<PassengerTrigger>().warmingPanel = ui.WarningPanel;

        // A lost level stays lost: its failure panels cover the driving controls, keyboard
        // included, and take the final stand away.
        foreach (var panel in new[] { ui.TimeUpPanel, ui.GameOverPanel })
        {
            panel.AddComponent<FailedLevelLock>();
            bus.Controller.CoveringPanels.Add(panel);
        }

        // The stopwatch keeps counting while its text is hidden with the driving panel.
        var timer = b.Create("Level timer").AddComponent<time_script>();
        timer.timer = ui.Timer;
        timer.level_fail = ui.TimeUpPanel;

        DayNightBuilder.Build(b, sun, level);

        AdsBuilder.AddToGamePlay(b);
        ScreenshotBuilder.AddTo(b);
    }
}
