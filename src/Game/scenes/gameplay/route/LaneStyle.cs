using BusRoute.Game.Scenes.Gameplay.City;

namespace BusRoute.Game.Scenes.Gameplay.Route;

/// <summary>
/// How a driving line keeps to the streets: its distance right of the centre line, and how it
/// takes corners. A long vehicle moves towards the centre line before a right turn so its
/// inner side clears the pavement corner.
/// </summary>
public sealed record LaneStyle(float Lateral, float RightTurnLateral, float RightRadius, float LeftRadius, float ShiftLength)
{
    /// <summary>The bus: 4 m right of the centre line, 12 m corners, 2 m from the centre line through right turns.</summary>
    public static LaneStyle Bus { get; } = new(CityLayout.LaneOffset, 2f, 12f, 12f, 15f);

    /// <summary>A car: 4 m right of the centre line all the way, tighter right turns.</summary>
    public static LaneStyle Car { get; } = new(CityLayout.LaneOffset, CityLayout.LaneOffset, 7f, 12f, 0f);

    /// <summary>Where the line leaves the street before a right turn, in metres past the street's first intersection.</summary>
    public float RightTurnStart => CityLayout.Pitch - (RightTurnLateral + RightRadius);

    /// <summary>Where the line joins the next street after a right turn.</summary>
    public float RightTurnEnd => RightTurnLateral + RightRadius;

    /// <summary>Where the line leaves the street before a left turn.</summary>
    public float LeftTurnStart => CityLayout.Pitch + (Lateral - LeftRadius);

    /// <summary>Where the line joins the next street after a left turn.</summary>
    public float LeftTurnEnd => LeftRadius - Lateral;
}
