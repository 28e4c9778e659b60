using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Scenes;
using BusRoute.Game.FrontEnd;
using BusRoute.Platform.Ads;
using BusRoute.Platform.Vehicle;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.LevelPlay;

/// <summary>
/// Runs a small level-play fixture scene: one physics step per frame, the scripted ad service,
/// and the game's class-wide state reset first.
/// </summary>
internal sealed class LevelPlayHost : IDisposable
{
    /// <summary>Real seconds per frame: exactly one physics step at time scale 1.</summary>
    public const float FrameSeconds = 0.02f;

    private LevelPlayHost(HeadlessHost host, ScriptedAdService ads)
    {
        Host = host;
        Ads = ads;
    }

    public HeadlessHost Host { get; }
    public ScriptedAdService Ads { get; }
    public GameEngine Engine => Host.Engine;
    public double Now => Engine.Time.ScaledTime;

    /// <summary>Starts scene 0 (the fixture, named "GamePlay") in level <paramref name="level"/>; further scenes follow it in the build list.</summary>
    public static LevelPlayHost Start(int level, Action<SceneBuilder> build, params SceneDefinition[] more)
    {
        GameStatics.Reset();
        LevelSelectionDemo.instance.currentLevel = level;
        var scenes = new List<SceneDefinition> { new("GamePlay", build) };
        scenes.AddRange(more);
        var host = new HeadlessHost(scenes, null, FrameSeconds);
        PhysicsWorld.AttachTo(host.Engine);
        var ads = ScriptedServices.InstallAds(host.Engine);
        host.Start();
        return new LevelPlayHost(host, ads);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until the scaled clock reaches <paramref name="scaledTime"/>.</summary>
    public void RunUntil(double scaledTime)
    {
        for (int i = 0; i < 1_000_000 && Now < scaledTime - 1e-6; i++) Host.Step();
    }

    /// <summary>Steps until <paramref name="line"/> has been logged <paramref name="times"/> times; the scaled time of that frame.</summary>
    public double StepUntilLogged(string line, int times = 1, int maxFrames = 500)
    {
        Assert.True(Host.StepUntil(() => Count(line) >= times, maxFrames), $"\"{line}\" was not logged {times} times");
        return Now;
    }

    public int Count(string line) => Host.Log.Count(line);

    public int Errors => Host.Log.Lines.Count(l => l.Level == BusRoute.Engine.Diagnostics.LogLevel.Error);

    public List<string> Lines => Host.Log.Lines.Select(l => l.Text).ToList();

    /// <summary>Moves an object (the bus) to <paramref name="at"/>; its body follows on the next physics step.</summary>
    public static void Teleport(SceneObject obj, Vector3 at) => obj.Transform.Position = at;

    /// <summary>Disposes the host, deleting its temporary data folder.</summary>
    public void Dispose() => Host.Dispose();
}
