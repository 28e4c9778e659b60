/*
 * Looks up the scene's day-and-night controller once on waking, then sets both hands from its
 * current time on every update. The angles are computed afresh rather than added up, so a jump in
 * the time of day moves the hands straight to their new place.
 */
using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Game.LevelPlay;

/// <summary>Turns a clock's hands after the time of day of the scene's day-and-night controller.</summary>
public class VisualClockController : Component
{
    public const string ControllerName = "Day and Night Controller";

    public Transform? hourHand;
    public Transform? minuteHand;
    private float hourHandFactor = 6f;
    private float minuteHandFactor = 30f;
    private DayAndNightControl? dayNightControl;

    protected override void OnWake()
    {
        dayNightControl = Engine.FindByName(ControllerName)?.GetComponent<DayAndNightControl>();
        if (dayNightControl == null)
            Log.Error($"{nameof(VisualClockController)} on {Object.Name}: no {nameof(DayAndNightControl)} on an object named \"{ControllerName}\", the hands stay still");
    }

    protected override void OnUpdate()
    {
        // The cached controller can be destroyed while this clock lives on; the hands then keep
        // their last angles.
        if (dayNightControl == null || dayNightControl.IsDestroyed) return;
        float hours = dayNightControl.currentTime * 24f;
        // The fraction of the hour becomes minutes: a currentTime of 0.4 gives 9.6 hours, so 36
        // minutes.
        float minutes = (hours - MathF.Floor(hours)) * 60f;
        if (hourHand != null) hourHand.LocalEulerAngles = new Vector3(hours * hourHandFactor, 0f, 0f);
        if (minuteHand != null) minuteHand.LocalEulerAngles = new Vector3(minutes * minuteHandFactor, 0f, 0f);
    }
}
