using Raylib_cs;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// Pixel arrays for generated textures, row by row from the top. Plain managed code, so the
/// patterns can be checked without a window; <see cref="TextureFactory"/> uploads them.
/// </summary>
public static class PixelPatterns
{
    /// <summary>Every pixel <paramref name="color"/>.</summary>
    public static Color[] Plain(int width, int height, Color color)
    {
        var pixels = new Color[width * height];
        Array.Fill(pixels, color);
        return pixels;
    }

    /// <summary>A checkerboard of <paramref name="cells"/> squares per side, <paramref name="a"/> in the top-left.</summary>
    public static Color[] Checker(int size, int cells, Color a, Color b)
    {
        var pixels = new Color[size * size];
        int cell = Math.Max(size / Math.Max(cells, 1), 1);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = ((x / cell) + (y / cell)) % 2 == 0 ? a : b;
        return pixels;
    }

    /// <summary>Horizontal bands: <paramref name="count"/> stripes down the height, each filling <paramref name="coverage"/> of its period, centred in it.</summary>
    public static Color[] Stripes(int width, int height, int count, float coverage, Color background, Color stripe)
    {
        var pixels = new Color[width * height];
        float period = (float)height / Math.Max(count, 1);
        float edge = Math.Clamp(coverage, 0f, 1f) / 2f;
        for (int y = 0; y < height; y++)
        {
            float phase = ((y + 0.5f) % period) / period;
            var color = MathF.Abs(phase - 0.5f) < edge ? stripe : background;
            Array.Fill(pixels, color, y * width, width);
        }
        return pixels;
    }

    /// <summary>
    /// Two octaves of smoothed value noise on a lattice of <paramref name="cells"/> per side
    /// that wraps, so the texture tiles without seams. Same seed, same picture.
    /// </summary>
    public static Color[] Noise(int size, int cells, Color dark, Color light, int seed)
    {
        var pixels = new Color[size * size];
        cells = Math.Max(cells, 1);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (float)x / size, v = (float)y / size;
                float n = 0.65f * Lattice(u, v, cells, seed) + 0.35f * Lattice(u, v, cells * 4, seed + 7);
                pixels[y * size + x] = Lerp(dark, light, n);
            }
        }
        return pixels;
    }

    /// <summary>From <paramref name="top"/> on the first row to <paramref name="bottom"/> on the last.</summary>
    public static Color[] VerticalGradient(int width, int height, Color top, Color bottom)
    {
        var pixels = new Color[width * height];
        for (int y = 0; y < height; y++)
        {
            float t = height > 1 ? (float)y / (height - 1) : 0f;
            Array.Fill(pixels, Lerp(top, bottom, t), y * width, width);
        }
        return pixels;
    }

    /// <summary>Blends two colours per channel, t from 0 (a) to 1 (b).</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)MathF.Round(a.R + (b.R - a.R) * t),
            (byte)MathF.Round(a.G + (b.G - a.G) * t),
            (byte)MathF.Round(a.B + (b.B - a.B) * t),
            (byte)MathF.Round(a.A + (b.A - a.A) * t));
    }

    private static float Lattice(float u, float v, int cells, int seed)
    {
        float gx = u * cells, gy = v * cells;
        int x0 = (int)MathF.Floor(gx), y0 = (int)MathF.Floor(gy);
        float fx = Smooth(gx - x0), fy = Smooth(gy - y0);
        float top = Lerp(Hash(x0, y0, cells, seed), Hash(x0 + 1, y0, cells, seed), fx);
        float bottom = Lerp(Hash(x0, y0 + 1, cells, seed), Hash(x0 + 1, y0 + 1, cells, seed), fx);
        return Lerp(top, bottom, fy);
    }

    private static float Hash(int x, int y, int period, int seed)
    {
        uint h = (uint)(((x % period) + period) % period) * 374761393u
               + (uint)(((y % period) + period) % period) * 668265263u
               + (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
