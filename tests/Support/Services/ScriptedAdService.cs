using BusRoute.Engine.Core;
using BusRoute.Platform.Ads;

namespace BusRoute.Testing;

/// <summary>
/// An ad service for tests: readiness and availability are set by the test, events are raised
/// by the test through <see cref="Events"/> (and delivered like the real ones, by a later
/// frame's step), and every call is recorded in <see cref="Calls"/>.
/// </summary>
public sealed class ScriptedAdService : IAdService, IFrameSystem
{
    private readonly List<string> _calls = new();

    /// <summary>Creates the service for <paramref name="engine"/>.</summary>
    public ScriptedAdService(GameEngine engine) =>
        Events = new AdEvents(new AdEventQueue(engine.Log, () => engine.Time.FrameCount));

    /// <inheritdoc />
    public AdEvents Events { get; }

    /// <summary>What <see cref="IsInterstitialReady"/> answers.</summary>
    public bool InterstitialReady { get; set; }

    /// <summary>What <see cref="IsRewardedVideoAvailable"/> answers.</summary>
    public bool RewardedVideoAvailable { get; set; }

    /// <summary>What <see cref="IsCapturingPointer"/> answers.</summary>
    public bool CapturingPointer { get; set; }

    /// <summary>The calls made, oldest first, as "Name" or "Name(argument, ...)".</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The key of the last <see cref="Initialize"/>, or null.</summary>
    public string? AppKey { get; private set; }

    /// <summary>True after <see cref="DisplayBanner"/>, false after <see cref="HideBanner"/>.</summary>
    public bool BannerDisplayed { get; private set; }

    /// <summary>The last pause state passed in.</summary>
    public bool ApplicationPaused { get; private set; }

    /// <inheritdoc />
    public bool IsCapturingPointer => CapturingPointer;

    /// <summary>How many calls were made with this exact text.</summary>
    public int CountOf(string call) => _calls.Count(c => c == call);

    /// <summary>Forgets the recorded calls.</summary>
    public void ClearCalls() => _calls.Clear();

    /// <inheritdoc />
    public void CheckIntegration() => _calls.Add(nameof(CheckIntegration));

    /// <inheritdoc />
    public void Initialize(string appKey)
    {
        AppKey = appKey;
        _calls.Add($"{nameof(Initialize)}({appKey})");
    }

    /// <inheritdoc />
    public void LoadInterstitial() => _calls.Add(nameof(LoadInterstitial));

    /// <inheritdoc />
    public bool IsInterstitialReady()
    {
        _calls.Add(nameof(IsInterstitialReady));
        return InterstitialReady;
    }

    /// <inheritdoc />
    public void ShowInterstitial() => _calls.Add(nameof(ShowInterstitial));

    /// <inheritdoc />
    public bool IsRewardedVideoAvailable()
    {
        _calls.Add(nameof(IsRewardedVideoAvailable));
        return RewardedVideoAvailable;
    }

    /// <inheritdoc />
    public void ShowRewardedVideo() => _calls.Add(nameof(ShowRewardedVideo));

    /// <inheritdoc />
    public void LoadBanner(BannerSize size, BannerPosition position) =>
        _calls.Add($"{nameof(LoadBanner)}({size.Description}, {(int)position})");

    /// <inheritdoc />
    public void DisplayBanner()
    {
        BannerDisplayed = true;
        _calls.Add(nameof(DisplayBanner));
    }

    /// <inheritdoc />
    public void HideBanner()
    {
        BannerDisplayed = false;
        _calls.Add(nameof(HideBanner));
    }

    /// <inheritdoc />
    public void SetApplicationPaused(bool paused)
    {
        ApplicationPaused = paused;
        _calls.Add($"{nameof(SetApplicationPaused)}({paused})");
    }

    void IFrameSystem.OnFrame(GameEngine engine) => Events.Queue.DeliverDue(engine.Time.FrameCount);
}
