using BusRoute.Engine.Core;
using BusRoute.Platform.Ads;

namespace BusRoute.Platform.Analytics;

/// <summary>
/// The analytics and messaging services of an engine. Hosts and tests install them before the
/// first scene starts; when none was installed, the first use installs the local one. The
/// services that need it are stepped once a frame.
/// </summary>
public sealed class AnalyticsServices : IFrameSystem
{
    private IAnalyticsService? _analytics;
    private IMessagingService? _messaging;
    private AnalyticsServices() { }

    /// <summary>The engine's analytics service.</summary>
    public static IAnalyticsService Of(GameEngine engine)
    {
        var slot = Slot(engine);
        return slot._analytics ??= new LocalAnalyticsService(engine);
    }

    /// <summary>The engine's push-messaging service.</summary>
    public static IMessagingService MessagingOf(GameEngine engine)
    {
        var slot = Slot(engine);
        return slot._messaging ??= new LocalMessagingService(engine);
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

    /// <summary>Installs the local analytics and messaging services.</summary>
    public static void InstallLocal(GameEngine engine)
    {
        Install(engine, new LocalAnalyticsService(engine));
        InstallMessaging(engine, new LocalMessagingService(engine));
    }

    /// <summary>Installs a scripted analytics service for tests.</summary>
    public static ScriptedAnalyticsService InstallScripted(GameEngine engine) => Install(engine, new ScriptedAnalyticsService(engine));

    /// <summary>Installs a scripted messaging service for tests.</summary>
    public static ScriptedMessagingService InstallScriptedMessaging(GameEngine engine) =>
        InstallMessaging(engine, new ScriptedMessagingService(engine));

    void IFrameSystem.OnFrame(GameEngine engine)
    {
        if (_analytics is IFrameSystem a) a.OnFrame(engine);
        if (_messaging is IFrameSystem m) m.OnFrame(engine);
    }

    internal static AnalyticsServices CreateSlot() => new();

    private static AnalyticsServices Slot(GameEngine engine)
    {
        PlatformServiceSystems.Ensure(engine);
        return engine.GetSystem<AnalyticsServices>()!;
    }
}
