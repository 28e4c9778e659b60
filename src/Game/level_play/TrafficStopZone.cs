using System.Runtime.CompilerServices;
using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;
using BusRoute.Platform.Paths;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// A trigger volume that holds traffic: a "car1" car staying inside has its path mover paused
/// and its wheels stopped, every physics step; leaving starts both again.
/// </summary>
public abstract class TrafficStopZone : Component
{
    // Cars already reported as having no path mover; weak, so scene objects are not kept alive.
    private static readonly ConditionalWeakTable<SceneObject, object> ReportedWithoutMover = new();
    // Reused: a car staying in the zone has its wheels set every physics step.
    private readonly List<WheelRotation> _wheels = new();

    protected override void OnTriggerStayed(Collider other)
    {
        var car = other.Object;
        if (car.Tag != Tags.Car1) return;
        MoverOf(car)?.Pause();
        SetWheels(car, false);
    }

    protected override void OnTriggerLeft(Collider other)
    {
        var car = other.Object;
        if (car.Tag != Tags.Car1) return;
        CarLeft();
        MoverOf(car)?.Resume();
        SetWheels(car, true);
    }

    /// <summary>Runs when a car leaves, before it is let go.</summary>
    protected virtual void CarLeft() { }

    private PathMover? MoverOf(SceneObject car)
    {
        var mover = car.GetComponent<PathMover>();
        if (mover == null && !ReportedWithoutMover.TryGetValue(car, out _))
        {
            ReportedWithoutMover.Add(car, this);
            Log.Warning($"{car.Name}: tagged {Tags.Car1} but has no path mover; the stop zones only stop its wheels");
        }
        return mover;
    }

    private void SetWheels(SceneObject car, bool on)
    {
        car.GetComponentsInChildren(_wheels);
        foreach (var wheel in _wheels) wheel.Enabled = on;
        _wheels.Clear();
    }
}
