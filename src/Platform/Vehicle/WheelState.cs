using System.Numerics;

namespace BusRoute.Platform.Vehicle;

/// <summary>
/// One wheel as of the last step, for drawing and sound. Angles follow the right-hand rule
/// about the body's axes, so a drawer can apply them as they are.
/// </summary>
public readonly record struct WheelState
{
    /// <summary>Whether the wheel's ray found ground within reach.</summary>
    public bool Grounded { get; init; }

    /// <summary>Hub distance below its mount, in m: the rest length when the wheel hangs free.</summary>
    public float SuspensionLength { get; init; }

    /// <summary>Body-local hub position: the mount moved down by the suspension length.</summary>
    public Vector3 LocalHubPosition { get; init; }

    /// <summary>Steer angle about the body's +Y axis in radians; negative while steering right.</summary>
    public float SteerAngle { get; init; }

    /// <summary>Rolled angle about the wheel's +X axis in radians, wrapped to [-pi, pi); it
    /// decreases while rolling forward.</summary>
    public float SpinAngle { get; init; }

    /// <summary>Load on the tyre in N (zero in the air).</summary>
    public float Load { get; init; }

    /// <summary>World contact point; meaningful only while <see cref="Grounded"/>.</summary>
    public Vector3 ContactPoint { get; init; }

    /// <summary>World ground normal at the contact; meaningful only while <see cref="Grounded"/>.</summary>
    public Vector3 ContactNormal { get; init; }
}
