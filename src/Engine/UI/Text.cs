using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>A text drawn in its object's <see cref="UiRect"/>. Show numbers through <see cref="NumberText.Format(double)"/>.</summary>
public sealed class Text : Component
{
    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Size of the letters in canvas units.</summary>
    public float FontSize { get; set; } = 14f;

    /// <summary>Colour of the letters.</summary>
    public Color Color { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    /// <summary>True for bold letters.</summary>
    public bool Bold { get; set; }

    /// <summary>True when the text catches the pointer; off by default, so labels let clicks through to their control.</summary>
    public bool RaycastTarget { get; set; }
}
