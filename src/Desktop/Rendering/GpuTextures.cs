using BusRoute.Engine.Rendering;
using Raylib_cs;
using EngineTexture = BusRoute.Engine.Rendering.Texture;
using RayColor = Raylib_cs.Color;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// The GPU texture of each engine texture, painted on first use (engine textures are
/// immutable recipes, so one upload each is enough) and unloaded by <see cref="Sweep"/> once
/// the engine texture is gone with its scene.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    private readonly WeakGpuCache<EngineTexture, Texture2D> _textures = new(Raylib.UnloadTexture);
    private readonly Action<string> _log;

    /// <summary>Creates the cache; problems with a texture go to <paramref name="log"/>.</summary>
    public GpuTextures(Action<string> log) => _log = log;

    /// <summary>The uploaded texture of <paramref name="texture"/>.</summary>
    public Texture2D Get(EngineTexture texture)
    {
        if (_textures.TryGet(texture, out var found)) return found;
        Texture2D made;
        try
        {
            made = Upload(texture);
        }
        catch (Exception e) when (e is ArgumentException or OutOfMemoryException)
        {
            _log($"Texture {texture.Name} could not be made ({e.Message}); drawing it plain white.");
            made = TextureFactory.Plain(RayColor.White);
        }
        _textures.Add(texture, made);
        return made;
    }

    /// <summary>GPU textures held.</summary>
    public int Count => _textures.Count;

    /// <summary>Unloads the textures of engine textures that have been collected; returns how many.</summary>
    public int Sweep() => _textures.Sweep();

    /// <summary>Unloads every texture made.</summary>
    public void Dispose() => _textures.Clear();

    private static Texture2D Upload(EngineTexture t)
    {
        var a = ColorConvert.ToRaylib(t.ColorA);
        var b = ColorConvert.ToRaylib(t.ColorB);
        int w = t.Width, h = t.Height;
        return t.Pattern switch
        {
            // A plain texture is always the factory's 4 x 4.
            TexturePattern.Plain => TextureFactory.Plain(a),
            TexturePattern.Checker => TextureFactory.Checker(w, t.Count, a, b),
            TexturePattern.Stripes => TextureFactory.Stripes(w, h, t.Count, t.Coverage, a, b),
            TexturePattern.Noise => TextureFactory.Noise(w, t.Count, a, b, t.Seed),
            TexturePattern.VerticalGradient => TextureFactory.Gradient(w, h, a, b),
            _ => FromPixels(t),
        };
    }

    private static Texture2D FromPixels(EngineTexture t)
    {
        var source = t.Pixels;
        var pixels = new RayColor[source.Length];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = ColorConvert.ToRaylib(source[i]);
        return TextureFactory.FromPixels(pixels, t.Width, t.Height);
    }
}
