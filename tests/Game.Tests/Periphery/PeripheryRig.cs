using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Scenes;
using BusRoute.Engine.Storage;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Periphery;

/// <summary>
/// A one-scene headless run for the small scene components: 0.02 s frames, preferences and
/// time scale set before the first frame, the showcase's class-wide fields reset first.
/// </summary>
internal sealed class PeripheryRig : IDisposable
{
    public const float FrameSeconds = 0.02f;

    private PeripheryRig(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public Preferences Prefs => Engine.Preferences;

    /// <summary>Builds the scene; <paramref name="beforeStart"/> may install services or seed preferences. No frame has run yet.</summary>
    public static PeripheryRig Build(Action<SceneBuilder> build, Action<GameEngine>? beforeStart = null, float timeScale = 1f)
    {
        GameStatics.Reset();
        var host = HeadlessHost.WithScene(build, FrameSeconds);
        beforeStart?.Invoke(host.Engine);
        host.Engine.Time.Scale = timeScale;
        host.Start();
        return new PeripheryRig(host);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public int Count(string line) => Engine.Log.Lines.Count(l => l.Text == line);

    public int ErrorCount => Engine.Log.Lines.Count(l => l.Level == LogLevel.Error);

    /// <summary>Disposes the host, deleting its temporary data folder.</summary>
    public void Dispose() => Host.Dispose();
}
