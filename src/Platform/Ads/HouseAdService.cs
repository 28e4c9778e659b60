/*
 * Simulates an ad network in process: a request starts a countdown or puts an overlay up, and its
 * outcome is raised on Events. OnFrame delivers queued events, then advances the load countdowns
 * and the ad on the screen. Both full-screen kinds share the one Overlay slot, so the show methods
 * test it first and CloseOverlay empties it. Interstitial, rewarded video and banner load
 * independently; a null countdown means no load is running.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Ads;

/// <summary>
/// The local ad network: house ads the desktop host draws over everything else. Loads take
/// <see cref="HouseAdSettings.LoadSeconds"/> and then fill or not as the settings say; a
/// rewarded video is kept loaded from initialisation on. Everything runs in unscaled time and
/// stands still while the application is paused.
/// </summary>
public sealed class HouseAdService : IAdService, IAdScreen, IFrameSystem
{
    private readonly Log _log;
    private bool _initialized;
    private bool _paused;
    private float? _interstitialLoadLeft;
    private bool _interstitialReady;
    private float? _rewardedLoadLeft;
    private bool _rewardedAvailable;

    /// <summary>Creates the network for <paramref name="engine"/>.</summary>
    public HouseAdService(GameEngine engine, HouseAdSettings settings)
    {
        _log = engine.Log;
        Settings = settings;
        // The queue gets a function rather than a number, so it can read the current frame count
        // whenever it needs it.
        Events = new AdEvents(new AdEventQueue(engine.Log, () => engine.Time.FrameCount));
        Banner = new HouseBanner(this);
    }

    /// <summary>How the network behaves.</summary>
    public HouseAdSettings Settings { get; }

    /// <inheritdoc />
    public AdEvents Events { get; }

    /// <summary>The full-screen ad on the screen, or null.</summary>
    public HouseAdOverlay? Overlay { get; private set; }

    /// <summary>The banner strip.</summary>
    public HouseBanner Banner { get; }

    /// <inheritdoc />
    public bool IsCapturingPointer => Overlay != null;

    /// <inheritdoc />
    public void CheckIntegration() =>
        _log.Info($"House ads: integration ok, fill {(Settings.Fills ? "always" : "never")}");

    /// <inheritdoc />
    public void Initialize(string appKey)
    {
        // The key only matters to a real network; it is not written anywhere.
        if (!_initialized) _log.Info("House ads: initialised");
        _initialized = true;
        // Calling this again neither restarts a running load nor replaces a video that is already
        // available.
        if (!_rewardedAvailable && _rewardedLoadLeft == null) _rewardedLoadLeft = Settings.LoadSeconds;
    }

    /// <inheritdoc />
    public void LoadInterstitial()
    {
        // A request made during a load joins it: the countdown is not restarted, and one outcome
        // event answers both.
        if (_interstitialLoadLeft == null) _interstitialLoadLeft = Settings.LoadSeconds;
    }

    /// <inheritdoc />
    public bool IsInterstitialReady() => _interstitialReady && Overlay == null;

    /// <inheritdoc />
    public void ShowInterstitial()
    {
        // Tested before readiness, so a refused show leaves a loaded interstitial ready for later.
        if (Overlay != null)
        {
            Events.InterstitialShowFailed.Raise(new AdError("Another ad is on the screen", AdErrorCodes.AlreadyShowing));
            return;
        }
        if (!_interstitialReady)
        {
            Events.InterstitialShowFailed.Raise(new AdError("No interstitial is ready", AdErrorCodes.NotReady));
            return;
        }
        // Showing uses the ad up. Unlike the rewarded video, no new load follows by itself;
        // LoadInterstitial must be called again.
        _interstitialReady = false;
        Overlay = new HouseAdOverlay(this, HouseAdKind.Interstitial, Settings.InterstitialCountdownSeconds);
        Events.InterstitialOpened.Raise();
        Events.InterstitialShowSucceeded.Raise();
    }

    /// <inheritdoc />
    public bool IsRewardedVideoAvailable() => _rewardedAvailable && Overlay == null;

    /// <inheritdoc />
    public void ShowRewardedVideo()
    {
        if (Overlay != null)
        {
            Events.RewardedVideoShowFailed.Raise(new AdError("Another ad is on the screen", AdErrorCodes.AlreadyShowing));
            return;
        }
        if (!_rewardedAvailable)
        {
            Events.RewardedVideoShowFailed.Raise(new AdError("No rewarded video is available", AdErrorCodes.NotReady));
            return;
        }
        // Cleared along with the availability event; the next load normally starts only in
        // CloseOverlay.
        _rewardedAvailable = false;
        Overlay = new HouseAdOverlay(this, HouseAdKind.RewardedVideo, Settings.RewardedVideoSeconds);
        Events.RewardedVideoAvailabilityChanged.Raise(false);
        Events.RewardedVideoOpened.Raise();
        Events.RewardedVideoStarted.Raise();
    }

    /// <inheritdoc />
    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        Banner.Size = size;
        Banner.Position = position;
        // Restarts a running countdown: with 1.5 s loads, a second call after 1 s gives a single
        // outcome, 2.5 s after the first call. IsLoaded is left alone, so a banner already loaded
        // stays visible meanwhile, with the new size and position.
        Banner.LoadSecondsLeft = Settings.LoadSeconds;
    }

    /// <inheritdoc />
    public void DisplayBanner() => Banner.IsDisplayed = true;

    /// <inheritdoc />
    public void HideBanner() => Banner.IsDisplayed = false;

    /// <inheritdoc />
    public void SetApplicationPaused(bool paused) => _paused = paused;

    void IFrameSystem.OnFrame(GameEngine engine)
    {
        // Runs before the pause check, so events already queued still go out while paused. What
        // the two steps below raise comes after this delivery and waits for a later frame.
        Events.Queue.DeliverDue(engine.Time.FrameCount);
        if (_paused) return;
        float dt = engine.Time.UnscaledDeltaTime;
        AdvanceLoads(dt);
        AdvanceOverlay(dt);
    }

    private void AdvanceLoads(float dt)
    {
        if (Tick(ref _interstitialLoadLeft, dt))
        {
            _interstitialReady = Settings.Fills;
            if (Settings.Fills) Events.InterstitialReady.Raise();
            else Events.InterstitialLoadFailed.Raise(NoFill("interstitial"));
        }
        // Tick stands first so that the countdown runs down even when nothing fills; in that case
        // no event is raised.
        if (Tick(ref _rewardedLoadLeft, dt) && Settings.Fills)
        {
            _rewardedAvailable = true;
            Events.RewardedVideoAvailabilityChanged.Raise(true);
        }
        // Passing this by ref needs LoadSecondsLeft to be a field, not a property. A load without
        // fill also unloads the banner shown before.
        if (Tick(ref Banner.LoadSecondsLeft, dt))
        {
            Banner.IsLoaded = Settings.Fills;
            if (Settings.Fills) Events.BannerLoaded.Raise();
            else Events.BannerLoadFailed.Raise(NoFill("banner"));
        }
    }

    private void AdvanceOverlay(float dt)
    {
        if (Overlay is not { } overlay) return;
        overlay.Elapsed += dt;
        // HasPlayedToEnd makes the payout happen once, though Elapsed keeps growing until the ad
        // is closed.
        if (overlay.Kind == HouseAdKind.RewardedVideo && !overlay.HasPlayedToEnd && overlay.Elapsed >= overlay.Duration)
        {
            overlay.HasPlayedToEnd = true;
            Events.RewardedVideoEnded.Raise();
            Events.RewardedVideoRewarded.Raise(Settings.RewardedPlacement);
        }
    }

    internal bool CloseOverlay(HouseAdOverlay overlay)
    {
        // Refuses an overlay that is no longer the current one, so a late second close raises no
        // second event.
        if (overlay != Overlay || !overlay.CanClose) return false;
        Overlay = null;
        overlay.IsShowing = false;
        if (overlay.Kind == HouseAdKind.Interstitial)
        {
            Events.InterstitialClosed.Raise();
        }
        else
        {
            Events.RewardedVideoClosed.Raise();
            // The next video starts loading as soon as this one is gone.
            _rewardedLoadLeft ??= Settings.LoadSeconds;
        }
        return true;
    }

    /// <summary>
    /// A click only reports; the ad stays up until CloseOverlay.
    /// </summary>
    internal void ClickOverlay(HouseAdOverlay overlay)
    {
        if (overlay != Overlay) return;
        if (overlay.Kind == HouseAdKind.Interstitial) Events.InterstitialClicked.Raise();
        else Events.RewardedVideoClicked.Raise(Settings.RewardedPlacement);
    }

    internal void ClickBanner()
    {
        if (Banner.IsVisible) Events.BannerClicked.Raise();
    }

    /// <summary>
    /// Counts down by dt and returns true just once, on the call that finishes. From 1.5 with steps
    /// of 0.5 it leaves 1.0, then 0.5, and the third call returns true. A zero load time still
    /// waits for the next call.
    /// </summary>
    private static bool Tick(ref float? left, float dt)
    {
        if (left is not { } seconds) return false;
        seconds -= dt;
        // The small tolerance keeps a rounding remainder from costing one more frame.
        if (seconds > 1e-6f)
        {
            left = seconds;
            return false;
        }
        left = null;
        return true;
    }

    private static AdError NoFill(string what) => new($"No {what} to fill the request", AdErrorCodes.NoFill);
}
