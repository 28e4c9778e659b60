using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes;
using BusRoute.Platform.Analytics;
using BusRoute.Platform.Review;

namespace BusRoute.Testing;

/// <summary>
/// The real gameplay scene from the build list, headless: one physics step per frame, the
/// scripted ad service (no ads ready), the other services local, and the game's class-wide state reset first.
/// </summary>
public sealed class GamePlayRig : IDisposable
{
    public const float FrameSeconds = 0.02f;

    private GamePlayRig(HeadlessHost host, ScriptedAdService ads)
    {
        Host = host;
        Ads = ads;
    }

    public HeadlessHost Host { get; }
    public ScriptedAdService Ads { get; }
    public GameEngine Engine => Host.Engine;
    public GameManagerU Manager => GameManagerU.instance!;
    public SceneObject Bus => Engine.FindWithTag(Tags.Player)!;

    public static GamePlayRig Start(int level)
    {
        GameStatics.Reset();
        LevelSelectionDemo.instance.currentLevel = level;
        var host = new HeadlessHost(BuildList.Scenes, null, FrameSeconds);
        host.Engine.Screen.Width = 1280;
        host.Engine.Screen.Height = 720;
        PhysicsWorld.AttachTo(host.Engine);
        var ads = ScriptedServices.InstallAds(host.Engine);
        InstallLocalServices(host.Engine);
        host.Start(host.Engine.IndexOf(SceneNames.GamePlay));
        return new GamePlayRig(host, ads);
    }

    /// <summary>The local analytics, messaging and rating dialog, each made when a scene first asks for it.</summary>
    public static void InstallLocalServices(GameEngine engine)
    {
        AnalyticsServices.InstallOnFirstUse(engine, static e => new LocalAnalyticsService(e), static e => new LocalMessagingService(e));
        ReviewServices.InstallOnFirstUse(engine, static e => new LocalReviewService(e));
    }

    public IEnumerable<LogLine> Errors => Host.Log.Lines.Where(l => l.Level == LogLevel.Error);

    public int Count(string line) => Host.Log.Count(line);

    /// <summary>The first switched-on object of this name.</summary>
    public SceneObject? Find(string name) => Engine.FindByName(name);

    /// <summary>Disposes the host, deleting its temporary data folder.</summary>
    public void Dispose() => Host.Dispose();
}
