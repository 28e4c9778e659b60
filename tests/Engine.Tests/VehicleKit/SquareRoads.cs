using System.Numerics;
using BusRoute.Engine.Scenes;

namespace BusRoute.Engine.Tests.VehicleKit;

/// <summary>
/// Four straight road boxes round a square of side <see cref="Side"/> (centre lines x = 0,
/// z = side, x = side, z = 0), and a driving line that keeps to the centre and rounds each
/// corner with <see cref="Radius"/>, clockwise seen from above: north up x = 0 first, so every
/// corner is a right turn. Points are (x, z).
/// </summary>
internal sealed class SquareRoads
{
    private const float Spacing = 0.25f;
    private readonly List<Vector2> _line = new();

    public SquareRoads(float side, float width, float radius)
    {
        Side = side;
        Width = width;
        Radius = radius;
        Vector2[] corners = [new(0f, side), new(side, side), new(side, 0f), new(0f, 0f)];
        Vector2[] headings = [new(0f, 1f), new(1f, 0f), new(0f, -1f), new(-1f, 0f)];
        Vector2 at = new(0f, radius);
        for (int leg = 0; leg < 4; leg++)
        {
            Vector2 d = headings[leg], next = headings[(leg + 1) % 4];
            Vector2 arcStart = corners[leg] - d * radius;
            for (float t = 0f; t < Vector2.Distance(at, arcStart); t += Spacing) _line.Add(at + d * t);
            Vector2 centre = arcStart + next * radius;
            for (float a = 0f; a < MathF.PI / 2f; a += Spacing / radius)
                _line.Add(centre - next * radius * MathF.Cos(a) + d * radius * MathF.Sin(a));
            at = corners[leg] + next * radius;
        }
    }

    public float Side { get; }
    public float Width { get; }
    public float Radius { get; }
    public int Count => _line.Count;

    public void Build(SceneBuilder b)
    {
        float s = Side, w = Width;
        KitScene.Road(b, new Vector3(0f, -0.5f, s / 2f), new Vector3(w, 1f, s + w));
        KitScene.Road(b, new Vector3(s, -0.5f, s / 2f), new Vector3(w, 1f, s + w));
        KitScene.Road(b, new Vector3(s / 2f, -0.5f, s), new Vector3(s + w, 1f, w));
        KitScene.Road(b, new Vector3(s / 2f, -0.5f, 0f), new Vector3(s + w, 1f, w));
    }

    /// <summary>True when (x, z) lies on one of the road boxes, <paramref name="margin"/> in from their edges.</summary>
    public bool OnRoad(Vector2 p, float margin = 0f)
    {
        float h = Width / 2f - margin, lo = -h, hi = Side + h;
        bool inSpan(float v) => v >= lo && v <= hi;
        return (inSpan(p.Y) && (MathF.Abs(p.X) <= h || MathF.Abs(p.X - Side) <= h))
            || (inSpan(p.X) && (MathF.Abs(p.Y) <= h || MathF.Abs(p.Y - Side) <= h));
    }

    /// <summary>The index of the line point nearest p, searched just behind and ahead of <paramref name="hint"/>.</summary>
    public int Nearest(Vector2 p, int hint)
    {
        int best = hint;
        float bestD = float.MaxValue;
        for (int i = Math.Max(0, hint - 8); i < Math.Min(_line.Count, hint + 60); i++)
        {
            float d = Vector2.DistanceSquared(_line[i], p);
            if (d < bestD) { bestD = d; best = i; }
        }
        return best;
    }

    /// <summary>The line point <paramref name="metres"/> along from point <paramref name="index"/>, round the loop.</summary>
    public Vector2 Ahead(int index, float metres) => _line[(index + (int)(metres / Spacing)) % _line.Count];
}
