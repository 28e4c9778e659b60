using Raylib_cs;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// Textures made from code: the pixels come from <see cref="PixelPatterns"/> and are
/// uploaded with repeat wrapping, so they tile across scaled surfaces. Patterns get
/// mipmaps and trilinear filtering, which keeps them from shimmering in the distance.
/// Needs an open window; release each texture with <c>UnloadTexture</c>.
/// </summary>
public static class TextureFactory
{
    /// <summary>A single-colour texture (4 x 4, so it filters like any other).</summary>
    public static Texture2D Plain(Color color) =>
        FromPixels(PixelPatterns.Plain(4, 4, color), 4, 4, mipmaps: false);

    /// <summary>A checkerboard of <paramref name="cells"/> x <paramref name="cells"/> squares.</summary>
    public static Texture2D Checker(int size, int cells, Color a, Color b) =>
        FromPixels(PixelPatterns.Checker(size, cells, a, b), size, size);

    /// <summary>
    /// Bands across the texture's V axis, such as road markings: <paramref name="count"/>
    /// stripes, each covering <paramref name="coverage"/> (0..1) of its period.
    /// </summary>
    public static Texture2D Stripes(int width, int height, int count, float coverage, Color background, Color stripe) =>
        FromPixels(PixelPatterns.Stripes(width, height, count, coverage, background, stripe), width, height);

    /// <summary>Tileable value noise blending from <paramref name="dark"/> to <paramref name="light"/>.</summary>
    public static Texture2D Noise(int size, int cells, Color dark, Color light, int seed = 1) =>
        FromPixels(PixelPatterns.Noise(size, cells, dark, light, seed), size, size);

    /// <summary>A vertical gradient: <paramref name="top"/> at the top row, <paramref name="bottom"/> at the bottom.</summary>
    public static Texture2D Gradient(int width, int height, Color top, Color bottom)
    {
        var texture = FromPixels(PixelPatterns.VerticalGradient(width, height, top, bottom), width, height, mipmaps: false);
        // Clamped, so a stretched gradient does not bleed its top row into the bottom.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Uploads RGBA pixels, row by row from the top, as a repeating texture.</summary>
    public static unsafe Texture2D FromPixels(Color[] pixels, int width, int height, bool mipmaps = true)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));

        Texture2D texture;
        fixed (Color* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (mipmaps)
            {
                // The levels are made here rather than by the GL driver, whose software one takes
                // some 100 ms for each texture whose sides are not powers of two.
                var levels = Raylib.ImageCopy(image);
                Raylib.ImageMipmaps(ref levels);
                texture = Raylib.LoadTextureFromImage(levels);
                Raylib.UnloadImage(levels);
            }
            else
            {
                texture = Raylib.LoadTextureFromImage(image);
            }
        }

        Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
