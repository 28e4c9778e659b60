using System.Numerics;

namespace BusRoute.Engine.Rendering;

/// <summary>
/// How a surface looks: a main colour and an optional main texture. A material is shared:
/// a change reaches every renderer that uses it; <see cref="Clone"/> makes an independent copy.
/// </summary>
public sealed class Material
{
    /// <summary>Creates a material.</summary>
    public Material(string name, Color color, Texture? mainTexture = null)
    {
        Name = name;
        Color = color;
        MainTexture = mainTexture;
    }

    /// <summary>Creates a white material.</summary>
    public Material(string name) : this(name, Color.White) { }

    /// <summary>Name, for logs and debugging.</summary>
    public string Name { get; set; }

    /// <summary>The main colour; multiplies the texture when there is one.</summary>
    public Color Color { get; set; }

    /// <summary>The main texture, or null for the colour alone.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>How many times the texture repeats across the mesh's texture coordinates.</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>
    /// True for a surface that gives its own light (a lamp, a star): drawn at its colour and
    /// texture alone, untouched by the light, the ambient and the fog.
    /// </summary>
    public bool Unlit { get; set; }

    /// <summary>An independent copy, named after this one.</summary>
    public Material Clone() => new($"{Name} (Instance)", Color, MainTexture) { TextureTiling = TextureTiling, Unlit = Unlit };

    /// <inheritdoc />
    public override string ToString() => Name;
}
