namespace BusRoute.Platform.Ads;

/// <summary>
/// The ad service's 34 events. Each is reported when it happens, queued, and delivered on the
/// main thread by the service's per-frame step, one at a time, in the order reported.
/// Instance ids name demand-only ad instances and may be missing (null).
/// </summary>
public sealed class AdEvents
{
    /// <summary>Creates the events, all reporting into <paramref name="queue"/>.</summary>
    public AdEvents(AdEventQueue queue)
    {
        Queue = queue;
        RewardedVideoOpened = new AdEvent(queue, nameof(RewardedVideoOpened));
        RewardedVideoClosed = new AdEvent(queue, nameof(RewardedVideoClosed));
        RewardedVideoAvailabilityChanged = new AdEvent<bool>(queue, nameof(RewardedVideoAvailabilityChanged));
        RewardedVideoStarted = new AdEvent(queue, nameof(RewardedVideoStarted));
        RewardedVideoEnded = new AdEvent(queue, nameof(RewardedVideoEnded));
        RewardedVideoRewarded = new AdEvent<AdPlacement>(queue, nameof(RewardedVideoRewarded));
        RewardedVideoShowFailed = new AdEvent<AdError>(queue, nameof(RewardedVideoShowFailed));
        RewardedVideoClicked = new AdEvent<AdPlacement>(queue, nameof(RewardedVideoClicked));
        DemandOnlyRewardedVideoOpened = new AdEvent<string?>(queue, nameof(DemandOnlyRewardedVideoOpened));
        DemandOnlyRewardedVideoClosed = new AdEvent<string?>(queue, nameof(DemandOnlyRewardedVideoClosed));
        DemandOnlyRewardedVideoLoaded = new AdEvent<string?>(queue, nameof(DemandOnlyRewardedVideoLoaded));
        DemandOnlyRewardedVideoRewarded = new AdEvent<string?>(queue, nameof(DemandOnlyRewardedVideoRewarded));
        DemandOnlyRewardedVideoShowFailed = new AdEvent<string?, AdError>(queue, nameof(DemandOnlyRewardedVideoShowFailed));
        DemandOnlyRewardedVideoClicked = new AdEvent<string?>(queue, nameof(DemandOnlyRewardedVideoClicked));
        DemandOnlyRewardedVideoLoadFailed = new AdEvent<string?, AdError>(queue, nameof(DemandOnlyRewardedVideoLoadFailed));
        InterstitialReady = new AdEvent(queue, nameof(InterstitialReady));
        InterstitialLoadFailed = new AdEvent<AdError>(queue, nameof(InterstitialLoadFailed));
        InterstitialShowSucceeded = new AdEvent(queue, nameof(InterstitialShowSucceeded));
        InterstitialShowFailed = new AdEvent<AdError>(queue, nameof(InterstitialShowFailed));
        InterstitialClicked = new AdEvent(queue, nameof(InterstitialClicked));
        InterstitialOpened = new AdEvent(queue, nameof(InterstitialOpened));
        InterstitialClosed = new AdEvent(queue, nameof(InterstitialClosed));
        DemandOnlyInterstitialReady = new AdEvent<string?>(queue, nameof(DemandOnlyInterstitialReady));
        DemandOnlyInterstitialLoadFailed = new AdEvent<string?, AdError>(queue, nameof(DemandOnlyInterstitialLoadFailed));
        DemandOnlyInterstitialShowFailed = new AdEvent<string?, AdError>(queue, nameof(DemandOnlyInterstitialShowFailed));
        DemandOnlyInterstitialClicked = new AdEvent<string?>(queue, nameof(DemandOnlyInterstitialClicked));
        DemandOnlyInterstitialOpened = new AdEvent<string?>(queue, nameof(DemandOnlyInterstitialOpened));
        DemandOnlyInterstitialClosed = new AdEvent<string?>(queue, nameof(DemandOnlyInterstitialClosed));
        BannerLoaded = new AdEvent(queue, nameof(BannerLoaded));
        BannerLoadFailed = new AdEvent<AdError>(queue, nameof(BannerLoadFailed));
        BannerClicked = new AdEvent(queue, nameof(BannerClicked));
        BannerScreenPresented = new AdEvent(queue, nameof(BannerScreenPresented));
        BannerScreenDismissed = new AdEvent(queue, nameof(BannerScreenDismissed));
        BannerLeftApplication = new AdEvent(queue, nameof(BannerLeftApplication));
    }

    /// <summary>The queue the events report into.</summary>
    public AdEventQueue Queue { get; }

    /// <summary>A rewarded video opened full-screen.</summary>
    public AdEvent RewardedVideoOpened { get; }

    /// <summary>A rewarded video was closed.</summary>
    public AdEvent RewardedVideoClosed { get; }

    /// <summary>Whether a rewarded video can be shown changed; the flag is true when one can now be shown.</summary>
    public AdEvent<bool> RewardedVideoAvailabilityChanged { get; }

    /// <summary>A rewarded video started playing.</summary>
    public AdEvent RewardedVideoStarted { get; }

    /// <summary>A rewarded video played to its end.</summary>
    public AdEvent RewardedVideoEnded { get; }

    /// <summary>A rewarded video paid out its placement's reward.</summary>
    public AdEvent<AdPlacement> RewardedVideoRewarded { get; }

    /// <summary>A rewarded video could not be shown.</summary>
    public AdEvent<AdError> RewardedVideoShowFailed { get; }

    /// <summary>A rewarded video was clicked.</summary>
    public AdEvent<AdPlacement> RewardedVideoClicked { get; }

    /// <summary>A demand-only rewarded video (named by its instance id) opened.</summary>
    public AdEvent<string?> DemandOnlyRewardedVideoOpened { get; }

    /// <summary>A demand-only rewarded video was closed.</summary>
    public AdEvent<string?> DemandOnlyRewardedVideoClosed { get; }

    /// <summary>A demand-only rewarded video was loaded.</summary>
    public AdEvent<string?> DemandOnlyRewardedVideoLoaded { get; }

    /// <summary>A demand-only rewarded video paid out.</summary>
    public AdEvent<string?> DemandOnlyRewardedVideoRewarded { get; }

    /// <summary>A demand-only rewarded video could not be shown.</summary>
    public AdEvent<string?, AdError> DemandOnlyRewardedVideoShowFailed { get; }

    /// <summary>A demand-only rewarded video was clicked.</summary>
    public AdEvent<string?> DemandOnlyRewardedVideoClicked { get; }

    /// <summary>A demand-only rewarded video could not be loaded.</summary>
    public AdEvent<string?, AdError> DemandOnlyRewardedVideoLoadFailed { get; }

    /// <summary>An interstitial was loaded and can be shown.</summary>
    public AdEvent InterstitialReady { get; }

    /// <summary>An interstitial could not be loaded.</summary>
    public AdEvent<AdError> InterstitialLoadFailed { get; }

    /// <summary>An interstitial is being shown (it is on the screen).</summary>
    public AdEvent InterstitialShowSucceeded { get; }

    /// <summary>An interstitial could not be shown.</summary>
    public AdEvent<AdError> InterstitialShowFailed { get; }

    /// <summary>An interstitial was clicked.</summary>
    public AdEvent InterstitialClicked { get; }

    /// <summary>An interstitial opened full-screen.</summary>
    public AdEvent InterstitialOpened { get; }

    /// <summary>An interstitial was closed.</summary>
    public AdEvent InterstitialClosed { get; }

    /// <summary>A demand-only interstitial (named by its instance id) is ready.</summary>
    public AdEvent<string?> DemandOnlyInterstitialReady { get; }

    /// <summary>A demand-only interstitial could not be loaded.</summary>
    public AdEvent<string?, AdError> DemandOnlyInterstitialLoadFailed { get; }

    /// <summary>A demand-only interstitial could not be shown.</summary>
    public AdEvent<string?, AdError> DemandOnlyInterstitialShowFailed { get; }

    /// <summary>A demand-only interstitial was clicked.</summary>
    public AdEvent<string?> DemandOnlyInterstitialClicked { get; }

    /// <summary>A demand-only interstitial opened.</summary>
    public AdEvent<string?> DemandOnlyInterstitialOpened { get; }

    /// <summary>A demand-only interstitial was closed.</summary>
    public AdEvent<string?> DemandOnlyInterstitialClosed { get; }

    /// <summary>A banner was loaded.</summary>
    public AdEvent BannerLoaded { get; }

    /// <summary>A banner could not be loaded.</summary>
    public AdEvent<AdError> BannerLoadFailed { get; }

    /// <summary>The banner was clicked.</summary>
    public AdEvent BannerClicked { get; }

    /// <summary>The banner presented a full-screen view.</summary>
    public AdEvent BannerScreenPresented { get; }

    /// <summary>The banner's full-screen view was dismissed.</summary>
    public AdEvent BannerScreenDismissed { get; }

    /// <summary>A banner click left the application.</summary>
    public AdEvent BannerLeftApplication { get; }
}
