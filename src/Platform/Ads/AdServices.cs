using BusRoute.Engine.Core;

namespace BusRoute.Platform.Ads;

/// <summary>
/// The ad service of an engine. Hosts and tests install the implementation before the first
/// scene starts; when none was installed, the first use installs the house-ad network with
/// its settings from the environment. The service is stepped once a frame.
/// </summary>
public sealed class AdServices : IFrameSystem
{
    private IAdService? _current;

    private AdServices() { }

    /// <summary>The engine's ad service.</summary>
    public static IAdService Of(GameEngine engine)
    {
        var slot = Slot(engine);
        return slot._current ??= new HouseAdService(engine, HouseAdSettings.FromEnvironment(engine.Log));
    }

    /// <summary>Makes <paramref name="service"/> the engine's ad service and returns it.</summary>
    public static T Install<T>(GameEngine engine, T service) where T : IAdService
    {
        Slot(engine)._current = service;
        return service;
    }

    /// <summary>Installs the house-ad network, with <paramref name="settings"/> or those from the environment.</summary>
    public static HouseAdService InstallHouse(GameEngine engine, HouseAdSettings? settings = null) =>
        Install(engine, new HouseAdService(engine, settings ?? HouseAdSettings.FromEnvironment(engine.Log)));

    /// <summary>Installs a scripted service for tests.</summary>
    public static ScriptedAdService InstallScripted(GameEngine engine) => Install(engine, new ScriptedAdService(engine));

    void IFrameSystem.OnFrame(GameEngine engine)
    {
        if (_current is IFrameSystem stepped) stepped.OnFrame(engine);
    }

    internal static AdServices CreateSlot() => new();

    private static AdServices Slot(GameEngine engine)
    {
        PlatformServiceSystems.Ensure(engine);
        return engine.GetSystem<AdServices>()!;
    }
}
