using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using BusRoute.Platform.Analytics;
using BusRoute.Platform.Review;
using BusRoute.Platform.Tweening;

namespace BusRoute.Platform.Ads;

/// <summary>
/// Registers the frame systems of all platform services at once, on the first use of any.
/// The engine's system list must not grow while it steps its systems, and an ad handler (run
/// from the ad service's step) may well be the first to start a tween or ask for a review.
/// </summary>
internal static class PlatformServiceSystems
{
    public static void Ensure(GameEngine engine)
    {
        if (engine.GetSystem<AdServices>() != null) return;
        engine.AddSystem(AdServices.CreateSlot());
        engine.AddSystem(AnalyticsServices.CreateSlot());
        engine.AddSystem(ReviewServices.CreateSlot());
        engine.AddSystem(Tweens.Create(engine));
        CapturePointerWhileShowing(engine);
    }

    // Apart from Ensure, which runs on every look-up of a service: its lambda's closure would be
    // made on every call, not only on the first.
    private static void CapturePointerWhileShowing(GameEngine engine)
    {
        // Full-screen ads and the rating dialog sit over the UI and take the pointer from it.
        UiSystem.Of(engine).AddPointerCapture(() =>
            AdServices.Of(engine).IsCapturingPointer || ReviewServices.Of(engine).IsCapturingPointer);
    }
}
