/*
 * Keeps one shared sprite per picture in static readonly fields, so the panel and driving-control
 * builders reuse the same instance wherever a picture appears. The fields are filled through Icon
 * when the class is initialised.
 */
using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Scenes.Gameplay.Ui;

/// <summary>The gameplay screen's pictures that the host paints from shapes, by icon name.</summary>
internal static class GameplayArt
{
    public static readonly Sprite EngineOn = Icon("engine-on");
    public static readonly Sprite EngineOff = Icon("engine-off");
    public static readonly Sprite GearForward = Icon("gear-forward");
    public static readonly Sprite GearReverse = Icon("gear-reverse");
    public static readonly Sprite Accelerator = Icon("accelerator");
    public static readonly Sprite Brake = Icon("brake");
    public static readonly Sprite Lights = Icon("lights");
    public static readonly Sprite Pause = Icon("pause");
    public static readonly Sprite Play = Icon("play");
    public static readonly Sprite Home = Icon("home");
    public static readonly Sprite Restart = Icon("restart");
    public static readonly Sprite Star = Icon("star");
    public static readonly Sprite Wheel = Icon("steering-wheel");
    /// <summary>
    /// A single right arrow despite the plural name; the steering drawer shows it for its BUTTONS
    /// mode.
    /// </summary>
    public static readonly Sprite Arrows = Icon("arrow-right");
    public static readonly Sprite ArrowDown = Icon("arrow-down");
    public static readonly Sprite Passenger = Icon("passenger");

    /// <summary>
    /// One string serves as both sprite name and icon key, so renaming it also changes which icon
    /// is asked for.
    /// </summary>
    private static Sprite Icon(string name) => new(name, icon: name);
}
