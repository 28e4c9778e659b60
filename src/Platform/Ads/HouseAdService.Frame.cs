/*
 * Runs the house-ad service's clock: each frame it delivers queued events, then counts down the
 * loads and advances the ad on the screen. The close and click methods are called from the overlay
 * and act only on the one currently showing. Outcomes are raised as events, so handlers run in a
 * later frame's step and not inside these methods.
 */
using BusRoute.Engine.Core;

namespace BusRoute.Platform.Ads;

public sealed partial class HouseAdService
{
    void IFrameSystem.OnFrame(GameEngine engine)
    {
        // Delivery comes before the pause check, so events already queued still reach their
        // handlers while the service is paused.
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
        // Tick stands first so that the countdown is used up even without a fill; in that case no
        // event is raised and the availability flag stays as it was.
        if (Tick(ref _rewardedLoadLeft, dt) && Settings.Fills)
        {
            _rewardedAvailable = true;
            Events.RewardedVideoAvailabilityChanged.Raise(true);
        }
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
        // The overlay stays up after its end until it is closed, and Elapsed keeps growing, so
        // HasPlayedToEnd is what limits the reward to one payout.
        if (overlay.Kind == HouseAdKind.RewardedVideo && !overlay.HasPlayedToEnd && overlay.Elapsed >= overlay.Duration)
        {
            overlay.HasPlayedToEnd = true;
            Events.RewardedVideoEnded.Raise();
            Events.RewardedVideoRewarded.Raise(Settings.RewardedPlacement);
        }
    }

    internal bool CloseOverlay(HouseAdOverlay overlay)
    {
        // An overlay that was already closed no longer matches Overlay, so a second close raises
        // no second event.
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
    /// Counts a load down and returns true just once, on the step that finishes it; null means no
    /// load is running. With 0.5 left and steps of 0.2 it leaves 0.3, then 0.1, then finishes. The
    /// small tolerance stops a rounding remainder from costing an extra frame.
    /// </summary>
    private static bool Tick(ref float? left, float dt)
    {
        if (left is not { } seconds) return false;
        seconds -= dt;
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
