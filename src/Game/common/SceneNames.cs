namespace BusRoute.Game.Common;

/// <summary>Scene names and the build index that loaders use.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string MainMenu = "MainMenu";
    public const string GamePlay = "GamePlay";

    /// <summary>The build index that "Home" and the timed loader load: the menu.</summary>
    public const int MenuBuildIndex = 1;
}
