using BusRoute.Engine.Animation;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Bench.SceneryShots;

/// <summary>Sets the time of day and the camera shot by shot, a few frames apart, and captures each.</summary>
internal sealed class ShotList(int level, string folder) : IFrameSystem
{
    private const int Gap = 12;
    // Dawn first, so the stars are faded for the day shots; in play the day always passes through dawn.
    private static readonly (string Name, float Time, bool Station, float ClipTime)[] Shots =
    {
        ("dawn", 0.243f, false, 0f), ("noon", 0.5f, false, 0f), ("station-clock-start", 0.4f, true, 0.5f), ("station-clock", 0.4f, true, 3f),
        ("dusk", 0.742f, false, 0f), ("night", 0.9f, false, 0f), ("station-clock-night", 0.85f, true, 3f),
    };

    private int _frame, _shot, _shotStart = 20;

    public void OnFrame(GameEngine engine)
    {
        _frame++;
        if (_frame == 3) ShowDrivingPanelOnly();
        if (_frame < _shotStart) return;
        if (_shot >= Shots.Length)
        {
            engine.Quit();
            return;
        }
        var (name, time, station, clipTime) = Shots[_shot];
        var day = engine.FindByName(VisualClockController.ControllerName)!.GetComponent<DayAndNightControl>()!;
        day.currentTime = time;
        var animator = AnimationsControls.instance!.AnimCameraObject!.GetComponent<Animator>()!;
        if (_frame == _shotStart && station) ShowStand(engine, level);
        if (_frame == _shotStart && !station) AnimationsControls.instance.AnimCameraObject.SetActive(false);
        bool ready = station ? animator.StateTime >= clipTime : _frame - _shotStart >= Gap;
        if (!ready) return;
        string path = Path.Combine(folder, $"level{level}-{name}.png");
        ScreenCapture.Of(engine).Request(path, 1);
        Console.WriteLine($"capture {path}");
        _shot++;
        _shotStart = _frame + 3;
    }

    private static void ShowDrivingPanelOnly()
    {
        var manager = GameManagerU.instance!;
        foreach (var panel in manager.GamePlayPanel!.Parent!.Children) panel.SetActive(panel == manager.GamePlayPanel);
    }

    // The cutscene rig set down at the final stand, its camera part way through the stand's move.
    private static void ShowStand(GameEngine engine, int level)
    {
        var stand = GameManagerU.instance!.levelsdata!.Children[level - 1].FindChild("Final stand")!;
        var rig = engine.FindByName("Cutscene rig")!;
        rig.GetComponent<moveWithbus>()!.Enabled = false;
        rig.Transform.Position = stand.Transform.Position with { Y = 0f };
        rig.Transform.Rotation = stand.Transform.Rotation;
        var camera = AnimationsControls.instance!.AnimCameraObject!;
        camera.SetActive(true);
        var animator = camera.GetComponent<Animator>()!;
        animator.Play("Park1");
    }
}
