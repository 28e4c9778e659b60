using BusRoute.Engine.Scenes;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes.Gameplay;
using BusRoute.Game.Scenes.MainMenu;
using BusRoute.Game.Scenes.Menu;
using BusRoute.Game.Scenes.Splash;

namespace BusRoute.Game.Scenes;

/// <summary>The game's scenes in build order: splash, menu (index 1), title, gameplay.</summary>
public static class BuildList
{
    /// <summary>The build list the hosts load.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; } = new[]
    {
        new SceneDefinition(SceneNames.Splash, SplashScene.Build),
        new SceneDefinition(SceneNames.Menu, MenuScene.Build),
        new SceneDefinition(SceneNames.MainMenu, MainMenuScene.Build),
        new SceneDefinition(SceneNames.GamePlay, GamePlayScene.Build),
    };
}
