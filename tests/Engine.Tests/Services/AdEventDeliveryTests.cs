/*
 * Tests how ad events travel from the code that raises them to the handlers. Raising an event only
 * puts it in the queue of the service's `Events`; the host's next frame step drains that queue and
 * runs the handlers, so a test adds its handlers, raises, steps the host and then looks at what
 * was recorded. Most cases use a scripted ad service installed on a headless host, which raises
 * nothing unless told to. The remaining cases cover which installed service `AdServices.Of`
 * returns and how the fill setting is parsed.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Platform.Ads;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.Services;

public class AdEventDeliveryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so hosts registered here belong
    /// to one case and are released when it ends.
    /// </summary>
    private readonly Disposables _made = new();

    /// <summary>
    /// Raises one event from inside a frame's update and notes the frame number, so that the test
    /// can compare it with the frame of delivery.
    /// </summary>
    private sealed class RaiseOnUpdate : Component
    {
        public ScriptedAdService? Ads;
        public long RaisedInFrame;

        protected internal override void OnUpdate()
        {
            // Zero stands for "not raised yet". Without this guard the second step would overwrite
            // the noted frame, and the comparison with the delivery frame would be off by one.
            if (RaisedInFrame != 0) return;
            RaisedInFrame = Engine.Time.FrameCount;
            Ads!.Events.InterstitialShowSucceeded.Raise();
        }
    }

    private (HeadlessHost host, ScriptedAdService ads) Scripted()
    {
        var host = HeadlessHost.WithScene(_ => { }).Start();
        _made.Add(host);
        return (host, ScriptedServices.InstallAds(host.Engine));
    }

    /// <summary>
    /// The journal counts only properties it could hook, so 34 fails both when an event is added or
    /// removed and when one has a shape the journal does not handle. Change the number together
    /// with `AdEvents`.
    /// </summary>
    [Fact]
    public void Events_Has34Events_AndAJournalHooksThemAll()
    {
        var (_, ads) = Scripted();
        Assert.Equal(34, new AdJournal(ads.Events).Subscribed);
    }

    [Fact]
    public void RaisedEvents_WaitForTheFrameStep_ThenRunEveryHandlerOldestFirst_InReportOrder()
    {
        var (host, ads) = Scripted();
        var order = new List<string>();
        foreach (var who in new[] { "A", "B" })
        {
            ads.Events.InterstitialClosed.Add(() => order.Add($"{who}.closed"));
            ads.Events.RewardedVideoAvailabilityChanged.Add(v => order.Add($"{who}.available={v}"));
            ads.Events.DemandOnlyInterstitialLoadFailed.Add((id, e) => order.Add($"{who}.failed {id} {e.Code} {e.Description}"));
        }

        // Four raises of three events, with `InterstitialClosed` both first and last. This shows
        // that the queue keeps the order of the reports and does not group them by event.
        ads.Events.InterstitialClosed.Raise();
        ads.Events.RewardedVideoAvailabilityChanged.Raise(true);
        ads.Events.DemandOnlyInterstitialLoadFailed.Raise(null, new AdError("gone", -3));
        ads.Events.InterstitialClosed.Raise();
        Assert.Empty(order);
        Assert.Equal(4, ads.Events.Queue.Count);

        // One step drains all four entries. Two handlers per event make eight lines, and the null
        // id formats as nothing, hence the two spaces in "A.failed  -3 gone".
        host.Step(1);
        Assert.Equal(new[]
        {
            "A.closed", "B.closed", "A.available=True", "B.available=True",
            "A.failed  -3 gone", "B.failed  -3 gone", "A.closed", "B.closed",
        }, order);
        Assert.Equal(0, ads.Events.Queue.Count);
    }

    [Fact]
    public void EventRaisedDuringAFrame_IsDeliveredInTheNextFrame()
    {
        var (host, ads) = Scripted();
        RaiseOnUpdate? raiser = null;
        host.Engine.CreateObject("raiser").AddComponent(raiser = new RaiseOnUpdate { Ads = ads });
        long deliveredIn = 0;
        ads.Events.InterstitialShowSucceeded.Add(() => deliveredIn = host.Engine.Time.FrameCount);

        host.Step(1);
        Assert.NotEqual(0, raiser.RaisedInFrame);
        Assert.Equal(0, deliveredIn);
        host.Step(1);
        // An event raised during the update of frame N must arrive in frame N + 1, neither in the
        // same frame nor later.
        Assert.Equal(raiser.RaisedInFrame + 1, deliveredIn);
    }

    [Fact]
    public void HandlerAddedLater_GetsOnlyLaterEvents_AndAFailingHandlerDoesNotStopTheOthers()
    {
        var (host, ads) = Scripted();
        var seen = new List<string>();
        ads.Events.BannerLoaded.Add(() => seen.Add("first"));
        ads.Events.BannerLoaded.Raise();
        // This step delivers the first event before the other handlers exist, so "first" is
        // recorded once here and once more after the second raise.
        host.Step(1);

        ads.Events.BannerLoaded.Add(() => throw new InvalidOperationException("broken handler"));
        ads.Events.BannerLoaded.Add(() => seen.Add("third"));
        ads.Events.BannerLoaded.Raise();
        host.Step(1);

        Assert.Equal(new[] { "first", "first", "third" }, seen);
        // The exception does not leave `Step`; it ends up as an error line in the host's log,
        // which is where a broken handler can be found.
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken handler"));
    }

    [Fact]
    public void ScriptedService_RecordsEveryCall_AndAnswersWhatTheTestSet()
    {
        var (_, ads) = Scripted();
        ads.InterstitialReady = true;
        ads.CheckIntegration();
        ads.Initialize("");
        ads.LoadBanner(BannerSize.Banner, BannerPosition.Bottom);
        Assert.True(ads.IsInterstitialReady());
        Assert.False(ads.IsRewardedVideoAvailable());
        ads.SetApplicationPaused(true);
        // Queries are recorded as well as commands, in call order. Arguments are part of the text:
        // the empty key gives "Initialize()" and the bottom position is written as 1.
        Assert.Equal(new[]
        {
            "CheckIntegration", "Initialize()", "LoadBanner(BANNER, 1)", "IsInterstitialReady",
            "IsRewardedVideoAvailable", "SetApplicationPaused(True)",
        }, ads.Calls);
        Assert.Equal("", ads.AppKey);
    }

    [Fact]
    public void Of_HandsOutTheInstalledService()
    {
        using var host = HeadlessHost.WithScene(_ => { }).Start();
        var house = AdServices.InstallHouse(host.Engine, new HouseAdSettings());
        Assert.Same(house, AdServices.Of(host.Engine));
        // Installing a second ad service on the same engine replaces the first, so `Of` returns
        // the most recent one.
        var scripted = ScriptedServices.InstallAds(host.Engine);
        Assert.Same(scripted, AdServices.Of(host.Engine));
    }

    [Fact]
    public void HandlerThatFirstUsesAnotherService_DoesNotBreakTheFrame()
    {
        var (host, ads) = Scripted();
        ScriptedServices.InstallReview(host.Engine);
        var obj = host.Engine.CreateObject("pulse");
        int tween = 0;
        // Neither the tweens nor the review service has been asked for before this handler runs,
        // so their first use falls in the middle of event delivery.
        ads.Events.InterstitialShowSucceeded.Add(() =>
        {
            tween = BusRoute.Platform.Tweening.Tweens.Of(host.Engine).ScaleTo(obj, new System.Numerics.Vector3(2f), 0.1f).Id;
            BusRoute.Platform.Review.ReviewServices.Of(host.Engine).CreateClient().RequestReviewFlow();
        });
        ads.Events.InterstitialShowSucceeded.Raise();
        host.Step(1);
        // 0.2 seconds outlasts the 0.1 second tween, so the scale must have reached its end value
        // of 2.
        host.StepSeconds(0.2);
        Assert.NotEqual(0, tween);
        Assert.Equal(2f, obj.Transform.LocalScale.X, 5);
    }

    /// <summary>
    /// No value means fill, without a warning. Case and surrounding spaces are ignored, so " NEVER
    /// " turns filling off. An unknown word such as "sometimes" falls back to filling and logs a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(null, true, false)]
    [InlineData("always", true, false)]
    [InlineData(" NEVER ", false, false)]
    [InlineData("sometimes", true, true)]
    public void FillSetting_IsReadFromItsValue(string? value, bool fills, bool warned)
    {
        var log = new Log();
        Assert.Equal(fills, HouseAdSettings.FromFill(value, log).Fills);
        Assert.Equal(warned, log.Lines.Any(l => l.Level == LogLevel.Warning));
    }

    public void Dispose() => _made.Dispose();
}
