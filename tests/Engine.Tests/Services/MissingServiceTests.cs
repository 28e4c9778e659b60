/*
 * Checks what the ad, analytics, messaging and review lookups return when a host has installed
 * nothing, and when it has only named a factory. Without a service, a lookup logs one error and
 * returns an inert object whose operations do not finish. With a factory, the first lookup builds
 * the service and later ones share it. Each test starts its own headless host with an empty scene
 * and disposes it at the end.
 */
using BusRoute.Engine.Diagnostics;
using BusRoute.Platform.Ads;
using BusRoute.Platform.Analytics;
using BusRoute.Platform.Review;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Services;

public class MissingServiceTests
{
    [Theory]
    [InlineData("ad")]
    [InlineData("analytics")]
    [InlineData("messaging")]
    [InlineData("review")]
    public void ServiceNobodyInstalled_WritesOneErrorLineNamingIt_AndHandsOutAStandInEachTime(string service)
    {
        using var host = HeadlessHost.WithScene(_ => { }).Start();
        // Each call makes a fresh lookup; the last arm serves "review".
        object Ask() => service switch
        {
            "ad" => AdServices.Of(host.Engine),
            "analytics" => AnalyticsServices.Of(host.Engine),
            "messaging" => AnalyticsServices.MessagingOf(host.Engine),
            _ => ReviewServices.Of(host.Engine),
        };
        var first = Ask();
        host.Step(3);
        Assert.Same(first, Ask());
        // Two lookups with three frames between them still leave one error line, so the report is
        // not repeated per call or per frame.
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal($"No {service} service installed: the host must install one before the first scene starts", error.Text);
        Assert.IsNotType<HouseAdService>(first);
        Assert.IsNotType<LocalReviewService>(first);
    }

    /// <summary>
    /// Callers must cope with a dependency check and a review request that stay pending: neither
    /// completes nor fails here, even after 10 simulated seconds.
    /// </summary>
    [Fact]
    public void StandIns_DoNothing_AndNeverEnd()
    {
        using var host = HeadlessHost.WithScene(_ => { }).Start();
        var ads = AdServices.Of(host.Engine);
        int adEvents = 0;
        ads.Events.InterstitialShowFailed.Add(_ => adEvents++);
        ads.Events.RewardedVideoAvailabilityChanged.Add(_ => adEvents++);
        ads.Initialize("key");
        ads.LoadInterstitial();
        ads.ShowInterstitial();
        ads.ShowRewardedVideo();
        var analytics = AnalyticsServices.Of(host.Engine);
        var check = analytics.CheckAndFixDependenciesAsync();
        analytics.SetCollectionEnabled(true);
        analytics.LogEvent("menu");
        var request = ReviewServices.Of(host.Engine).CreateClient().RequestReviewFlow();
        host.StepSeconds(10);
        Assert.Equal(0, adEvents);
        Assert.False(ads.IsInterstitialReady() || ads.IsRewardedVideoAvailable() || ads.IsCapturingPointer);
        Assert.False(check.IsCompleted);
        Assert.False(analytics.IsCollectionEnabled);
        Assert.False(request.IsDone);
        Assert.Null(AdServices.ScreenOf(host.Engine));
        Assert.Null(ReviewServices.ScreenOf(host.Engine));
        // The data folder may not exist at all when nothing was saved, and listing a missing
        // folder would throw.
        Assert.Empty(Directory.Exists(host.DataFolder) ? Directory.GetFiles(host.DataFolder) : []);
    }

    [Fact]
    public void ServiceNamedForFirstUse_IsMadeWhenFirstAskedFor_WithoutAnErrorLine()
    {
        using var host = HeadlessHost.WithScene(_ => { }).Start();
        int made = 0;
        AdServices.InstallOnFirstUse(host.Engine, e =>
        {
            made++;
            return new HouseAdService(e, new HouseAdSettings());
        });
        host.Step(2);
        Assert.Equal(0, made);
        // Asking for the screen does not build the service: it gives null until the lookup below
        // runs the factory, and from then on the same object as that lookup.
        Assert.Null(AdServices.ScreenOf(host.Engine));
        var ads = AdServices.Of(host.Engine);
        Assert.Same(ads, AdServices.Of(host.Engine));
        Assert.Same(ads, AdServices.ScreenOf(host.Engine));
        Assert.Equal(1, made);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
