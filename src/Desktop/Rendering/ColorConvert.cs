using EngineColor = BusRoute.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace BusRoute.Desktop.Rendering;

/// <summary>Engine colours (0..1 floats) to Raylib colours (bytes) and light values.</summary>
public static class ColorConvert
{
    /// <summary>The colour as bytes, each channel clamped to 0..1 first.</summary>
    public static RayColor ToRaylib(EngineColor c) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));

    /// <summary>Red, green and blue as a vector (for shader uniforms; not clamped).</summary>
    public static System.Numerics.Vector3 ToVector(EngineColor c) => new(c.R, c.G, c.B);
}
