using BusRoute.Desktop.Audio;
using BusRoute.Desktop.Input;
using BusRoute.Desktop.Overlays;
using BusRoute.Desktop.Rendering;
using BusRoute.Desktop.Ui;
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Scenes;
using Raylib_cs;

namespace BusRoute.Desktop.Hosting;

/// <summary>
/// The game in a window: opens it, runs the engine's frame loop at the display's rate, and
/// draws, plays and feeds the engine's models. Exceptions in any stage are logged and the
/// loop goes on; only closing the window, the game quitting or the frame limit ends it.
/// </summary>
public sealed partial class DesktopHost
{
    private readonly HostOptions _options;
    private readonly GameEngine _engine;
    private readonly FaultGuard _guard;
    private readonly WindowInput _input = new();
    private WorldRenderer? _world;
    private UiRenderer? _ui;
    private OverlayLayer? _overlays;
    private AudioPlayer? _audio;
    private FontSource? _font;
    private bool _minimized;

    /// <summary>Creates the host and its engine over <paramref name="scenes"/>; the window opens in <see cref="Run"/>.</summary>
    public DesktopHost(HostOptions options, IReadOnlyList<SceneDefinition> scenes)
    {
        _options = options;
        _engine = new GameEngine(new EngineOptions { Scenes = scenes });
        // Lines written while the engine was made (an unreadable preferences file) came before the listener.
        foreach (var line in _engine.Log.Lines) WriteToConsole(line);
        _engine.Log.Written += WriteToConsole;
        _guard = new FaultGuard(_engine.Log);
        _engine.InputSource = _input;
    }

    /// <summary>The engine being run (for setting up services before <see cref="Run"/>).</summary>
    public GameEngine Engine => _engine;

    /// <summary>Frame times of the run, when <see cref="HostOptions.ReportFrameTimes"/> is set.</summary>
    public FrameTimes? FrameTimes { get; private set; }

    /// <summary>Bytes allocated a frame, when <see cref="HostOptions.ReportAllocations"/> is set.</summary>
    public FrameAllocations? Allocations { get; private set; }

    /// <summary>Opens the window and runs until it closes. Returns the process exit code: 0, or 1 when the window could not open or a capture failed.</summary>
    public int Run()
    {
        bool opened = OpenWindow();
        FinishStart();
        if (!opened) return 1;
        try
        {
            RunLoop();
            if (_options.ExportScene is { } folder) _guard.Run("exporting the scene", () => ExportScene(folder));
            bool captured = ServeFinalCaptures();
            if (FrameTimes != null) Console.WriteLine($"{FrameTimes.Summary("Host")}; world: {_world!.Statistics}");
            if (Allocations != null) Console.WriteLine(Allocations.Summary("Host allocations"));
            return captured ? 0 : 1;
        }
        finally
        {
            // However the loop ended, a save that failed earlier gets its last try.
            _guard.Run("saving the preferences", _engine.Shutdown);
            CloseWindow();
        }
    }

    private bool OpenWindow()
    {
        // The probe's connection stays open until the window has its own.
        using (var display = DisplayProbe.Open())
        {
            if (display.Problem is { } problem)
            {
                _engine.Log.Error($"{DisplayProbe.NoDisplay} ({problem})");
                return false;
            }
            BeginStart();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            var flags = ConfigFlags.ResizableWindow;
            if (_options.VSync) flags |= ConfigFlags.VSyncHint;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(_options.Width, _options.Height, "BusRoute");
        }
        if (!Raylib.IsWindowReady())
        {
            // Nothing of Raylib may be touched without a window; say why and leave.
            WindowLog(true, "Could not open the game window (is there a display? see the lines above)");
            return false;
        }
        // Escape is the game's Back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (_options.VSync)
        {
            // Where vertical sync is not honoured (a virtual display), pace to the display's rate.
            // The host paces the frames itself (not Raylib), polling input while it waits.
            int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            _framePeriod = 1.0 / (rate > 0 ? rate : 60);
            _nominalFrameSeconds = (float)_framePeriod;
        }

        var log = (string line) => WindowLog(false, line);
        _world = new WorldRenderer(log);
        _font = FontSource.Load(log);
        _ui = new UiRenderer(_font, _world.Textures, log);
        _overlays = new OverlayLayer(_ui.Text, _ui.Icons);
        _audio = new AudioPlayer(log);
        _input.ClaimPress = pointer => OverlayLayer.HandlePress(_engine, pointer, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _input.IsPointerCaptured = () => OverlayLayer.IsCapturingPointer(_engine);
        if (_options.ReportFrameTimes) FrameTimes = new FrameTimes(_options.WarmupFrames);
        if (_options.ReportAllocations)
        {
            Allocations = new FrameAllocations(_options.WarmupFrames);
            Allocations.Reserve(_options.Frames > 0 ? _options.Frames : 100_000);
        }
        return true;
    }

    private void StartEngine()
    {
        _engine.Log.Info($"Data folder: {LogText.Clean(_engine.Options.DataFolder)}");
        int index = _options.Scene;
        if (index >= _engine.BuildList.Count)
        {
            _engine.Log.Error($"There is no scene {index} in the build list of {_engine.BuildList.Count}; starting at 0");
            index = 0;
        }
        _engine.Start(index);
    }

    private void CloseWindow()
    {
        _guard.Run("closing the window", () =>
        {
            _audio?.Dispose();
            _overlays = null;
            _ui = null;
            _font?.Dispose();
            _world?.Dispose();
        });
        Raylib.CloseWindow();
    }

    private void UpdateScreenSize()
    {
        _engine.Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        _engine.Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }

    // The game counts as paused, as a phone app in the background, only while its window is
    // minimized. Focus is no sign of that: a window in view and being clicked can lack it (with no
    // window manager it never comes back once lost), and a paused ad service would then hold an
    // ad's countdown, and with it the whole screen, for good.
    private void WatchWindow()
    {
        bool minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized) _engine.SetApplicationPaused(minimized);
        _minimized = minimized;
    }

    private static void WriteToConsole(LogLine line)
    {
        var writer = line.Level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine($"[{line.Level}] {line.Text}");
    }
}
