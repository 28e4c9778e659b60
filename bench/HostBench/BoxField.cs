using System.Numerics;

namespace BusRoute.Bench.HostBench;

/// <summary>
/// The benchmark scene: 2,000 boxes on a 50 x 40 grid, 3 m apart, of varied footprint,
/// height and heading, in 4 materials, seen from one fixed camera with light and fog.
/// The host benchmark draws it as static or moving scenery.
/// </summary>
public static class BoxField
{
    /// <summary>Boxes along X.</summary>
    public const int Columns = 50;

    /// <summary>Boxes along Z.</summary>
    public const int Rows = 40;

    /// <summary>Number of materials, assigned round-robin by (column + row).</summary>
    public const int Materials = 4;

    /// <summary>Camera position, target and vertical field of view in degrees.</summary>
    public static readonly (Vector3 Position, Vector3 Target, float FovY) Camera =
        (new Vector3(0f, 45f, -95f), new Vector3(0f, 0f, 5f), 50f);

    /// <summary>Light direction, ambient level, fog start and end in metres.</summary>
    public static readonly (Vector3 Direction, float Ambient, float FogStart, float FogEnd) Lighting =
        (new Vector3(-0.4f, -1f, 0.3f), 0.3f, 60f, 200f);

    /// <summary>World matrices and material slots of every box, the same on every run.</summary>
    public static (Matrix4x4 World, int Material)[] Build()
    {
        var boxes = new (Matrix4x4, int)[Columns * Rows];
        for (int row = 0; row < Rows; row++)
        {
            for (int col = 0; col < Columns; col++)
            {
                int i = row * Columns + col;
                float width = 1.2f + 1.2f * Hash(i, 1);
                float height = 1f + 5f * Hash(i, 2);
                float heading = MathF.Tau * Hash(i, 3);
                var position = new Vector3((col - (Columns - 1) / 2f) * 3f, height / 2f, (row - (Rows - 1) / 2f) * 3f);
                var world = Matrix4x4.CreateScale(width, height, width)
                    * Matrix4x4.CreateRotationY(heading)
                    * Matrix4x4.CreateTranslation(position);
                boxes[i] = (world, (col + row) % Materials);
            }
        }
        return boxes;
    }

    private static float Hash(int i, int salt)
    {
        uint h = (uint)i * 2654435761u ^ (uint)salt * 40503u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFF) / 65535f;
    }
}
