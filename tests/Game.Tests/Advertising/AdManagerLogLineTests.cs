/*
 * Pins the exact log text that the ad manager writes for each ad event. Two tables share the
 * handler name as their key: one says how to raise the event, the other what line must follow. The
 * main test joins them, raising one event on a freshly started rig, delivering it and comparing
 * all of the manager's lines. Further tests check the size of the tables, the number of
 * subscriptions, what a closed or failed interstitial triggers, and how missing texts are written.
 */
using BusRoute.Platform.Ads;

namespace BusRoute.Game.Tests.Advertising;

public class AdManagerLogLineTests
{
    /// <summary>
    /// The expected lines below repeat this text and code, so a change here must be made there too.
    /// </summary>
    private static readonly AdError Error = new("no fill here", -3);
    /// <summary>
    /// The name and the amount appear in expected lines, as in "amount = 25 name = Coins". "Home"
    /// appears in none, so the test also shows that it is not logged.
    /// </summary>
    private static readonly AdPlacement Placement = new("Coins", 25, "Home");
    /// <summary>
    /// Passed to the demand-only events, whose lines must end or continue with "for instance:
    /// inst-7".
    /// </summary>
    private const string Id = "inst-7";

    /// <summary>
    /// Maps a handler name to an action that raises its event with the sample values above. The
    /// actions take the events object as an argument, so one static table serves every rig. The
    /// indexer form lets a repeated key silently replace the earlier entry, which the count check
    /// further down would reveal.
    /// </summary>
    private static readonly Dictionary<string, Action<AdEvents>> Raise = new()
    {
        ["RewardedVideoAdOpenedEvent"] = e => e.RewardedVideoOpened.Raise(),
        ["RewardedVideoAdClosedEvent"] = e => e.RewardedVideoClosed.Raise(),
        ["RewardedVideoAvailabilityChangedEvent"] = e => e.RewardedVideoAvailabilityChanged.Raise(true),
        ["RewardedVideoAdStartedEvent"] = e => e.RewardedVideoStarted.Raise(),
        ["RewardedVideoAdEndedEvent"] = e => e.RewardedVideoEnded.Raise(),
        ["RewardedVideoAdRewardedEvent"] = e => e.RewardedVideoRewarded.Raise(Placement),
        ["RewardedVideoAdShowFailedEvent"] = e => e.RewardedVideoShowFailed.Raise(Error),
        ["RewardedVideoAdClickedEvent"] = e => e.RewardedVideoClicked.Raise(Placement),
        ["RewardedVideoAdOpenedDemandOnlyEvent"] = e => e.DemandOnlyRewardedVideoOpened.Raise(Id),
        ["RewardedVideoAdClosedDemandOnlyEvent"] = e => e.DemandOnlyRewardedVideoClosed.Raise(Id),
        ["RewardedVideoAdLoadedDemandOnlyEvent"] = e => e.DemandOnlyRewardedVideoLoaded.Raise(Id),
        ["RewardedVideoAdRewardedDemandOnlyEvent"] = e => e.DemandOnlyRewardedVideoRewarded.Raise(Id),
        ["RewardedVideoAdShowFailedDemandOnlyEvent"] = e => e.DemandOnlyRewardedVideoShowFailed.Raise(Id, Error),
        ["RewardedVideoAdClickedDemandOnlyEvent"] = e => e.DemandOnlyRewardedVideoClicked.Raise(Id),
        ["RewardedVideoAdLoadFailedDemandOnlyEvent"] = e => e.DemandOnlyRewardedVideoLoadFailed.Raise(Id, Error),
        ["InterstitialAdReadyEvent"] = e => e.InterstitialReady.Raise(),
        ["InterstitialAdLoadFailedEvent"] = e => e.InterstitialLoadFailed.Raise(Error),
        ["InterstitialAdShowSucceededEvent"] = e => e.InterstitialShowSucceeded.Raise(),
        ["InterstitialAdShowFailedEvent"] = e => e.InterstitialShowFailed.Raise(Error),
        ["InterstitialAdClickedEvent"] = e => e.InterstitialClicked.Raise(),
        ["InterstitialAdOpenedEvent"] = e => e.InterstitialOpened.Raise(),
        ["InterstitialAdClosedEvent"] = e => e.InterstitialClosed.Raise(),
        ["InterstitialAdReadyDemandOnlyEvent"] = e => e.DemandOnlyInterstitialReady.Raise(Id),
        ["InterstitialAdLoadFailedDemandOnlyEvent"] = e => e.DemandOnlyInterstitialLoadFailed.Raise(Id, Error),
        ["InterstitialAdShowFailedDemandOnlyEvent"] = e => e.DemandOnlyInterstitialShowFailed.Raise(Id, Error),
        ["InterstitialAdClickedDemandOnlyEvent"] = e => e.DemandOnlyInterstitialClicked.Raise(Id),
        ["InterstitialAdOpenedDemandOnlyEvent"] = e => e.DemandOnlyInterstitialOpened.Raise(Id),
        ["InterstitialAdClosedDemandOnlyEvent"] = e => e.DemandOnlyInterstitialClosed.Raise(Id),
        ["BannerAdLoadedEvent"] = e => e.BannerLoaded.Raise(),
        ["BannerAdLoadFailedEvent"] = e => e.BannerLoadFailed.Raise(Error),
        ["BannerAdClickedEvent"] = e => e.BannerClicked.Raise(),
        ["BannerAdScreenPresentedEvent"] = e => e.BannerScreenPresented.Raise(),
        ["BannerAdScreenDismissedEvent"] = e => e.BannerScreenDismissed.Raise(),
        ["BannerAdLeftApplicationEvent"] = e => e.BannerLeftApplication.Raise(),
    };

    /// <summary>Each of the 34 events and the one line its handler writes ("" for the two that write none).</summary>
    public static TheoryData<string, string> Lines => new()
    {
        { "RewardedVideoAdOpenedEvent", "RewardedVideoAdOpenedEvent" },
        { "RewardedVideoAdClosedEvent", "RewardedVideoAdClosedEvent" },
        { "RewardedVideoAvailabilityChangedEvent", "RewardedVideoAvailabilityChangedEvent, value = True" },
        { "RewardedVideoAdStartedEvent", "RewardedVideoAdStartedEvent" },
        { "RewardedVideoAdEndedEvent", "RewardedVideoAdEndedEvent" },
        { "RewardedVideoAdRewardedEvent", "RewardedVideoAdRewardedEvent, amount = 25 name = Coins" },
        { "RewardedVideoAdShowFailedEvent", "RewardedVideoAdShowFailedEvent, code :  -3, description : no fill here" },
        { "RewardedVideoAdClickedEvent", "RewardedVideoAdClickedEvent, name = Coins" },
        { "RewardedVideoAdOpenedDemandOnlyEvent", "RewardedVideoAdOpenedDemandOnlyEvent for instance: inst-7" },
        { "RewardedVideoAdClosedDemandOnlyEvent", "RewardedVideoAdClosedDemandOnlyEvent for instance: inst-7" },
        { "RewardedVideoAdLoadedDemandOnlyEvent", "RewardedVideoAdLoadedDemandOnlyEvent for instance: inst-7" },
        { "RewardedVideoAdRewardedDemandOnlyEvent", "RewardedVideoAdRewardedDemandOnlyEvent for instance: inst-7" },
        { "RewardedVideoAdShowFailedDemandOnlyEvent", "RewardedVideoAdShowFailedDemandOnlyEvent for instance: inst-7, code :  -3, description : no fill here" },
        { "RewardedVideoAdClickedDemandOnlyEvent", "RewardedVideoAdClickedDemandOnlyEvent for instance: inst-7" },
        { "RewardedVideoAdLoadFailedDemandOnlyEvent", "RewardedVideoAdLoadFailedDemandOnlyEvent for instance: inst-7, code :  -3, description : no fill here" },
        { "InterstitialAdReadyEvent", "InterstitialAdReadyEvent" },
        { "InterstitialAdLoadFailedEvent", "InterstitialAdLoadFailedEvent, code: -3, description : no fill here" },
        { "InterstitialAdShowSucceededEvent", "" },
        { "InterstitialAdShowFailedEvent", "InterstitialAdShowFailedEvent, code :  -3, description : no fill here" },
        { "InterstitialAdClickedEvent", "InterstitialAdClickedEvent" },
        { "InterstitialAdOpenedEvent", "InterstitialAdOpenedEvent" },
        { "InterstitialAdClosedEvent", "" },
        { "InterstitialAdReadyDemandOnlyEvent", "InterstitialAdReadyDemandOnlyEvent for instance: inst-7" },
        { "InterstitialAdLoadFailedDemandOnlyEvent", "InterstitialAdLoadFailedDemandOnlyEvent for instance: inst-7, error code: -3,error description : no fill here" },
        { "InterstitialAdShowFailedDemandOnlyEvent", "InterstitialAdShowFailedDemandOnlyEvent for instance: inst-7, error code :  -3,error description : no fill here" },
        { "InterstitialAdClickedDemandOnlyEvent", "InterstitialAdClickedDemandOnlyEvent for instance: inst-7" },
        { "InterstitialAdOpenedDemandOnlyEvent", "InterstitialAdOpenedDemandOnlyEvent for instance: inst-7" },
        { "InterstitialAdClosedDemandOnlyEvent", "InterstitialAdClosedDemandOnlyEvent for instance: inst-7" },
        { "BannerAdLoadedEvent", "BannerAdLoadedEvent" },
        { "BannerAdLoadFailedEvent", "BannerAdLoadFailedEvent, code: -3, description : no fill here" },
        { "BannerAdClickedEvent", "BannerAdClickedEvent" },
        { "BannerAdScreenPresentedEvent", "BannerAdScreenPresentedEvent" },
        { "BannerAdScreenDismissedEvent", "BannerAdScreenDismissedEvent" },
        { "BannerAdLeftApplicationEvent", "BannerAdLeftApplicationEvent" },
    };

    /// <summary>
    /// Runs once per row of Lines. The match is exact, so the uneven spacing between rows, "code :
    /// -3" in some and "code: -3" in others, is part of what is tested and must not be tidied.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void Event_WritesItsHandlersLine_Once(string handler, string tail)
    {
        using var rig = AdsRig.Start(AdsRig.ManagerScene());
        // A row whose name is missing from the table throws here, so the two tables cannot drift
        // apart unnoticed.
        Raise[handler](rig.Events);
        rig.Deliver();

        // An empty tail means that no line with the prefix may appear at all, not a line holding
        // the prefix alone. Otherwise exactly one line is expected, so a handler subscribed twice
        // would fail.
        var expected = tail.Length == 0 ? Array.Empty<string>() : new[] { AdsRig.Prefix + tail };
        Assert.Equal(expected, rig.AdLines());
    }

    /// <summary>
    /// Guards the tables themselves: a new event needs an entry in both, and both counts here
    /// raised to match.
    /// </summary>
    [Fact]
    public void Table_CoversAllEventsAndEachIsSubscribedOnce()
    {
        Assert.Equal(34, Raise.Count);
        Assert.Equal(34, Lines.Count());
        using var rig = AdsRig.Start(AdsRig.ManagerScene());
        // One manager started once must leave a single handler on each event; a second would
        // double its log lines.
        Assert.All(SubscriptionCounts.Of(rig.Events), count => Assert.Equal(1, count));
    }

    [Fact]
    public void InterstitialClosed_AsksForTheNextInterstitial()
    {
        using var rig = AdsRig.Start(AdsRig.ManagerScene());
        // Starting the manager has already asked for an interstitial, so that call is cleared to
        // leave only the one caused by closing.
        rig.Ads.ClearCalls();
        rig.Events.InterstitialClosed.Raise();
        rig.Deliver();
        Assert.Equal(new[] { "LoadInterstitial" }, rig.Ads.Calls);
    }

    /// <summary>
    /// Covers only the calls to the service; the logged text has its own row in Lines.
    /// </summary>
    [Fact]
    public void InterstitialLoadFailed_IsOnlyLogged_NoRetry()
    {
        using var rig = AdsRig.Start(AdsRig.ManagerScene());
        rig.Ads.ClearCalls();
        rig.Events.InterstitialLoadFailed.Raise(Error);
        // Five frames instead of the usual one, so that a retry made a few frames late would be
        // caught too.
        rig.Host.Step(5);
        Assert.Empty(rig.Ads.Calls);
    }

    /// <summary>
    /// Pairs a label, which selects the event to raise in the test below, with the line expected
    /// from it. Several tails end in a space because the missing text comes last, and that space is
    /// significant.
    /// </summary>
    public static TheoryData<string, string> MissingTexts => new()
    {
        { "availability off", "RewardedVideoAvailabilityChangedEvent, value = False" },
        { "demand-only without id", "InterstitialAdReadyDemandOnlyEvent for instance: " },
        { "error without description", "BannerAdLoadFailedEvent, code: 0, description : " },
        { "payout without reward name", "RewardedVideoAdRewardedEvent, amount = -1 name = " },
        { "click without reward name", "RewardedVideoAdClickedEvent, name = " },
        { "demand-only failure without id or text", "InterstitialAdLoadFailedDemandOnlyEvent for instance: , error code: 7,error description : " },
    };

    /// <summary>
    /// Null texts must come out as nothing, without a placeholder or an exception, and numbers must
    /// pass through unchanged, including 0 and -1.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissingTexts))]
    public void FalseFlagsAndMissingTexts_AreWrittenAsTheyCome(string what, string tail)
    {
        using var rig = AdsRig.Start(AdsRig.ManagerScene());
        var e = rig.Events;
        switch (what)
        {
            case "availability off": e.RewardedVideoAvailabilityChanged.Raise(false); break;
            // The null id leaves the line ending straight after "for instance: ".
            case "demand-only without id": e.DemandOnlyInterstitialReady.Raise(null); break;
            case "error without description": e.BannerLoadFailed.Raise(new AdError(null, 0)); break;
            // The negative amount is written as it is: "amount = -1 name = ".
            case "payout without reward name": e.RewardedVideoRewarded.Raise(new AdPlacement(null, -1, null)); break;
            // The amount 3 and the "p" are given but must not show, as a click line carries only
            // the name.
            case "click without reward name": e.RewardedVideoClicked.Raise(new AdPlacement(null, 3, "p")); break;
            // Serves the last label, with id and description both null and only the code 7 left to
            // print. A new row without its own case would also land here and fail on the text.
            default: e.DemandOnlyInterstitialLoadFailed.Raise(null, new AdError(null, 7)); break;
        }
        rig.Deliver();
        Assert.Equal(new[] { AdsRig.Prefix + tail }, rig.AdLines());
    }
}
