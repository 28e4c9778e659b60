using System.Numerics;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// Where a wheel model should be drawn, in the space of the vehicle's object (+X right,
/// +Y up, +Z forward). The rotation turns a wheel whose axle lies along X: steer about Y,
/// roll about the axle.
/// </summary>
/// <param name="Position">Hub centre in the object's space.</param>
/// <param name="Rotation">Steer and roll of the wheel in the object's space.</param>
/// <param name="Grounded">Whether the wheel stands on ground.</param>
public readonly record struct WheelPose(Vector3 Position, Quaternion Rotation, bool Grounded);
