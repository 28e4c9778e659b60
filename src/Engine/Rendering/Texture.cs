namespace BusRoute.Engine.Rendering;

/// <summary>
/// A texture made in code: a recipe (pattern, size, colours) or explicit pixels. Immutable,
/// so the host can build the GPU texture once per instance and cache it by reference.
/// </summary>
public sealed class Texture
{
    private readonly Color[]? _pixels;

    private Texture(string name, TexturePattern pattern, int width, int height, Color a, Color b, int count = 1, float coverage = 0.5f, int seed = 1, Color[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture {name} must be at least 1 x 1");
        Name = name;
        Pattern = pattern;
        Width = width;
        Height = height;
        ColorA = a;
        ColorB = b;
        Count = Math.Max(1, count);
        Coverage = Math.Clamp(coverage, 0f, 1f);
        Seed = seed;
        _pixels = pixels;
    }

    /// <summary>Name, for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>How the texture is painted.</summary>
    public TexturePattern Pattern { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>First colour of the pattern (see <see cref="TexturePattern"/>).</summary>
    public Color ColorA { get; }

    /// <summary>Second colour of the pattern.</summary>
    public Color ColorB { get; }

    /// <summary>Cells per side (checker, noise) or stripes (stripes).</summary>
    public int Count { get; }

    /// <summary>Share of each stripe band that is stripe, 0..1.</summary>
    public float Coverage { get; }

    /// <summary>Noise seed.</summary>
    public int Seed { get; }

    /// <summary>The pixels, row by row from the top, for <see cref="TexturePattern.Pixels"/>; empty otherwise.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    /// <summary>A small texture of one colour.</summary>
    public static Texture Plain(string name, Color color) => new(name, TexturePattern.Plain, 4, 4, color, color);

    /// <summary>A square checkerboard.</summary>
    public static Texture Checker(string name, int size, int cells, Color a, Color b) => new(name, TexturePattern.Checker, size, size, a, b, cells);

    /// <summary>Horizontal stripes on a background.</summary>
    public static Texture Stripes(string name, int width, int height, int count, float coverage, Color background, Color stripe) =>
        new(name, TexturePattern.Stripes, width, height, background, stripe, count, coverage);

    /// <summary>Square value noise between a dark and a light colour.</summary>
    public static Texture Noise(string name, int size, int cells, Color dark, Color light, int seed = 1) =>
        new(name, TexturePattern.Noise, size, size, dark, light, cells, seed: seed);

    /// <summary>A vertical gradient, <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Texture Gradient(string name, int width, int height, Color top, Color bottom) =>
        new(name, TexturePattern.VerticalGradient, width, height, top, bottom);

    /// <summary>A texture of explicit pixels, row by row from the top (copied).</summary>
    public static Texture FromPixels(string name, int width, int height, ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != width * height)
            throw new ArgumentException($"Texture {name}: {pixels.Length} pixels given for {width} x {height}", nameof(pixels));
        return new(name, TexturePattern.Pixels, width, height, Color.White, Color.White, pixels: pixels.ToArray());
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
