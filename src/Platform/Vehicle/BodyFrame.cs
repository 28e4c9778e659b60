/*
 * Takes a rigid body's position and rotation once and derives its world axes from them, so code
 * sharing one frame works from the same pose even after the body moves.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace BusRoute.Platform.Vehicle;

/// <summary>The body's pose and axes, read once per step.</summary>
internal readonly struct BodyFrame
{
    public readonly Vector3 Position;
    public readonly Quaternion Orientation;
    public readonly Vector3 Up;
    public readonly Vector3 Forward;

    public BodyFrame(RigidBody body)
    {
        Position = body.Position;
        Orientation = body.Orientation;
        Up = Vector3.Transform(Vector3.UnitY, Orientation);
        Forward = Vector3.Transform(-Vector3.UnitZ, Orientation);
    }

    /// <summary>
    /// Rotates first, then translates, so local is an offset from the body's origin.
    /// </summary>
    public Vector3 ToWorld(Vector3 local) => Position + Vector3.Transform(local, Orientation);
}
