using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Input;

/// <summary>The window's keyboard and mouse through Raylib.</summary>
public sealed class RaylibDevices : IWindowDevices
{
    /// <inheritdoc />
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <inheritdoc />
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();

    /// <inheritdoc />
    public bool IsButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    /// <inheritdoc />
    public bool WasButtonPressed(MouseButton button) => Raylib.IsMouseButtonPressed(button);

    /// <inheritdoc />
    public Vector2 Pointer => Raylib.GetMousePosition();

    /// <inheritdoc />
    public float Wheel => Raylib.GetMouseWheelMove();
}
