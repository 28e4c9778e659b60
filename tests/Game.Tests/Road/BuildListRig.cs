using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Game.LevelPlay;
using BusRoute.Game.Scenes;
using BusRoute.Platform.Ads;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Road;

/// <summary>One scene of the game's build list, started headless with scripted ads, the other services local, and stepped two frames.</summary>
internal static class BuildListRig
{
    public static HeadlessHost Start(string scene, Action<GameEngine>? installServices = null)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(BuildList.Scenes);
        PhysicsWorld.AttachTo(host.Engine);
        ScriptedServices.InstallAds(host.Engine);
        GamePlayRig.InstallLocalServices(host.Engine);
        installServices?.Invoke(host.Engine);
        host.Start(host.Engine.IndexOf(scene));
        host.Step(2);
        return host;
    }
}
