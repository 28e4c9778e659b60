using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using BusRoute.Platform.Ads;
using BusRoute.Platform.Analytics;
using BusRoute.Platform.Review;
using BusRoute.Platform.Tweening;

namespace BusRoute.Platform;

/// <summary>
/// Registers the frame systems of all platform services at once, on the first use of any, so
/// they step in one fixed order whichever a scene asks for first: an ad handler (run from the
/// ad service's step) may well be the first to start a tween or ask for a review.
/// </summary>
internal static class PlatformServiceSystems
{
    public static void Ensure(GameEngine engine)
    {
        var services = engine.Services;
        if (services.Get<AdServices>() != null) return;
        services.Add(AdServices.CreateSlot());
        services.Add(AnalyticsServices.CreateSlot());
        services.Add(ReviewServices.CreateSlot());
        services.Add(Tweens.Create(engine));
        CapturePointerWhileShowing(engine);
    }

    // Apart from Ensure, which runs on every look-up of a service: its lambda's closure would be
    // made on every call, not only on the first.
    private static void CapturePointerWhileShowing(GameEngine engine)
    {
        // Full-screen ads and the rating dialog sit over the UI and take the pointer from it.
        // Only services already made count: asking would make one, or report one missing.
        UiSystem.Of(engine).AddPointerCapture(() =>
            AdServices.IsCapturingPointer(engine) || ReviewServices.IsCapturingPointer(engine));
    }
}
