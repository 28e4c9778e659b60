using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Input;

/// <summary>What the window reports of the keyboard and mouse as of its last event poll.</summary>
public interface IWindowDevices
{
    /// <summary>True while <paramref name="key"/> is down.</summary>
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed in the last poll, from the window's queue of presses; <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextPressedKey();

    /// <summary>True while <paramref name="button"/> is down.</summary>
    bool IsButtonDown(MouseButton button);

    /// <summary>True when <paramref name="button"/> went down in the last poll (it may be up again since).</summary>
    bool WasButtonPressed(MouseButton button);

    /// <summary>Pointer position in window pixels.</summary>
    Vector2 Pointer { get; }

    /// <summary>Wheel movement of the last poll.</summary>
    float Wheel { get; }
}
