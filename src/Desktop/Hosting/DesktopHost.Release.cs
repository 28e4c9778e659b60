using System.Diagnostics;
using BusRoute.Engine.Scenes;

namespace BusRoute.Desktop.Hosting;

public sealed partial class DesktopHost
{
    // Frames after a scene change before its predecessor is looked for: by then every list
    // filled per frame (the layout, the batches) has been refilled from the new scene.
    private const int ReleaseDelayFrames = 3;
    private const int SweepEveryFrames = 600;
    private Scene? _releasedAfter;
    private int _sceneSeenAt;

    /// <summary>
    /// Lets the GPU side of a replaced scene go. The collector sees the engine objects but not
    /// the GPU memory behind them, so a scene change forces one full collection, after which
    /// the world renderer unloads what was made for the objects collected. A cheap sweep now
    /// and then catches what went in between.
    /// </summary>
    private void ReleaseUnusedGpuResources()
    {
        var scene = _engine.ActiveScene;
        if (scene != _releasedAfter)
        {
            _releasedAfter = scene;
            _sceneSeenAt = _framesRun;
            return;
        }
        bool afterChange = _framesRun == _sceneSeenAt + ReleaseDelayFrames;
        if (!afterChange && _framesRun % SweepEveryFrames != 0) return;
        long started = Stopwatch.GetTimestamp();
        if (afterChange)
        {
            // Aggressive: the regions the old scene filled go back to the system, not only to the heap's free list.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        int released = _world!.ReleaseUnused();
        if (released == 0 && !afterChange) return;
        var (textures, meshes, materials) = _world.Held;
        _engine.Log.Info($"Host: released {released} GPU textures, meshes and materials no longer in use " +
            $"in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms; holding {textures} textures, {meshes} meshes, {materials} materials");
    }
}
