using BusRoute.Game.Advertising;
using BusRoute.Game.Analytics;
using BusRoute.Game.Common;
using BusRoute.Testing;

namespace BusRoute.Game.Tests.Road;

/// <summary>Which scenes of the build list hold the ad manager and the analytics start-up.</summary>
public class ServicesInScenesTests
{
    // The menu and the level keep the analytics start-up out: its Back key would quit before the
    // menu's quit dialog opens, and in a level it would end the run with no question.
    [Theory]
    [InlineData(SceneNames.Splash, 0, 0)]
    [InlineData(SceneNames.MainMenu, 0, 1)]
    [InlineData(SceneNames.Menu, 1, 0)]
    [InlineData(SceneNames.GamePlay, 1, 0)]
    public void Scene_HoldsItsAdManagerAndAnalyticsStartUp(string scene, int adManagers, int analyticsHolders)
    {
        ScriptedAnalyticsService? analytics = null;
        using var host = BuildListRig.Start(scene, engine =>
        {
            analytics = ScriptedServices.InstallAnalytics(engine);
            ScriptedServices.InstallMessaging(engine);
        });

        Assert.Equal(adManagers, host.Engine.FindAll<Ads_Manager>().Count());
        Assert.Equal(analyticsHolders, host.Engine.FindAll<AnalyticsInit>().Count());
        Assert.Equal(Enumerable.Repeat(scene, analyticsHolders), analytics!.CollectedEvents.Select(e => e.Name));
    }
}
