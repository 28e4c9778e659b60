using BusRoute.Engine.Scenes;

namespace BusRoute.Desktop.Demo;

/// <summary>A scene that shows every model the host draws, for <c>--demo</c>.</summary>
public static partial class DemoScene
{
    /// <summary>A build list holding only the demo scene.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } = [new SceneDefinition("Demo", Build)];

    /// <summary>Creates the demo's objects.</summary>
    public static void Build(SceneBuilder b)
    {
        BuildWorld(b);
        BuildUi(b);
    }

    static partial void BuildWorld(SceneBuilder b);

    static partial void BuildUi(SceneBuilder b);
}
