/*
 * Tests the built-in ad service through a full ad life: load, show, play or count down, close and
 * report. `House` sets up a host with 0.1 second frames, short ad times and a journal that is
 * subscribed before any ad call. The tests then move time on with `StepSeconds` and act as the
 * player through the overlay or the banner. State such as `Overlay` changes at once, while the
 * matching events reach the journal only with a later frame, which is why many checks follow a
 * `Step(1)`.
 */
using BusRoute.Platform.Ads;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Services;

public class HouseAdServiceTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// The times fit the 0.1 second frames: a load takes 0.5 seconds, so the usual 0.6 second wait
    /// leaves one frame to spare. Changing a value here shifts the expected progress and remaining
    /// time in the tests below.
    /// </summary>
    private (HeadlessHost host, HouseAdService ads, AdJournal journal) House(bool fills = true)
    {
        var host = HeadlessHost.WithScene(_ => { }, frameSeconds: 0.1f).Start();
        _made.Add(host);
        // Stopped game time: ads run on real time all the same.
        host.Engine.Time.Scale = 0f;
        var ads = AdServices.InstallHouse(host.Engine, new HouseAdSettings
        {
            Fills = fills,
            LoadSeconds = 0.5f,
            InterstitialCountdownSeconds = 2f,
            RewardedVideoSeconds = 3f,
            RewardedPlacement = new AdPlacement("Coins", 25, "shop"),
        });
        return (host, ads, new AdJournal(ads.Events));
    }

    [Fact]
    public void Interstitial_LoadsThenShowsOpenedShownClickedClosed_AndCanOnlyCloseAfterItsCountdown()
    {
        var (host, ads, journal) = House();
        ads.LoadInterstitial();
        Assert.False(ads.IsInterstitialReady());
        host.StepSeconds(0.6);
        Assert.True(ads.IsInterstitialReady());
        Assert.Equal(new[] { "InterstitialReady" }, journal.Entries);

        ads.ShowInterstitial();
        // Showing uses up the loaded ad, so readiness ends at once, before a frame passes.
        Assert.False(ads.IsInterstitialReady());
        var overlay = ads.Overlay!;
        Assert.Equal(HouseAdKind.Interstitial, overlay.Kind);
        Assert.True(ads.IsCapturingPointer);
        host.Step(1);
        Assert.Equal(new[] { "InterstitialReady", "InterstitialOpened", "InterstitialShowSucceeded" }, journal.Entries);

        host.StepSeconds(1.0);
        Assert.False(overlay.CanClose);
        // One frame plus 1.0 second makes about 1.1 of the 2 countdown seconds, so 0.9 seconds are
        // left and progress is 0.55. The ranges allow for rounding in the sum of the frames.
        Assert.InRange(overlay.SecondsLeft, 0.85f, 0.95f);
        Assert.InRange(overlay.Progress, 0.5f, 0.6f);
        // Refused while the countdown runs: `Close` returns false and the overlay stays.
        Assert.False(overlay.Close());
        overlay.ClickAd();
        // Brings the total to about 2.1 seconds, just past the countdown.
        host.StepSeconds(1.0);
        Assert.True(overlay.CanClose);
        Assert.True(overlay.Close());
        Assert.Null(ads.Overlay);
        Assert.False(ads.IsCapturingPointer);
        host.Step(1);
        Assert.Equal(new[] { "InterstitialReady", "InterstitialOpened", "InterstitialShowSucceeded", "InterstitialClicked", "InterstitialClosed" }, journal.Entries);
        Assert.False(ads.IsInterstitialReady());
    }

    [Fact]
    public void RewardedVideo_PlayedToItsEnd_PaysOut_ThenClosesAndLoadsTheNext()
    {
        var (host, ads, journal) = House();
        Assert.False(ads.IsRewardedVideoAvailable());
        // Initializing starts loading a rewarded video by itself; interstitials and banners need
        // their own load call.
        ads.Initialize("key");
        host.StepSeconds(0.6);
        Assert.True(ads.IsRewardedVideoAvailable());

        ads.ShowRewardedVideo();
        var overlay = ads.Overlay!;
        Assert.Equal(HouseAdKind.RewardedVideo, overlay.Kind);
        host.StepSeconds(2.0);
        Assert.False(overlay.HasPlayedToEnd);
        Assert.DoesNotContain(journal.Entries, e => e.StartsWith("RewardedVideoEnded") || e.StartsWith("RewardedVideoRewarded"));
        // 2.0 + 1.1 = 3.1 seconds, past the video's 3. Progress is checked for exactly 1, so it
        // must stop there and not run on to 3.1 / 3.
        host.StepSeconds(1.1);
        Assert.True(overlay.HasPlayedToEnd);
        Assert.Equal(1f, overlay.Progress);
        host.Step(1);
        Assert.NotNull(ads.Overlay); // the player closes it
        Assert.True(overlay.Close());
        // Long enough for the close to be reported and for the next 0.5 second load to finish,
        // which yields the last availability change in the list.
        host.StepSeconds(0.7);

        // Availability turns false before the video opens, and the reward comes after the end but
        // before the close.
        Assert.Equal(new[]
        {
            "RewardedVideoAvailabilityChanged(True)", "RewardedVideoAvailabilityChanged(False)",
            "RewardedVideoOpened", "RewardedVideoStarted", "RewardedVideoEnded",
            "RewardedVideoRewarded(AdPlacement { RewardName = Coins, RewardAmount = 25, PlacementName = shop })",
            "RewardedVideoClosed", "RewardedVideoAvailabilityChanged(True)",
        }, journal.Entries);
        Assert.True(ads.IsRewardedVideoAvailable());
    }

    [Fact]
    public void RewardedVideo_ClosedEarly_PaysNothing()
    {
        var (host, ads, journal) = House();
        ads.Initialize("key");
        host.StepSeconds(0.6);
        ads.ShowRewardedVideo();
        host.StepSeconds(1.0);
        // A rewarded video may be closed after 1 of its 3 seconds, while an interstitial holds the
        // player until its countdown ends. The price of closing early is the reward.
        Assert.True(ads.Overlay!.CanClose);
        Assert.True(ads.Overlay.Close());
        // Runs well past the video's full length, so a reward that still came from the abandoned
        // video would show up.
        host.StepSeconds(5.0);
        Assert.Equal(new[] { "RewardedVideoOpened", "RewardedVideoStarted", "RewardedVideoClosed" }, journal.WithoutAvailability());
    }

    [Fact]
    public void NoFill_ReportsLoadFailures_AndShowsFailWithoutAnOverlay()
    {
        var (host, ads, journal) = House(fills: false);
        ads.Initialize("key");
        ads.LoadInterstitial();
        ads.LoadBanner(BannerSize.Banner, BannerPosition.Top);
        // Loads fail only after the load time, in the order they were asked for. The rewarded
        // video's failed load adds no entry to the journal; it just stays unavailable.
        host.StepSeconds(1.0);
        Assert.False(ads.IsInterstitialReady());
        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.False(ads.Banner.IsVisible);

        // With nothing loaded, both shows fail with the "not ready" code, as distinct from the "no
        // fill" code of the loads.
        ads.ShowInterstitial();
        ads.ShowRewardedVideo();
        Assert.Null(ads.Overlay);
        host.Step(1);
        Assert.Equal(new[]
        {
            $"InterstitialLoadFailed(AdError {{ Description = No interstitial to fill the request, Code = {AdErrorCodes.NoFill} }})",
            $"BannerLoadFailed(AdError {{ Description = No banner to fill the request, Code = {AdErrorCodes.NoFill} }})",
            $"InterstitialShowFailed(AdError {{ Description = No interstitial is ready, Code = {AdErrorCodes.NotReady} }})",
            $"RewardedVideoShowFailed(AdError {{ Description = No rewarded video is available, Code = {AdErrorCodes.NotReady} }})",
        }, journal.Entries);
    }

    [Fact]
    public void Banner_ShowsOnceLoaded_AtItsEdge_AndFollowsDisplayAndHide()
    {
        var (host, ads, journal) = House();
        ads.HideBanner(); // before any load: kept for when it arrives
        ads.LoadBanner(BannerSize.Banner, BannerPosition.Top);
        Assert.True(ads.Banner.IsLoading);
        host.StepSeconds(0.6);
        Assert.True(ads.Banner.IsLoaded);
        // Loaded but still hidden: the earlier `HideBanner` outlives the load until
        // `DisplayBanner` lifts it.
        Assert.False(ads.Banner.IsVisible);
        ads.DisplayBanner();
        Assert.True(ads.Banner.IsVisible);
        Assert.Equal(BannerPosition.Top, ads.Banner.Position);
        Assert.Equal((HouseBanner.StandardWidth, HouseBanner.StandardHeight), (ads.Banner.Width, ads.Banner.Height));
        // A banner leaves pointer input to the game, unlike a full-screen overlay.
        Assert.False(ads.IsCapturingPointer);
        ads.Banner.Click();
        host.Step(1);
        // Hiding and displaying report nothing; only the load and the click do.
        Assert.Equal(new[] { "BannerLoaded", "BannerClicked" }, journal.Entries);
    }

    [Fact]
    public void PausedApplication_HoldsTheAdWhereItIs()
    {
        var (host, ads, _) = House();
        ads.Initialize("key");
        host.StepSeconds(0.6);
        ads.ShowRewardedVideo();
        host.StepSeconds(1.0);
        ads.SetApplicationPaused(true);
        var before = ads.Overlay!.Elapsed;
        // Ten seconds would finish the 3 second video several times over if paused time counted.
        host.StepSeconds(10.0);
        Assert.Equal(before, ads.Overlay.Elapsed);
        ads.SetApplicationPaused(false);
        // 1.0 second before the pause and 2.5 after it make 3.5, enough to reach the end.
        host.StepSeconds(2.5);
        Assert.True(ads.Overlay.HasPlayedToEnd);
    }

    [Fact]
    public void SecondShow_WhileAnAdIsOnTheScreen_Fails()
    {
        var (host, ads, journal) = House();
        ads.Initialize("key");
        ads.LoadInterstitial();
        // Both ads are loaded by now, so the interstitial can fail only because the screen is
        // taken, not because it is not ready.
        host.StepSeconds(0.6);
        ads.ShowRewardedVideo();
        ads.ShowInterstitial();
        host.Step(1);
        Assert.Equal(HouseAdKind.RewardedVideo, ads.Overlay!.Kind);
        Assert.Contains($"InterstitialShowFailed(AdError {{ Description = Another ad is on the screen, Code = {AdErrorCodes.AlreadyShowing} }})", journal.Entries);
    }

    public void Dispose() => _made.Dispose();
}
