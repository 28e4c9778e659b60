/*
 * Alternates between menu and level, one step per frame, until the requested round trips are made.
 * The phase flips when a level load is requested or Home is pressed, not when the scene changes,
 * so both waits include loading time. Back in the menu, each trip's memory is reported against the
 * first trip's. The exit code stays 1 unless the last trip is reported or none was asked for.
 */
using BusRoute.Engine.Core;
using BusRoute.Game.Common;
using BusRoute.Game.LevelPlay;

namespace BusRoute.Bench.TripRun;

/// <summary>
/// Loads the level as the menu's loader does, lets it run, presses Home through the level's
/// own handler, lets the menu settle, and prints the resident memory; quits after the last trip.
/// </summary>
internal sealed class TripDirector : IFrameSystem
{
    private const int LevelFrames = 120;
    private const int MenuFrames = 90;
    private const int FramesPerTripLimit = 5000;
    private readonly int _trips;
    private int _trip;
    private long _phaseStart;
    private bool _inLevel;
    private long _firstTripRss;

    public TripDirector(int trips) => _trips = trips;

    /// <summary>0 when every trip was made.</summary>
    public int ExitCode { get; private set; } = 1;

    public void OnFrame(GameEngine engine)
    {
        long frame = engine.Time.FrameCount;
        // Counted from the last phase change, so a load that never finishes ends the run with exit
        // code 1.
        if (frame - _phaseStart > FramesPerTripLimit)
        {
            Console.WriteLine($"trip {_trip + 1} stalled in scene {engine.ActiveScene.Name}");
            engine.Quit();
            return;
        }
        string scene = engine.ActiveScene.Name;
        if (!_inLevel && scene == SceneNames.Menu && frame - _phaseStart >= MenuFrames)
        {
            if (_trip > 0) Report(engine);
            if (_trip == _trips)
            {
                ExitCode = 0;
                engine.Quit();
                return;
            }
            engine.LoadSceneAsync(SceneNames.GamePlay);
            // Set at once, because the menu may stay the active scene while the level loads and
            // would otherwise request it again.
            _inLevel = true;
            _phaseStart = frame;
        }
        else if (_inLevel && scene == SceneNames.GamePlay && GameManagerU.instance is { IsDestroyed: false } manager)
        {
            if (frame - _phaseStart < LevelFrames) return;
            manager.OnClickHome();
            _inLevel = false;
            _trip++;
            _phaseStart = frame;
        }
        else if (_inLevel && scene != SceneNames.GamePlay)
        {
            _phaseStart = Math.Min(_phaseStart, frame);
        }
    }

    private void Report(GameEngine engine)
    {
        long rss = ResidentKiB() / 1024;
        if (_trip == 1) _firstTripRss = rss;
        // Growth from 400 to 410 MB prints +2.5; a zero baseline, from an unreadable figure,
        // prints 0 instead of dividing by it.
        double change = _firstTripRss > 0 ? 100.0 * (rss - _firstTripRss) / _firstTripRss : 0;
        Console.WriteLine($"trip {_trip,2}: RSS {rss,5} MB ({change,6:+0.0;-0.0} % against trip 1), managed heap {GC.GetTotalMemory(false) / (1024 * 1024),4} MB (committed {GC.GetGCMemoryInfo().TotalCommittedBytes / (1024 * 1024),4} MB), frame {engine.Time.FrameCount}");
    }

    private static long ResidentKiB()
    {
        // A line such as "VmRSS: 204800 kB" yields 204800, which Report turns into 200 MB.
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim());
        return 0;
    }
}
