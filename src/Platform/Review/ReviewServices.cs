using BusRoute.Engine.Core;

namespace BusRoute.Platform.Review;

/// <summary>
/// The review service of an engine. The host installs it before the first scene starts; a scene
/// that asks when none was installed gets one error line and a stand-in that does nothing.
/// It is stepped once a frame.
/// </summary>
public sealed class ReviewServices : IFrameSystem
{
    private readonly ServiceSlot<IReviewService> _review = new("review", static _ => new InertReviewService());

    private ReviewServices() { }

    /// <summary>The engine's review service.</summary>
    public static IReviewService Of(GameEngine engine) => Slot(engine)._review.Get(engine);

    /// <summary>Makes <paramref name="service"/> the engine's review service and returns it.</summary>
    public static T Install<T>(GameEngine engine, T service) where T : IReviewService => Slot(engine)._review.Install(service);

    /// <summary>Names the engine's review service: <paramref name="create"/> makes it when a scene first asks for it.</summary>
    public static void InstallOnFirstUse(GameEngine engine, Func<GameEngine, IReviewService> create) => Slot(engine)._review.InstallOnFirstUse(create);

    /// <summary>Installs the local rating dialog.</summary>
    public static LocalReviewService InstallLocal(GameEngine engine) => Install(engine, new LocalReviewService(engine));

    /// <summary>What the host draws of the engine's review service: null unless one that shows its dialog through the host has been made.</summary>
    public static IReviewScreen? ScreenOf(GameEngine engine) => Slot(engine)._review.Current as IReviewScreen;

    /// <summary>True while the service made so far shows its dialog; asks for none.</summary>
    internal static bool IsCapturingPointer(GameEngine engine) => Slot(engine)._review.Current?.IsCapturingPointer ?? false;

    void IFrameSystem.OnFrame(GameEngine engine) => _review.Step(engine);

    internal static ReviewServices CreateSlot() => new();

    private static ReviewServices Slot(GameEngine engine)
    {
        PlatformServiceSystems.Ensure(engine);
        return engine.Services.Get<ReviewServices>()!;
    }
}
