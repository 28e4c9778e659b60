namespace BusRoute.Engine.UI;

/// <summary>How a <see cref="Canvas"/> scales its reference resolution to the window.</summary>
public enum CanvasScaling
{
    /// <summary>By the window's height over the reference height; the sides may overflow or leave room.</summary>
    MatchHeight,

    /// <summary>By the smaller of the width and height factors, so the whole reference area always fits.</summary>
    MatchSmaller,
}
