using BusRoute.Engine.Core;
using BusRoute.Platform.Ads;
using BusRoute.Platform.Analytics;
using BusRoute.Platform.Review;

namespace BusRoute.Desktop.Hosting;

/// <summary>The service implementations the desktop game runs: house ads, local analytics and messaging, the local rating dialog.</summary>
public static class DesktopServices
{
    /// <summary>Installs them into <paramref name="engine"/>; call before the first scene starts.</summary>
    public static void Install(GameEngine engine)
    {
        // Each is made when a scene first asks for it, as before: the messaging token, for one,
        // comes a second after that, when the scene that listens for it is there.
        AdServices.InstallOnFirstUse(engine, static e => new HouseAdService(e, HouseAdSettings.FromEnvironment(e.Log)));
        AnalyticsServices.InstallOnFirstUse(engine, static e => new LocalAnalyticsService(e), static e => new LocalMessagingService(e));
        ReviewServices.InstallOnFirstUse(engine, static e => new LocalReviewService(e));
    }
}
