using BusRoute.Engine.Core;

namespace BusRoute.Platform.Ads;

/// <summary>
/// The ad service of an engine. The host installs the implementation before the first scene
/// starts; a scene that asks when none was installed gets one error line and a stand-in that
/// does nothing. The service is stepped once a frame.
/// </summary>
public sealed class AdServices : IFrameSystem
{
    private readonly ServiceSlot<IAdService> _ads = new("ad", static e => new InertAdService(e.Log));

    private AdServices() { }

    /// <summary>The engine's ad service.</summary>
    public static IAdService Of(GameEngine engine) => Slot(engine)._ads.Get(engine);

    /// <summary>Makes <paramref name="service"/> the engine's ad service and returns it.</summary>
    public static T Install<T>(GameEngine engine, T service) where T : IAdService => Slot(engine)._ads.Install(service);

    /// <summary>Names the engine's ad service: <paramref name="create"/> makes it when a scene first asks for it.</summary>
    public static void InstallOnFirstUse(GameEngine engine, Func<GameEngine, IAdService> create) => Slot(engine)._ads.InstallOnFirstUse(create);

    /// <summary>Installs the house-ad network, with <paramref name="settings"/> or those from the environment.</summary>
    public static HouseAdService InstallHouse(GameEngine engine, HouseAdSettings? settings = null) =>
        Install(engine, new HouseAdService(engine, settings ?? HouseAdSettings.FromEnvironment(engine.Log)));

    /// <summary>What the host draws of the engine's ad service: null unless one that shows its ads through the host has been made.</summary>
    public static IAdScreen? ScreenOf(GameEngine engine) => Slot(engine)._ads.Current as IAdScreen;

    /// <summary>True while the service made so far shows a full-screen ad; asks for none.</summary>
    internal static bool IsCapturingPointer(GameEngine engine) => Slot(engine)._ads.Current?.IsCapturingPointer ?? false;

    void IFrameSystem.OnFrame(GameEngine engine) => _ads.Step(engine);

    internal static AdServices CreateSlot() => new();

    private static AdServices Slot(GameEngine engine)
    {
        PlatformServiceSystems.Ensure(engine);
        return engine.Services.Get<AdServices>()!;
    }
}
