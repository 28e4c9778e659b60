using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>A picture filling its object's <see cref="UiRect"/>: a sprite tinted by a colour, or the colour alone.</summary>
public sealed class Image : Component
{
    /// <summary>The picture; null draws a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The colour (tint of the sprite).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the image catches the pointer (and so blocks what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The look a control gives it (pressed, not interactable); white otherwise.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DisplayColor => Color * Tint;

    /// <summary>Takes the look of a control on the same object that it shows, whichever came first.</summary>
    protected internal override void OnEnabled()
    {
        foreach (var c in Object.Components)
            if (c is UiControl control && control.TargetImage == this) control.UpdateLook();
    }
}
