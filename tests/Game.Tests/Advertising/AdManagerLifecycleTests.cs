/*
 * Follows the ad manager through start, pause, scene reload, switching off and on, and unloading,
 * using a scripted ad service that records calls. Each test builds its scenes through AdsRig,
 * raises events on the service and runs frames before reading the calls or log lines. Together the
 * tests pin down that event handlers are added on each enable and are not removed, while the start
 * calls run once per manager.
 */
using BusRoute.Game.Advertising;

namespace BusRoute.Game.Tests.Advertising;

public class AdManagerLifecycleTests
{
    [Theory]
    [InlineData("key-1", "Initialize(key-1)")]
    [InlineData("", "Initialize()")]
    public void Start_ChecksInitialisesAndLoadsInterstitialThenBanner_InOrder(string appKey, string initialize)
    {
        using var rig = AdsRig.Start(AdsRig.ManagerScene(appKey));
        // Comparing the whole list fixes the order and also rules out extra calls.
        Assert.Equal(new[] { "CheckIntegration", initialize, "LoadInterstitial", "LoadBanner(BANNER, 1)" }, rig.Ads.Calls);
        Assert.Equal(appKey, rig.Ads.AppKey);
        Assert.Empty(rig.AdLines());
    }

    [Fact]
    public void ApplicationPauseAndResume_ArePassedOn_WithoutALogLine()
    {
        using var rig = AdsRig.Start(AdsRig.ManagerScene());
        // Drops the calls made at start, leaving only those caused by pausing.
        rig.Ads.ClearCalls();
        rig.Engine.SetApplicationPaused(true);
        rig.Engine.SetApplicationPaused(false);
        Assert.Equal(new[] { "SetApplicationPaused(True)", "SetApplicationPaused(False)" }, rig.Ads.Calls);
        Assert.Empty(rig.AdLines());
    }

    [Fact]
    public void Instance_IsTakenByTheFirst_AndRetakenOnlyOnceItsObjectIsDestroyed()
    {
        // The scene builders fill these in, so third stays null until scene 1 is loaded.
        Ads_Manager? first = null, second = null, third = null;
        using var rig = AdsRig.Start(
            b =>
            {
                first = b.Create("a").AddComponent<Ads_Manager>();
                second = b.Create("b").AddComponent<Ads_Manager>();
            },
            b => third = b.Create("c").AddComponent<Ads_Manager>());
        Assert.Same(first, Ads_Manager.instance);
        Assert.NotNull(second);

        rig.Load(1);
        Assert.Same(third, Ads_Manager.instance);
    }

    [Fact]
    public void SecondLoadOfTheScene_AddsASecondSetAndRepeatsTheStart()
    {
        using var rig = AdsRig.Start(AdsRig.ManagerScene());
        rig.Engine.LoadScene(0);
        rig.Host.Step(2);

        // The first manager's handlers survive the reload and the new manager adds its own, giving
        // two per event.
        Assert.All(SubscriptionCounts.Of(rig.Events), count => Assert.Equal(2, count));
        Assert.Equal(2, rig.Ads.CountOf("Initialize(key-1)"));
        Assert.Equal(2, rig.Ads.CountOf("LoadBanner(BANNER, 1)"));

        rig.Ads.ClearCalls();
        rig.Events.BannerClicked.Raise();
        rig.Events.InterstitialClosed.Raise();
        rig.Deliver();
        // One click therefore gives two lines, and one close asks for two interstitials.
        Assert.Equal(new[] { AdsRig.Prefix + "BannerAdClickedEvent", AdsRig.Prefix + "BannerAdClickedEvent" }, rig.AdLines());
        Assert.Equal(2, rig.Ads.CountOf("LoadInterstitial"));
    }

    [Fact]
    public void SwitchingOffAndOn_AddsASecondSetOfItsOwn_ButDoesNotStartAgain()
    {
        using var rig = AdsRig.Start(AdsRig.ManagerScene());
        var obj = rig.Engine.FindByName("ads")!;
        obj.SetActive(false);
        // A frame runs after each switch, so off and on are seen as separate changes.
        rig.Host.Step();
        obj.SetActive(true);
        rig.Host.Step();

        Assert.All(SubscriptionCounts.Of(rig.Events), count => Assert.Equal(2, count));
        // Switching on again subscribes but does not repeat the start calls. The doubled handlers
        // then write two lines for one event.
        Assert.Equal(1, rig.Ads.CountOf("CheckIntegration"));
        rig.Events.RewardedVideoAvailabilityChanged.Raise(false);
        rig.Deliver();
        Assert.Equal(2, rig.AdLines().Count);
    }

    [Fact]
    public void AfterItsSceneIsUnloaded_TheHandlersStillLogAndReload()
    {
        using var rig = AdsRig.Start(AdsRig.ManagerScene());
        rig.Load(1);
        rig.Ads.ClearCalls();

        rig.Events.InterstitialReady.Raise();
        rig.Events.InterstitialClosed.Raise();
        rig.Deliver();
        // Two events give only one line, because the close handler loads the next interstitial
        // without logging.
        Assert.Equal(new[] { AdsRig.Prefix + "InterstitialAdReadyEvent" }, rig.AdLines());
        Assert.Equal(new[] { "LoadInterstitial" }, rig.Ads.Calls);
    }

    [Fact]
    public void Events_AreDeliveredInAFrameAfterTheyWereReported()
    {
        using var rig = AdsRig.Start(AdsRig.ManagerScene());
        rig.Events.BannerLoaded.Raise();
        // Raising only queues the event; nothing is logged until a frame has run.
        Assert.Empty(rig.AdLines());
        rig.Deliver();
        Assert.Single(rig.AdLines());
    }
}
