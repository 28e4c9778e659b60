using BusRoute.Engine.Diagnostics;
using Raylib_cs;

namespace BusRoute.Desktop.Hosting;

/// <summary>
/// Writes a frame to a PNG at a multiple of the window size. The frame is drawn again by
/// the caller into an off-screen target of that size, so a factor of 2 gives real detail,
/// not an upscaled screenshot. Call it between frames (outside <c>BeginDrawing</c>).
/// </summary>
public static class FramebufferCapture
{
    /// <summary>Largest factor accepted.</summary>
    public const int MaxFactor = 8;

    /// <summary>Largest side, in pixels, of a capture.</summary>
    public const int MaxSide = 8192;

    /// <summary>
    /// Renders through <paramref name="draw"/> into a target of <paramref name="factor"/> times
    /// the window size and saves it as an RGB PNG at <paramref name="path"/>, creating its folder.
    /// <paramref name="draw"/> gets the target's width and height and must draw the whole
    /// frame for that size (clear, 3D, UI) without calling <c>BeginDrawing</c>.
    /// Never throws for a bad path or size; the result says what went wrong.
    /// </summary>
    public static CaptureResult Capture(string path, int factor, Action<int, int> draw)
    {
        if (string.IsNullOrWhiteSpace(path))
            return Fail("no path given");
        if (!Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase))
            return Fail($"'{LogText.Clean(path)}' is not a .png path");
        if (factor < 1 || factor > MaxFactor)
            return Fail($"factor {factor} is outside 1..{MaxFactor}");

        int width = Raylib.GetScreenWidth() * factor;
        int height = Raylib.GetScreenHeight() * factor;
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            return Fail($"{width}x{height} is not a size that can be captured");

        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail($"cannot use '{LogText.Clean(path)}': {LogText.Clean(e.Message)}");
        }

        var target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(target))
            return Fail($"could not create a {width}x{height} render target");
        try
        {
            Raylib.BeginTextureMode(target);
            try
            {
                draw(width, height);
            }
            finally
            {
                Raylib.EndTextureMode();
            }
            return Save(target, fullPath, width, height);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static CaptureResult Save(RenderTexture2D target, string fullPath, int width, int height)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            // GL keeps the bottom row first, and text leaves alpha below 255: store plain RGB.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!Raylib.ExportImage(image, fullPath))
                return Fail($"could not write '{fullPath}'");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return new CaptureResult(true, $"Captured {width}x{height} to '{fullPath}'.");
    }

    private static CaptureResult Fail(string why) => new(false, $"Screen capture failed: {why}.");
}
