using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>An immediate-mode GUI box: a framed rectangle in window pixels (origin top left) with a text.</summary>
public readonly record struct GuiBox(Rect Rect, string Text);
