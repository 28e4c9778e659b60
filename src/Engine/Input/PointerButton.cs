namespace BusRoute.Engine.Input;

/// <summary>Buttons of the pointer (mouse, or a finger on a touch screen).</summary>
public enum PointerButton
{
    /// <summary>Left mouse button or the first finger.</summary>
    Primary,
    /// <summary>Right mouse button.</summary>
    Secondary,
    /// <summary>Middle mouse button.</summary>
    Middle,
}
