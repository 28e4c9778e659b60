/*
 * Runs every frame beside a scripted drive: OnFrame polls the engine and the pilot and takes each
 * picture of the drive when its moment comes, with a flag for each so that it is not taken twice.
 * Once the pilot finishes or fails, a frame counter takes over and paces the end picture, the
 * optional tour of panels through Show, the printed journal and the quit. ExitCode holds the
 * result and is meant to be read after the host has stopped.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes.Gameplay.Ui;
using BusRoute.Platform.Vehicle;
using BusRoute.Testing;

namespace BusRoute.Bench.GamePlayRun;

/// <summary>
/// Watches a piloted level in the desktop host: captures the first stop's cutscene, the driving
/// view and the level-complete panel, prints the pilot's journal, and quits when the level ends.
/// </summary>
internal sealed class Director(RoutePilot pilot, string folder, bool panels) : IFrameSystem
{
    // After the level ends, with panels set: each further panel of the screen shown alone, and captured.
    private static readonly string[] Panels = { "Pause panel", "Watch video panel", "Level failed panel", "Pedestrian warning", "Time up panel", "Game over panel", "Level description panel", "Loading panel", "Steering drawer" };

    private double? _firstStop;
    private bool _cutscene, _driving, _park, _opening;
    /// <summary>
    /// Frames since the level ended, or -1 while it runs; the frame that notices the end already
    /// counts as 1.
    /// </summary>
    private int _endFrames = -1;

    /// <summary>
    /// Stays 1 until the closing report, so a run that stops before it counts as failed.
    /// </summary>
    public int ExitCode { get; private set; } = 1;

    public void OnFrame(GameEngine engine)
    {
        double now = engine.Time.ScaledTime;
        if (!_opening && engine.Time.FrameCount >= 3)
        {
            _opening = true;
            Capture(engine, "opening");
        }
        if (!_park && engine.FindByName("Park OK Button") != null)
        {
            _park = true;
            Capture(engine, "park-panel");
        }
        if (_firstStop == null && engine.Log.Count("stand") > 0) _firstStop = now;
        if (!_cutscene && _firstStop is { } t && now > t + 4.5)
        {
            _cutscene = true;
            Capture(engine, "stop-cutscene");
        }
        var bus = engine.FindWithTag(Tags.Player);
        // Waits for the cutscene picture, so an earlier stretch of driving does not trigger this
        // one.
        if (!_driving && _cutscene && bus?.GetComponent<CarController>() is { Enabled: true } c && c.Speed > 8f && GameManagerU.instance?.GamePlayPanel is { ActiveInHierarchy: true })
        {
            _driving = true;
            Capture(engine, "driving");
        }
        if (_endFrames < 0 && (pilot.Done || pilot.Failure != null)) _endFrames = 0;
        if (_endFrames < 0) return;
        _endFrames++;
        if (_endFrames == 20) Capture(engine, pilot.Done ? "level-complete" : "failed");
        // Each panel gets 8 frames, shown on the first and captured on the fifth: panel 0 at
        // frames 25 and 29, panel 1 at 33 and 37. With nine panels the quit comes at frame 97.
        // Frames 18 to 24 also divide to 0, hence the separate test for 25.
        int shown = (_endFrames - 25) / 8;
        if (panels && pilot.Done && _endFrames >= 25 && shown < Panels.Length)
        {
            if ((_endFrames - 25) % 8 == 0) Show(engine, Panels[shown]);
            if ((_endFrames - 25) % 8 == 4) Capture(engine, "panel-" + Panels[shown].ToLowerInvariant().Replace(' ', '-'));
            return;
        }
        if (_endFrames >= 25 && (!panels || !pilot.Done || shown >= Panels.Length))
        {
            foreach (var line in pilot.Journal) Console.WriteLine("pilot: " + line);
            Console.WriteLine(pilot.Done ? $"Level {pilot.Route.Level} complete at {now:0.0} s" : $"Level {pilot.Route.Level} failed: {pilot.Failure}");
            ExitCode = pilot.Done ? 0 : 1;
            engine.Quit();
        }
    }

    /// <summary>
    /// Hides every child of the canvas first, so the named panel stands alone; a name that matches
    /// no child leaves them all hidden.
    /// </summary>
    private static void Show(GameEngine engine, string name)
    {
        var manager = GameManagerU.instance!;
        var canvas = manager.GamePlayPanel!.Parent!;
        foreach (var panel in canvas.Children) panel.SetActive(false);
        if (name == "Steering drawer")
        {
            // Shown over the driving panel, pulled open.
            manager.GamePlayPanel.SetActive(true);
            var drawer = manager.control!.Object.Parent!;
            // The animator goes off before the position is set, as it could otherwise move the
            // drawer again.
            drawer.GetComponent<BusRoute.Engine.Animation.Animator>()!.Enabled = false;
            drawer.GetComponent<BusRoute.Engine.UI.UiRect>()!.Position = GameplayUiBuilder.DrawerOpen;
            return;
        }
        foreach (var panel in canvas.Children)
            if (panel.Name == name) panel.SetActive(true);
    }

    private void Capture(GameEngine engine, string what)
    {
        string path = Path.Combine(folder, $"level{pilot.Route.Level}-{what}.png");
        ScreenCapture.Of(engine).Request(path, 1);
        Console.WriteLine($"capture {path} at {engine.Time.ScaledTime:0.0} s");
    }
}
