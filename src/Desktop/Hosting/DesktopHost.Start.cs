namespace BusRoute.Desktop.Hosting;

public sealed partial class DesktopHost
{
    // The first scene is built on another thread while the window opens: neither needs the
    // other, and each takes a good part of the start-up. Until the build is done the engine
    // belongs to that thread, so the window side holds its log lines and settings till then.
    private readonly object _startLock = new();
    private Task? _start;
    private List<(bool Error, string Text)>? _heldLines;
    private float? _nominalFrameSeconds;

    private void BeginStart()
    {
        // The window opens at this size; each frame reads the size it really has.
        _engine.Screen.Width = _options.Width;
        _engine.Screen.Height = _options.Height;
        lock (_startLock) _heldLines = new();
        _start = Task.Run(() => _guard.Run("loading the first scene", StartEngine));
    }

    /// <summary>Waits for the first scene, then hands the engine what the window side held back.</summary>
    private void FinishStart()
    {
        _start?.Wait();
        _start = null;
        List<(bool Error, string Text)>? held;
        lock (_startLock)
        {
            held = _heldLines;
            _heldLines = null;
        }
        foreach (var (error, text) in held ?? [])
        {
            if (error) _engine.Log.Error(text);
            else _engine.Log.Warning(text);
        }
        if (_nominalFrameSeconds is { } seconds) _engine.NominalFrameSeconds = seconds;
    }

    private void WindowLog(bool error, string text)
    {
        lock (_startLock)
        {
            if (_heldLines != null)
            {
                _heldLines.Add((error, text));
                return;
            }
        }
        if (error) _engine.Log.Error(text);
        else _engine.Log.Warning(text);
    }
}
