using BusRoute.Engine.Core;
using BusRoute.Engine.UI;

namespace BusRoute.Platform.Vehicle;

/// <summary>What <see cref="DrivingControls.Build(SceneObject, BusParts)"/> and its overload made.</summary>
/// <param name="Root">The controls' root object (switch it off to hide them all).</param>
/// <param name="EngineButton">The engine start/stop button: the level manager's <c>engineButton</c>.</param>
/// <param name="GareButton">The gear button: the level manager's <c>gareButton</c>.</param>
/// <param name="SteerLeft">Steers left while held.</param>
/// <param name="SteerRight">Steers right while held.</param>
/// <param name="Accelerator">Drives while held.</param>
/// <param name="Brake">Brakes while held.</param>
/// <param name="SteeringWheel">The on-screen steering wheel.</param>
/// <param name="HornButton">Sounds the horn.</param>
/// <param name="LightsButton">Switches the headlights.</param>
/// <param name="HazardButton">Switches the hazard lights.</param>
/// <param name="LeftIndicatorButton">Switches the left indicator.</param>
/// <param name="RightIndicatorButton">Switches the right indicator.</param>
/// <param name="Speed">The speed readout's text.</param>
/// <param name="Controller">The car controller the controls drive.</param>
/// <param name="Settings">The steering settings the controls follow.</param>
public sealed record DrivingControlSet(
    SceneObject Root,
    Button EngineButton,
    Button GareButton,
    Button SteerLeft,
    Button SteerRight,
    Button Accelerator,
    Button Brake,
    SteeringWheel SteeringWheel,
    Button HornButton,
    Button LightsButton,
    Button HazardButton,
    Button LeftIndicatorButton,
    Button RightIndicatorButton,
    Text Speed,
    CarController Controller,
    VehicleSettings Settings);
