using BenchmarkDotNet.Attributes;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes;
using BusRoute.Testing;

namespace BusRoute.Bench;

/// <summary>
/// One headless frame of the built game scenes (level 1's gameplay with the bus standing at its
/// start, and the menu) after a warm-up, for the bytes a frame allocates: steady play should
/// allocate nothing the collector would have to clear. A piloted drive is bench/PilotAllocations:
/// here the level would be over long before the measured frames.
/// </summary>
[MemoryDiagnoser]
public class GamePlayFrameBench
{
    private HeadlessHost _host = null!;

    /// <summary>The scene stepped.</summary>
    [Params(SceneNames.GamePlay, SceneNames.Menu)]
    public string Scene { get; set; } = SceneNames.GamePlay;

    /// <summary>Builds the scene as the game would and steps it past its opening.</summary>
    [GlobalSetup]
    public void Setup()
    {
        LevelSelectionDemo.instance.currentLevel = 1;
        _host = new HeadlessHost(BuildList.Scenes, frameSeconds: 0.02f);
        _host.Engine.Screen.Width = 1280;
        _host.Engine.Screen.Height = 720;
        PhysicsWorld.AttachTo(_host.Engine);
        ScriptedServices.InstallAds(_host.Engine);
        _host.Start(_host.Engine.IndexOf(Scene));
        _host.Step(400);
    }

    /// <summary>One frame of 0.02 s.</summary>
    [Benchmark]
    public void Frame() => _host.Engine.Frame(0.02f);

    /// <summary>Disposes the host, deleting a data folder it made.</summary>
    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
