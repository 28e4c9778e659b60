namespace BusRoute.Platform.Ads;

/// <summary>A banner size preset. A preset without a width and height of its own takes the network's standard strip.</summary>
public sealed class BannerSize
{
    private BannerSize(string description, int width, int height)
    {
        Description = description;
        Width = width;
        Height = height;
    }

    /// <summary>The standard banner ("BANNER"): the first preset, with no width or height of its own.</summary>
    public static BannerSize Banner { get; } = new("BANNER", 0, 0);

    /// <summary>A taller banner strip ("LARGE"), 320 by 90.</summary>
    public static BannerSize Large { get; } = new("LARGE", 320, 90);

    /// <summary>A medium rectangle ("RECTANGLE"), 300 by 250.</summary>
    public static BannerSize Rectangle { get; } = new("RECTANGLE", 300, 250);

    /// <summary>The presets, <see cref="Banner"/> first.</summary>
    public static IReadOnlyList<BannerSize> Presets { get; } = new[] { Banner, Large, Rectangle };

    /// <summary>The preset's name.</summary>
    public string Description { get; }

    /// <summary>Width in reference pixels; 0 when the preset has none of its own.</summary>
    public int Width { get; }

    /// <summary>Height in reference pixels; 0 when the preset has none of its own.</summary>
    public int Height { get; }

    /// <inheritdoc />
    public override string ToString() => Description;
}
