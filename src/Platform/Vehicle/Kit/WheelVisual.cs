using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// Puts a wheel model where its wheel is, steered and rolled, after every frame's physics.
/// Sits on the wheel model's object, anywhere below the vehicle's object; the model's axle
/// lies along its own X after <see cref="ModelTurn"/>.
/// </summary>
public sealed class WheelVisual : Component
{
    /// <summary>The wheels to follow.</summary>
    public VehicleWheels? Wheels { get; set; }

    /// <summary>Which wheel: 0 front-left, 1 front-right, 2 rear-left, 3 rear-right, from the driver's seat.</summary>
    public int Wheel { get; set; }

    /// <summary>
    /// Turn applied to the model before the wheel's own: for the primitive cylinder (axis along
    /// Y) a quarter turn about Z, which lays its axis along X.
    /// </summary>
    public Quaternion ModelTurn { get; set; } = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (Wheels is not { IsDestroyed: false } wheels) return;
        var pose = wheels.GetWheelPose(Wheel);
        var vehicle = wheels.Transform;
        Vector3 position = vehicle.TransformPoint(pose.Position);
        Quaternion rotation = vehicle.Rotation * pose.Rotation * ModelTurn;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z)) return;
        Transform.SetPositionAndRotation(position, rotation);
    }
}
