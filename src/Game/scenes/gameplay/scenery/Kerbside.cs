using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Game.Scenes.Gameplay.City;

namespace BusRoute.Game.Scenes.Gameplay.Scenery;

/// <summary>
/// Places along the pavements for the looks' dressing. Distances run along a street from its
/// first intersection's centre, sides are +1 right and -1 left of it; the middle of each side
/// (where stops and stands have their bays and shelters) is left free.
/// </summary>
internal static class Kerbside
{
    /// <summary>The inner strip of the pavement, next to the lots: the verge.</summary>
    public const float VergeLateral = CityLayout.HalfRoad + CityLayout.Pavement - 0.65f, VergeWidth = 1.3f;

    /// <summary>Along each side, the stretches kept clear of the stops' bays and shelters lie between these.</summary>
    public const float FreeUntil = 28f, FreeFrom = 62f;

    /// <summary>Every side of every street, without the riverside road's river walk unless <paramref name="riverside"/>.</summary>
    public static IEnumerable<(GridNode A, GridNode B, float Side)> Sides(bool riverside = false)
    {
        foreach (var (a, b) in CityBuilder.AllStreets())
            foreach (float side in new[] { 1f, -1f })
                if (riverside || !IsRiverWalk(a, b, side)) yield return (a, b, side);
    }

    /// <summary>True for the side of the riverside road that faces the water.</summary>
    public static bool IsRiverWalk(GridNode a, GridNode b, float side) =>
        a.J == 0 && b.J == 0 && At(a, b, CityLayout.Pitch / 2f, side, CityLayout.HalfRoad).Y < 0f;

    /// <summary>A ground-plane point on a street side.</summary>
    public static Vector2 At(GridNode a, GridNode b, float along, float side, float lateral) => CityLayout.OnStreet(a, b, along, side * lateral);

    /// <summary>The yaw of a shape laid along the street.</summary>
    public static float Yaw(GridNode a, GridNode b) => CityLayout.YawOf(CityLayout.Direction(a, b));

    /// <summary>The verge of one side, between the pavement corners.</summary>
    public static void Verge(ShapeBatch verges, GridNode a, GridNode b, float side)
    {
        float corner = CityLayout.HalfRoad + CityLayout.Pavement;
        verges.Box(At(a, b, CityLayout.Pitch / 2f, side, VergeLateral), CityLayout.KerbHeight,
            new Vector3(VergeWidth, 0.02f, CityLayout.Pitch - 2f * corner), Yaw(a, b));
    }
}
