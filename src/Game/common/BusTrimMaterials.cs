using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Common;

/// <summary>The materials of a bus model that do not change with the livery.</summary>
public sealed record BusTrimMaterials(Material Glass, Material Tyre, Material Hub, Material Bumper, Material HeadLamp, Material TailLamp, Material Sign)
{
    /// <summary>New trim materials for one scene.</summary>
    public static BusTrimMaterials Create() => new(
        new Material("Bus glass", Color.FromHex("#2B4C6F")),
        new Material("Bus tyre", Color.FromHex("#202226")),
        new Material("Bus hub", Color.FromHex("#B8BEC6")),
        new Material("Bus bumper", Color.FromHex("#30343A")),
        new Material("Bus head lamp", Color.FromHex("#FFF4C2")),
        new Material("Bus tail lamp", Color.FromHex("#D7263D")),
        new Material("Bus sign", Color.FromHex("#FFB000")));
}
