using BusRoute.Engine.Core;

namespace BusRoute.Game.LevelPlay;

/// <summary>
/// Keeps its object with the bus every frame: the bus's x and z at its own height, the bus's
/// heading with its own pitch and roll.
/// </summary>
public class moveWithbus : Component
{
    private Transform? bus;

    /// <summary>The followed transform; set by the scene builders.</summary>
    public Transform? Bus
    {
        get => bus;
        set => bus = value;
    }

    protected override void OnUpdate()
    {
        if (bus == null || bus.Object.IsDestroyed) return;
        var target = bus.Position;
        var own = Transform.Position;
        Transform.Position = new(target.X, own.Y, target.Z);
        var angles = Transform.EulerAngles;
        Transform.EulerAngles = new(angles.X, bus.EulerAngles.Y, angles.Z);
    }
}
