using BusRoute.Engine.Rendering;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.UI;
using Raylib_cs;

namespace BusRoute.Desktop.Hosting;

public sealed partial class DesktopHost
{
    // Between frames the window's events are polled this often, so a click whose press and
    // release both come before the next frame is still seen (one poll would see neither).
    private const double PollSeconds = 0.002;

    private int _framesRun;
    private double _frameStart;
    private double _framePeriod;
    private Scene? _reportedEmpty;
    private float _frameSeconds;
    private int _drawWidth, _drawHeight;
    private float _drawScale;
    // The stages as delegates made once: a lambda per stage per frame was garbage every frame.
    private Action? _watchWindow, _engineFrame, _collect, _releaseGpu, _playAudio, _checkPicture, _drawWorld, _drawUi, _drawGuiBoxes, _drawOverlays;

    private void MakeStages()
    {
        _watchWindow = WatchWindow;
        _engineFrame = () => _engine.Frame(_frameSeconds);
        _collect = () => _world!.Collect(_engine);
        _releaseGpu = ReleaseUnusedGpuResources;
        _playAudio = () => _audio!.Update(_engine);
        _checkPicture = ReportEmptyScene;
        _drawWorld = () => _world!.Draw(_engine, _drawWidth, _drawHeight);
        _drawUi = () => _ui!.Draw(_engine, _drawWidth, _drawHeight);
        _drawGuiBoxes = () => _ui!.DrawGuiBoxes(_engine, _drawScale);
        _drawOverlays = () => _overlays!.Draw(_engine, _drawWidth, _drawHeight);
    }

    private void RunLoop()
    {
        MakeStages();
        while (!Raylib.WindowShouldClose() && !_engine.QuitRequested)
        {
            if (_options.Frames > 0 && _framesRun >= _options.Frames) break;
            RunFrame();
            _framesRun++;
            Allocations?.FrameEnded();
        }
    }

    private void RunFrame()
    {
        UpdateScreenSize();
        _guard.Run("watching the window", _watchWindow!);
        double start = Raylib.GetTime();
        _frameSeconds = _framesRun == 0 ? 0f : (float)(start - _frameStart);
        _frameStart = start;
        var times = FrameTimes;
        times?.StageStarted();
        _guard.Run("the engine frame", _engineFrame!);
        times?.StageEnded("engine");
        PollWindow();
        times?.StageStarted();
        _guard.Run("collecting the world", _collect!);
        times?.StageEnded("collect");
        _guard.Run("releasing GPU resources", _releaseGpu!);
        times?.StageStarted();
        _guard.Run("playing audio", _playAudio!);
        times?.StageEnded("audio");
        PollWindow();

        Raylib.BeginDrawing();
        try
        {
            DrawFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), times);
        }
        finally
        {
            times?.StageStarted();
            // Ending the drawing polls the window's events too.
            _input.BeforePoll();
            Raylib.EndDrawing();
            times?.StageEnded("present");
        }
        _input.AfterPoll();
        if (_framePeriod > 0)
        {
            times?.StageStarted();
            PaceFrame();
            times?.StageEnded("pace");
        }
        times?.FrameEnded();
        if (_framesRun == 0 && _options.ReportFirstFrame) ReportFirstFrame();
        _guard.Run("checking the picture", _checkPicture!);
        ServeCaptureRequests();
    }

    // Polls the window's events. Between stages too: a slow frame would otherwise poll once
    // for all of its time, and every click made meanwhile would come in as one quick click.
    private void PollWindow()
    {
        _input.BeforePoll();
        Raylib.PollInputEvents();
        _input.AfterPoll();
    }

    // Waits out the rest of the frame's period, polling the window's events meanwhile.
    private void PaceFrame()
    {
        double end = _frameStart + _framePeriod;
        for (double now = Raylib.GetTime(); now < end; now = Raylib.GetTime())
        {
            Raylib.WaitTime(Math.Min(PollSeconds, end - now));
            PollWindow();
        }
    }

    // A scene with nothing to draw shows a black window; say so once, so it is not taken for a fault of drawing.
    private void ReportEmptyScene()
    {
        var scene = _engine.ActiveScene;
        if (scene == _reportedEmpty) return;
        bool empty = RenderModel.Of(_engine).Cameras.Count == 0 && UiSystem.Of(_engine).Canvases.Count == 0
            && GuiLayer.Of(_engine).Boxes.Count == 0;
        if (!empty) return;
        _reportedEmpty = scene;
        _engine.Log.Warning($"Nothing to draw in scene {scene.Name}: it has no live camera and no canvas");
    }

    /// <summary>
    /// Draws the whole picture for a target of the given size: world, UI, GUI boxes, then the
    /// overlays; <paramref name="times"/>, when given, hears how long the world and the rest took.
    /// </summary>
    private void DrawFrame(int width, int height, FrameTimes? times = null)
    {
        if (_drawWorld == null) MakeStages();
        _drawScale = (float)width / Math.Max(1, _engine.Screen.Width);
        _drawWidth = width;
        _drawHeight = height;
        times?.StageStarted();
        _guard.Run("drawing the world", _drawWorld!);
        times?.StageEnded("world");
        times?.StageStarted();
        _guard.Run("drawing the UI", _drawUi!);
        _guard.Run("drawing GUI boxes", _drawGuiBoxes!);
        _guard.Run("drawing overlays", _drawOverlays!);
        times?.StageEnded("ui");
    }

    /// <summary>Serves the engine's capture queue between frames, drawing the frame again at each request's size.</summary>
    private void ServeCaptureRequests()
    {
        var queue = ScreenCapture.Of(_engine);
        while (queue.TryTake(out var request)) Serve(queue, request);
    }

    // Apart from the loop above: the lambda's closure would otherwise be made on every frame's call.
    private void Serve(ScreenCapture queue, CaptureRequest request)
    {
        _guard.Run("a screen capture", () =>
        {
            var result = FramebufferCapture.Capture(request.Path, request.Factor, (w, h) => DrawFrame(w, h));
            queue.Complete(request, result.Succeeded, result.Message);
        });
        if (!request.IsDone) queue.Complete(request, false, "the capture threw; see the line before");
    }

    /// <summary>Takes the command line's captures after the last frame; false when any failed.</summary>
    private bool ServeFinalCaptures()
    {
        if (_options.Captures.Count == 0) return true;
        var queue = ScreenCapture.Of(_engine);
        var requests = _options.Captures.Select(c => queue.Request(c.Path, c.Factor)).ToList();
        ServeCaptureRequests();
        return requests.All(r => r.Succeeded);
    }
}
