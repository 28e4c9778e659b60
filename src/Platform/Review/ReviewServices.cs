using BusRoute.Engine.Core;
using BusRoute.Platform.Ads;

namespace BusRoute.Platform.Review;

/// <summary>
/// The review service of an engine. Hosts and tests install it before the first scene starts;
/// when none was installed, the first use installs the local rating dialog. It is stepped once a frame.
/// </summary>
public sealed class ReviewServices : IFrameSystem
{
    private IReviewService? _current;

    private ReviewServices() { }

    /// <summary>The engine's review service.</summary>
    public static IReviewService Of(GameEngine engine)
    {
        var slot = Slot(engine);
        return slot._current ??= new LocalReviewService(engine);
    }

    /// <summary>Makes <paramref name="service"/> the engine's review service and returns it.</summary>
    public static T Install<T>(GameEngine engine, T service) where T : IReviewService
    {
        Slot(engine)._current = service;
        return service;
    }

    /// <summary>Installs the local rating dialog.</summary>
    public static LocalReviewService InstallLocal(GameEngine engine) => Install(engine, new LocalReviewService(engine));

    /// <summary>Installs a scripted service for tests.</summary>
    public static ScriptedReviewService InstallScripted(GameEngine engine) => Install(engine, new ScriptedReviewService(engine));

    void IFrameSystem.OnFrame(GameEngine engine)
    {
        if (_current is IFrameSystem stepped) stepped.OnFrame(engine);
    }

    internal static ReviewServices CreateSlot() => new();

    private static ReviewServices Slot(GameEngine engine)
    {
        PlatformServiceSystems.Ensure(engine);
        return engine.GetSystem<ReviewServices>()!;
    }
}
