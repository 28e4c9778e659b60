using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Tests.GamePlay;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Bench.GamePlayRun;

/// <summary>
/// Watches a piloted level in the desktop host: captures the first stop's cutscene, the driving
/// view and the level-complete panel, prints the pilot's journal, and quits when the level ends.
/// </summary>
internal sealed class Director(RoutePilot pilot, string folder) : IFrameSystem
{
    private double? _firstStop;
    private bool _cutscene, _driving, _park, _opening;
    private int _endFrames = -1;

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
        if (!_driving && _cutscene && bus?.GetComponent<CarController>() is { Enabled: true } c && c.Speed > 8f && GameManagerU.instance?.GamePlayPanel is { ActiveInHierarchy: true })
        {
            _driving = true;
            Capture(engine, "driving");
        }
        if (_endFrames < 0 && (pilot.Done || pilot.Failure != null)) _endFrames = 0;
        if (_endFrames < 0) return;
        _endFrames++;
        if (_endFrames == 20) Capture(engine, pilot.Done ? "level-complete" : "failed");
        if (_endFrames == 25)
        {
            foreach (var line in pilot.Journal) Console.WriteLine("pilot: " + line);
            Console.WriteLine(pilot.Done ? $"Level {pilot.Route.Level} complete at {now:0.0} s" : $"Level {pilot.Route.Level} failed: {pilot.Failure}");
            ExitCode = pilot.Done ? 0 : 1;
            engine.Quit();
        }
    }

    private void Capture(GameEngine engine, string what)
    {
        string path = Path.Combine(folder, $"level{pilot.Route.Level}-{what}.png");
        ScreenCapture.Of(engine).Request(path, 1);
        Console.WriteLine($"capture {path} at {engine.Time.ScaledTime:0.0} s");
    }
}
