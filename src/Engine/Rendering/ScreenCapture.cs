using System.Diagnostics.CodeAnalysis;
using BusRoute.Engine.Core;

namespace BusRoute.Engine.Rendering;

/// <summary>
/// Screen captures asked for by the game and served by the host after the frame is drawn.
/// A headless engine never serves them: they stay pending.
/// </summary>
public sealed class ScreenCapture
{
    private readonly GameEngine _engine;
    private readonly Queue<CaptureRequest> _pending = new();

    private ScreenCapture(GameEngine engine) => _engine = engine;

    /// <summary>The capture queue of <paramref name="engine"/>.</summary>
    public static ScreenCapture Of(GameEngine engine) => engine.Services.GetOrAdd(static e => new ScreenCapture(e));

    /// <summary>Requests waiting for the host.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>
    /// Asks for a PNG of the screen at <paramref name="factor"/> times its size, written to
    /// <paramref name="path"/>. A factor below 1 counts as 1.
    /// </summary>
    public CaptureRequest Request(string path, int factor = 1)
    {
        var request = new CaptureRequest(path, Math.Max(1, factor));
        _pending.Enqueue(request);
        return request;
    }

    /// <summary>For the host: takes the oldest waiting request.</summary>
    public bool TryTake([MaybeNullWhen(false)] out CaptureRequest request)
    {
        return _pending.TryDequeue(out request);
    }

    /// <summary>For the host: records how a taken request went, logging failures.</summary>
    public void Complete(CaptureRequest request, bool succeeded, string message)
    {
        request.Finish(succeeded, message);
        if (succeeded) _engine.Log.Info($"Screen captured to {request.Path}");
        else _engine.Log.Error($"Screen capture to {request.Path} failed: {message}");
    }
}
