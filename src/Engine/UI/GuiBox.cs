using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>An immediate-mode GUI box: a framed rectangle in window pixels (origin top left) with a text.</summary>
/// <param name="Rect">Where, in window pixels from the top left.</param>
/// <param name="Text">The text shown in the box.</param>
public readonly record struct GuiBox(Rect Rect, string Text);
