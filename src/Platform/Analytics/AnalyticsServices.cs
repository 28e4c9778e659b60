using BusRoute.Engine.Core;

namespace BusRoute.Platform.Analytics;

/// <summary>
/// The analytics and messaging services of an engine. The host installs them before the first
/// scene starts; a scene that asks for one when none was installed gets one error line and a
/// stand-in that does nothing. The services that need it are stepped once a frame.
/// </summary>
public sealed class AnalyticsServices : IFrameSystem
{
    private readonly ServiceSlot<IAnalyticsService> _analytics = new("analytics", static e => new InertAnalyticsService(e));
    private readonly ServiceSlot<IMessagingService> _messaging = new("messaging", static e => new InertMessagingService(e.Log));

    private AnalyticsServices() { }

    /// <summary>The engine's analytics service.</summary>
    public static IAnalyticsService Of(GameEngine engine) => Slot(engine)._analytics.Get(engine);

    /// <summary>The engine's push-messaging service.</summary>
    public static IMessagingService MessagingOf(GameEngine engine) => Slot(engine)._messaging.Get(engine);

    /// <summary>Makes <paramref name="service"/> the engine's analytics service and returns it.</summary>
    public static T Install<T>(GameEngine engine, T service) where T : IAnalyticsService => Slot(engine)._analytics.Install(service);

    /// <summary>Makes <paramref name="service"/> the engine's messaging service and returns it.</summary>
    public static T InstallMessaging<T>(GameEngine engine, T service) where T : IMessagingService => Slot(engine)._messaging.Install(service);

    /// <summary>
    /// Names the engine's analytics and messaging services: each is made by its function when a
    /// scene first asks for it (a messaging service's clock starts then).
    /// </summary>
    public static void InstallOnFirstUse(GameEngine engine, Func<GameEngine, IAnalyticsService> analytics, Func<GameEngine, IMessagingService> messaging)
    {
        var slot = Slot(engine);
        slot._analytics.InstallOnFirstUse(analytics);
        slot._messaging.InstallOnFirstUse(messaging);
    }

    /// <summary>Installs the local analytics and messaging services.</summary>
    public static void InstallLocal(GameEngine engine)
    {
        Install(engine, new LocalAnalyticsService(engine));
        InstallMessaging(engine, new LocalMessagingService(engine));
    }

    void IFrameSystem.OnFrame(GameEngine engine)
    {
        _analytics.Step(engine);
        _messaging.Step(engine);
    }

    internal static AnalyticsServices CreateSlot() => new();

    private static AnalyticsServices Slot(GameEngine engine)
    {
        PlatformServiceSystems.Ensure(engine);
        return engine.Services.Get<AnalyticsServices>()!;
    }
}
