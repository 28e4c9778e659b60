using BusRoute.Engine.Rendering;

namespace BusRoute.Platform.Vehicle;

/// <summary>The materials of one bus as the factory makes it, shared by its parts only.</summary>
internal sealed class BusLook
{
    public Material Paint { get; } = new("Bus Paint", Color.FromBytes(240, 196, 32));

    public Material Tyre { get; } = new("Bus Tyre", Color.FromBytes(30, 30, 32));

    // Lamps give their own light, so they show in the dark.
    public Material Headlamp { get; } = new("Bus Headlamp", Color.FromBytes(255, 250, 220)) { Unlit = true };

    public Material Indicator { get; } = new("Bus Indicator", Color.FromBytes(255, 150, 20)) { Unlit = true };
}
