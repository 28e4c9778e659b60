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

    /// <summary>
    /// Marks the window before a poll so <see cref="ClickSinceWatch"/> can tell afterwards
    /// whether a mouse button went down during it, even one up again by the end of the poll.
    /// </summary>
    void WatchForClick();

    /// <summary>True when a mouse button (which one is not known) went down in the poll since <see cref="WatchForClick"/>.</summary>
    bool ClickSinceWatch { get; }

    /// <summary>Pointer position in window pixels.</summary>
    Vector2 Pointer { get; }

    /// <summary>Wheel movement of the last poll.</summary>
    float Wheel { get; }
}
