using BusRoute.Engine.Core;

namespace BusRoute.Platform.Analytics;

/// <summary>
/// The analytics and messaging services of an engine. The host installs them before the first
/// scene starts; a scene that asks for one when none was installed gets one error line and a
/// stand-in that does nothing. The services that need it are stepped once a frame.
/// </summary>
public sealed class AnalyticsServices : IFrameSystem
{
    private IAnalyticsService? _analytics;
    private IMessagingService? _messaging;
    private Func<GameEngine, IAnalyticsService>? _createAnalytics;
    private Func<GameEngine, IMessagingService>? _createMessaging;

    private AnalyticsServices() { }

    /// <summary>The engine's analytics service.</summary>
    public static IAnalyticsService Of(GameEngine engine)
    {
        var slot = Slot(engine);
        if (slot._analytics != null) return slot._analytics;
        if (slot._createAnalytics != null) return slot._analytics = slot._createAnalytics(engine);
        PlatformServiceSystems.ReportMissing(engine, "analytics");
        return slot._analytics = new InertAnalyticsService(engine);
    }

    /// <summary>The engine's push-messaging service.</summary>
    public static IMessagingService MessagingOf(GameEngine engine)
    {
        var slot = Slot(engine);
        if (slot._messaging != null) return slot._messaging;
        if (slot._createMessaging != null) return slot._messaging = slot._createMessaging(engine);
        PlatformServiceSystems.ReportMissing(engine, "messaging");
        return slot._messaging = new InertMessagingService(engine.Log);
    }

    /// <summary>Makes <paramref name="service"/> the engine's analytics service and returns it.</summary>
    public static T Install<T>(GameEngine engine, T service) where T : IAnalyticsService
    {
        Slot(engine)._analytics = service;
        return service;
    }

    /// <summary>Makes <paramref name="service"/> the engine's messaging service and returns it.</summary>
    public static T InstallMessaging<T>(GameEngine engine, T service) where T : IMessagingService
    {
        Slot(engine)._messaging = service;
        return service;
    }

    /// <summary>
    /// Names the engine's analytics and messaging services: each is made by its function when a
    /// scene first asks for it (a messaging service's clock starts then).
    /// </summary>
    public static void InstallOnFirstUse(GameEngine engine, Func<GameEngine, IAnalyticsService> analytics, Func<GameEngine, IMessagingService> messaging)
    {
        var slot = Slot(engine);
        slot._analytics = null;
        slot._messaging = null;
        slot._createAnalytics = analytics;
        slot._createMessaging = messaging;
    }

    /// <summary>Installs the local analytics and messaging services.</summary>
    public static void InstallLocal(GameEngine engine)
    {
        Install(engine, new LocalAnalyticsService(engine));
        InstallMessaging(engine, new LocalMessagingService(engine));
    }

    void IFrameSystem.OnFrame(GameEngine engine)
    {
        if (_analytics is IFrameSystem a) a.OnFrame(engine);
        if (_messaging is IFrameSystem m) m.OnFrame(engine);
    }

    internal static AnalyticsServices CreateSlot() => new();

    private static AnalyticsServices Slot(GameEngine engine)
    {
        PlatformServiceSystems.Ensure(engine);
        return engine.Services.Get<AnalyticsServices>()!;
    }
}
