/*
 * Carries one wheel's working values as plain mutable fields; because it is a struct, assigning it
 * copies every field, so code filling one in place must reach it by reference.
 */
using System.Numerics;

namespace BusRoute.Platform.Vehicle;

/// <summary>Per-step working data of one wheel, rebuilt by every raycast.</summary>
internal struct WheelContact
{
    public bool Grounded;
    public float Length;
    public float Compression;
    public float Load;
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 Arm;
    public Vector3 Forward;
    public Vector3 Side;
    public float ForwardMass;
    public float SideMass;
    public float Drive;
    public float RetardLimit;
    public float GripLimit;
    public float AccForward;
    public float AccSide;
}
