namespace BusRoute.Engine.Rendering;

/// <summary>How the host paints a generated <see cref="Texture"/>.</summary>
public enum TexturePattern
{
    /// <summary>Every pixel <see cref="Texture.ColorA"/>.</summary>
    Plain,

    /// <summary>A checkerboard of <see cref="Texture.Count"/> cells per side, <see cref="Texture.ColorA"/> top left.</summary>
    Checker,

    /// <summary><see cref="Texture.Count"/> horizontal stripes of <see cref="Texture.ColorB"/>, each <see cref="Texture.Coverage"/> of its band, on <see cref="Texture.ColorA"/>.</summary>
    Stripes,

    /// <summary>Value noise of <see cref="Texture.Count"/> cells per side between <see cref="Texture.ColorA"/> (dark) and <see cref="Texture.ColorB"/> (light).</summary>
    Noise,

    /// <summary>A vertical gradient from <see cref="Texture.ColorA"/> at the top to <see cref="Texture.ColorB"/> at the bottom.</summary>
    VerticalGradient,

    /// <summary>The pixels in <see cref="Texture.Pixels"/>.</summary>
    Pixels,
}
