using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Spins a traffic car's wheel about its own x axis by a fixed turn per frame, taken from the
/// frame time when the wheel starts. The level manager's stopped time scale holds it still.
/// </summary>
public class WheelRotation : Component
{
    /// <summary>Frame time (scaled seconds) sampled at start; the wheel turns speed × 500 degrees a frame.</summary>
    public float speed;

    protected override void OnStart() => speed = Engine.Time.DeltaTime;

    protected override void OnUpdate() => wheelrotate();

    public void wheelrotate()
    {
        if (Engine.Time.Scale == GameManagerU.StoppedTimeScale) return;
        Transform.Rotate(new Vector3(speed * 500f, 0f, 0f));
    }
}
