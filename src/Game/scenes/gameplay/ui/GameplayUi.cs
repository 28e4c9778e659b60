/*
 * Carries the finished screen's references from the builder to whoever wires the scene. Every
 * property is required and init-only, so an object initialiser that leaves one out does not
 * compile, and no reference can be swapped later.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using BusRoute.Platform.Vehicle;

namespace BusRoute.Game.Scenes.Gameplay.Ui;

/// <summary>The gameplay screen's objects that the scene's components are given, as <see cref="GameplayUiBuilder"/> made them.</summary>
internal sealed class GameplayUi
{
    public required SceneObject GamePlayPanel { get; init; }
    public required DrivingControlSet Controls { get; init; }
    public required SceneObject PausePanel { get; init; }
    public required SceneObject WatchVideoPanel { get; init; }
    public required SceneObject LevelDescriptionPanel { get; init; }
    public required SceneObject LevelCompletePanel { get; init; }
    public required SceneObject LevelFailedPanel { get; init; }
    public required SceneObject LoadingPanel { get; init; }
    public required SceneObject EnginePanel { get; init; }
    public required SceneObject StartPanel { get; init; }
    /// <summary>
    /// BuildDrivingPanel returns the steering drawer's handle under this name, not a pedal or
    /// wheel.
    /// </summary>
    public required Button Control { get; init; }
    public required Text Timer { get; init; }
    public required SceneObject TimeUpPanel { get; init; }
    public required SceneObject GameOverPanel { get; init; }
    /// <summary>
    /// BuildDamageMeter makes its slider with whole-number steps and a maximum of 4.
    /// </summary>
    public required Slider Damage { get; init; }
    public required SceneObject WarningPanel { get; init; }
    public required SceneObject ParkPanels { get; init; }
}
