using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>
/// One UI object to draw (and hit), as laid out for a window size: its rectangle in window
/// pixels and its live image, text and control. Draw the image first, then the text.
/// </summary>
/// <param name="Object">The UI object.</param>
/// <param name="Canvas">The top-level canvas it is drawn on.</param>
/// <param name="Screen">Its rectangle in window pixels, origin top left.</param>
/// <param name="PixelScale">Window pixels per canvas unit on each axis, with local scales applied.</param>
/// <param name="Image">Its live image, or null.</param>
/// <param name="Text">Its live text, or null.</param>
/// <param name="Control">Its live control (button, slider), or null.</param>
public readonly record struct UiDrawItem(
    SceneObject Object,
    Canvas Canvas,
    Rect Screen,
    Vector2 PixelScale,
    Image? Image,
    Text? Text,
    UiControl? Control)
{
    /// <summary>The text's letter height in window pixels.</summary>
    public float FontPixels => Text == null ? 0f : Text.FontSize * PixelScale.Y;

    /// <summary>True when this item catches the pointer: a raycast-target image or text, or a control.</summary>
    public bool CatchesPointer => (Image?.RaycastTarget ?? false) || (Text?.RaycastTarget ?? false) || Control != null;
}
