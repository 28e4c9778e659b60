namespace BusRoute.Engine.Rendering;

/// <summary>
/// A picture for UI images: a texture, an icon the host draws from shapes, or neither (the
/// image's colour alone). Immutable; compare sprites by reference.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite.</summary>
    public Sprite(string name, Texture? texture = null, string? icon = null)
    {
        Name = name;
        Texture = texture;
        Icon = icon;
    }

    /// <summary>Name, for logs and debugging.</summary>
    public string Name { get; }

    /// <summary>The texture drawn stretched over the image's rectangle, if any.</summary>
    public Texture? Texture { get; }

    /// <summary>
    /// Name of an icon the host paints from shapes over the image's rectangle (for example
    /// "music-on"), drawn in the image's colour; an icon the host does not know draws nothing.
    /// </summary>
    public string? Icon { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
