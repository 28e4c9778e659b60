using System.Numerics;

namespace BusRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// Measures of the gameplay city: a grid of streets 90 m apart (6 running north-south, 5 east-west),
/// 16 m wide with 3.5 m pavements, the river south of the first east-west street. Ground-plane points
/// are (x, z) with +x east and +z north; the road surface is at y = 0.
/// </summary>
public static class CityLayout
{
    public const float Pitch = 90f;
    public const int Columns = 6;
    public const int Rows = 5;
    public const float RoadWidth = 16f;
    public const float HalfRoad = RoadWidth / 2f;
    public const float Pavement = 3.5f;
    public const float KerbHeight = 0.15f;

    /// <summary>Distance of the bus's driving line from the street's centre line, on the right.</summary>
    public const float LaneOffset = 4f;

    /// <summary>Length of a street between two intersections' edges.</summary>
    public const float SegmentLength = Pitch - RoadWidth;

    /// <summary>Height of the bus's origin (its centre of mass) above the road when it stands on its wheels.</summary>
    public const float BusRideHeight = 0.85f;

    /// <summary>North edge of the water; the riverside pavement ends here.</summary>
    public const float RiverBank = -HalfRoad - Pavement;

    /// <summary>South edge of the water.</summary>
    public const float RiverSouth = -70f;

    /// <summary>Height of the water's surface.</summary>
    public const float WaterLevel = -1.2f;

    /// <summary>East edge of the street grid.</summary>
    public static float MaxX => (Columns - 1) * Pitch;

    /// <summary>North edge of the street grid.</summary>
    public static float MaxZ => (Rows - 1) * Pitch;

    /// <summary>True when the node lies on the grid.</summary>
    public static bool Contains(GridNode n) => n.I >= 0 && n.I < Columns && n.J >= 0 && n.J < Rows;

    /// <summary>The unit direction from <paramref name="from"/> to its neighbour <paramref name="to"/>.</summary>
    public static Vector2 Direction(GridNode from, GridNode to) => Vector2.Normalize(to.Position - from.Position);

    /// <summary>The right-hand side of a heading on the ground plane (+x is the right of +z).</summary>
    public static Vector2 RightOf(Vector2 heading) => new(heading.Y, -heading.X);

    /// <summary>The engine's yaw in degrees for a heading on the ground plane (0 faces +z, 90 faces +x).</summary>
    public static float YawOf(Vector2 heading) => MathF.Atan2(heading.X, heading.Y) * 180f / MathF.PI;

    /// <summary>
    /// A point on the street from <paramref name="from"/> to <paramref name="to"/>: <paramref name="along"/>
    /// metres from <paramref name="from"/>'s centre, <paramref name="lateral"/> metres right of the centre line.
    /// </summary>
    public static Vector2 OnStreet(GridNode from, GridNode to, float along, float lateral)
    {
        var u = Direction(from, to);
        return from.Position + u * along + RightOf(u) * lateral;
    }

    /// <summary>A ground-plane point at height <paramref name="y"/>.</summary>
    public static Vector3 At(Vector2 p, float y = 0f) => new(p.X, y, p.Y);

    /// <summary>True when (x, z) lies on a street or an intersection, <paramref name="margin"/> in from the kerbs.</summary>
    public static bool OnRoad(Vector2 p, float margin = 0f)
    {
        float h = HalfRoad - margin;
        bool alongX = p.X >= -h && p.X <= MaxX + h;
        bool alongZ = p.Y >= -h && p.Y <= MaxZ + h;
        if (alongZ && NearLine(p.X, h, Columns)) return true;
        return alongX && NearLine(p.Y, h, Rows);
    }

    private static bool NearLine(float v, float h, int lines)
    {
        float index = Math.Clamp(MathF.Round(v / Pitch), 0f, lines - 1);
        return MathF.Abs(v - index * Pitch) <= h;
    }
}
