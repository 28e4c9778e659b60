using System.Numerics;

namespace BusRoute.Engine.Tests.Vehicle;

/// <summary>
/// A closed road centre line on the ground: four straights joined by quarter circles, all
/// right turns, starting at the origin heading -Z.
/// </summary>
internal sealed class RoadLoop
{
    public RoadLoop(float straight, float radius)
    {
        Straight = straight;
        Radius = radius;
        float r = radius, s = straight;
        // Corner centres in turn order; each straight ends where its corner begins.
        Centres = [new(r, -s), new(r + s, -s), new(r + s, 0f), new(r, 0f)];
    }

    public float Straight { get; }
    public float Radius { get; }
    public Vector2[] Centres { get; }
    public float Length => 4f * Straight + 2f * MathF.PI * Radius;

    /// <summary>Arc length of the centre-line point nearest to p, searched from a little behind <paramref name="hint"/> to well ahead of it.</summary>
    public float Project(Vector2 p, float hint)
    {
        float best = float.MaxValue, bestS = hint;
        for (float s = hint - 2f; s < hint + 12f; s += 0.05f)
        {
            float d = Vector2.DistanceSquared(PointAt(s), p);
            if (d < best) { best = d; bestS = s; }
        }
        return bestS;
    }

    public Vector2 PointAt(float s)
    {
        s %= Length;
        if (s < 0f) s += Length;
        float quarter = Straight + MathF.PI * Radius / 2f;
        int leg = Math.Min((int)(s / quarter), 3);
        float t = s - leg * quarter;
        Vector2 start = StartOfLeg(leg), dir = Heading(leg);
        if (t <= Straight) return start + dir * t;
        float angle = (t - Straight) / Radius;
        Vector2 centre = Centres[leg];
        Vector2 fromCentre = -Right(dir) * Radius;
        return centre + Rotate(fromCentre, angle);
    }

    /// <summary>Distance of a ground point (x, z) from the centre line.</summary>
    public float Deviation(Vector2 p)
    {
        float best = float.MaxValue;
        for (int leg = 0; leg < 4; leg++)
        {
            Vector2 a = StartOfLeg(leg), d = Heading(leg);
            float t = Math.Clamp(Vector2.Dot(p - a, d), 0f, Straight);
            best = MathF.Min(best, Vector2.Distance(p, a + d * t));
            Vector2 c = Centres[leg], rel = p - c;
            // Quarter arc from -Right(d) round to d, seen from the centre.
            Vector2 from = -Right(d);
            if (Vector2.Dot(rel, from) >= 0f && Vector2.Dot(rel, d) >= 0f)
                best = MathF.Min(best, MathF.Abs(rel.Length() - Radius));
        }
        return best;
    }

    private Vector2 StartOfLeg(int leg) => Centres[leg] + Right(Heading(leg)) * -Radius - Heading(leg) * Straight;

    // Headings of the straights in the (x, z) plane: -Z, +X, +Z, -X.
    private static Vector2 Heading(int leg) => leg switch
    {
        0 => new(0f, -1f),
        1 => new(1f, 0f),
        2 => new(0f, 1f),
        _ => new(-1f, 0f),
    };

    // Right of a heading, seen from above (+Y up): -Z forward has +X to its right.
    private static Vector2 Right(Vector2 d) => new(-d.Y, d.X);

    private static Vector2 Rotate(Vector2 v, float a) =>
        new(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
}
