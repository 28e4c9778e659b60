namespace BusRoute.Platform.Ads;

/// <summary>
/// A full-screen house ad on the screen, as the desktop host draws and drives it. It advances
/// by the engine's unscaled frame time and takes the pointer while it shows.
/// </summary>
public sealed class HouseAdOverlay
{
    private readonly HouseAdService _service;

    internal HouseAdOverlay(HouseAdService service, HouseAdKind kind, float duration)
    {
        _service = service;
        Kind = kind;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>Interstitial or rewarded video.</summary>
    public HouseAdKind Kind { get; }

    /// <summary>The countdown (interstitial) or the video's length (rewarded), in seconds.</summary>
    public float Duration { get; }

    /// <summary>Seconds the ad has been on the screen (counting only while the application runs).</summary>
    public float Elapsed { get; internal set; }

    /// <summary>Seconds until the close button appears (interstitial) or the video ends (rewarded); 0 after.</summary>
    public float SecondsLeft => Math.Max(0f, Duration - Elapsed);

    /// <summary>How far the countdown or the video has run, 0 to 1.</summary>
    public float Progress => Duration <= 0f ? 1f : Math.Clamp(Elapsed / Duration, 0f, 1f);

    /// <summary>True once a rewarded video has played to its end and paid out.</summary>
    public bool HasPlayedToEnd { get; internal set; }

    /// <summary>True when the close button is on offer: an interstitial after its countdown, a rewarded video at any time.</summary>
    public bool CanClose => Kind == HouseAdKind.RewardedVideo || Elapsed >= Duration;

    /// <summary>True until the ad has been closed.</summary>
    public bool IsShowing { get; internal set; } = true;

    /// <summary>The player pressed close; does nothing (false) while <see cref="CanClose"/> is false. A rewarded video closed before its end pays nothing.</summary>
    public bool Close() => _service.CloseOverlay(this);

    /// <summary>The player clicked the ad itself.</summary>
    public void ClickAd() => _service.ClickOverlay(this);
}
