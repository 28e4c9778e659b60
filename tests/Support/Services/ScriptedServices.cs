using BusRoute.Engine.Core;
using BusRoute.Platform.Ads;
using BusRoute.Platform.Analytics;
using BusRoute.Platform.Review;

namespace BusRoute.Testing;

/// <summary>Installs the scripted services on an engine, before its first scene asks for them.</summary>
public static class ScriptedServices
{
    /// <summary>Installs a scripted ad service.</summary>
    public static ScriptedAdService InstallAds(GameEngine engine) => AdServices.Install(engine, new ScriptedAdService(engine));

    /// <summary>Installs a scripted analytics service.</summary>
    public static ScriptedAnalyticsService InstallAnalytics(GameEngine engine) => AnalyticsServices.Install(engine, new ScriptedAnalyticsService(engine));

    /// <summary>Installs a scripted messaging service.</summary>
    public static ScriptedMessagingService InstallMessaging(GameEngine engine) => AnalyticsServices.InstallMessaging(engine, new ScriptedMessagingService(engine));

    /// <summary>Installs a scripted review service.</summary>
    public static ScriptedReviewService InstallReview(GameEngine engine) => ReviewServices.Install(engine, new ScriptedReviewService(engine));
}
