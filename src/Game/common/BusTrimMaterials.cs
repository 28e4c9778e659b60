using BusRoute.Engine.Rendering;

namespace BusRoute.Game.Common;

/// <summary>The materials of a bus that do not change with the livery; <paramref name="Windows"/> are the side windows.</summary>
public sealed record BusTrimMaterials(Material Glass, Material Windows, Material Tyre, Material Hub, Material Bumper, Material HeadLamp, Material TailLamp, Material Sign)
{
    /// <summary>New trim materials for one scene, one glass all round.</summary>
    public static BusTrimMaterials Create()
    {
        var glass = new Material("Bus glass", Color.FromHex("#2B4C6F"));
        return new(
            glass,
            glass,
            new Material("Bus tyre", Color.FromHex("#202226")),
            new Material("Bus hub", Color.FromHex("#B8BEC6")),
            new Material("Bus bumper", Color.FromHex("#30343A")),
            new Material("Bus head lamp", Color.FromHex("#FFF4C2")),
            new Material("Bus tail lamp", Color.FromHex("#D7263D")),
            new Material("Bus sign", Color.FromHex("#FFB000")));
    }
}
