using System.Numerics;
using BusRoute.Engine.Input;
using Raylib_cs;

namespace BusRoute.Desktop.Input;

/// <summary>
/// Feeds the engine's input model from the window: keyboard keys, the mouse position and
/// buttons (each held button counts as a touch). Presses that land on the host's own overlays
/// (house ads, the review dialog) are taken by them and hidden from the game until released.
/// A key or button pressed and released again between two frames (a quick tap, a touchpad
/// click) still counts as held for one frame, so the game sees the press: the host calls
/// <see cref="BeforePoll"/> and <see cref="AfterPoll"/> around every event poll, and the presses
/// seen add up until the next frame. A click that went down and up within a single poll leaves no
/// button state at all; the window can only tell that some button went down, and it counts as the
/// primary one (the button a touchpad tap makes).
/// </summary>
public sealed class WindowInput : IInputSource
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly (PointerButton Engine, MouseButton Window)[] Buttons =
    [
        (PointerButton.Primary, MouseButton.Left),
        (PointerButton.Secondary, MouseButton.Right),
        (PointerButton.Middle, MouseButton.Middle),
    ];

    private readonly IWindowDevices _devices;
    private readonly bool[] _claimed = new bool[Buttons.Length];
    private readonly bool[] _pressed = new bool[Buttons.Length];
    private readonly Vector2[] _pressedAt = new Vector2[Buttons.Length];
    private readonly Vector2?[] _releasedAt = new Vector2?[Buttons.Length];
    private readonly Vector2?[] _endsAt = new Vector2?[Buttons.Length];
    private readonly bool[] _keysPressed = new bool[Enum.GetValues<Key>().Length];
    private float _wheel;
    private bool _watching;

    /// <summary>Reads the window through Raylib.</summary>
    public WindowInput() : this(new RaylibDevices()) { }

    /// <summary>Reads the window through <paramref name="devices"/>.</summary>
    public WindowInput(IWindowDevices devices) => _devices = devices;

    /// <summary>Asked on each press with the pointer position; true when an overlay took the press.</summary>
    public Func<Vector2, bool>? ClaimPress { get; set; }

    /// <summary>True while an overlay covers the game and keeps every press from it.</summary>
    public Func<bool>? IsPointerCaptured { get; set; }

    /// <summary>Pointer position of the last poll, in window pixels.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>Call right before each event poll, so a click that comes and goes within it can be seen.</summary>
    public void BeforePoll()
    {
        // With a button down the next event may be its release, which says nothing new.
        _watching = !AnyButton(seenPressed: false);
        if (_watching) _devices.WatchForClick();
    }

    /// <summary>Notes the presses of the event poll just made; call after each one, so none is lost before the next frame.</summary>
    public void AfterPoll()
    {
        NoteQuickClick();
        for (var k = _devices.NextPressedKey(); k != KeyboardKey.Null; k = _devices.NextPressedKey())
            if (KeyMap.FromWindow(k) is var key and not Key.None) _keysPressed[(int)key] = true;
        for (int i = 0; i < Buttons.Length; i++)
        {
            if (!_pressed[i] && _devices.WasButtonPressed(Buttons[i].Window))
            {
                _pressed[i] = true;
                _pressedAt[i] = _devices.Pointer;
            }
            if (_pressed[i] && _releasedAt[i] == null && !_devices.IsButtonDown(Buttons[i].Window))
                _releasedAt[i] = _devices.Pointer;
        }
        _wheel += _devices.Wheel;
    }

    private void NoteQuickClick()
    {
        bool watched = _watching;
        _watching = false;
        if (!watched || _pressed[0] || AnyButton(seenPressed: false) || AnyButton(seenPressed: true)) return;
        if (!_devices.ClickSinceWatch) return;
        _pressed[0] = true;
        _pressedAt[0] = _devices.Pointer;
    }

    // True when a button is down now or, with seenPressed, went down in the last poll.
    private bool AnyButton(bool seenPressed)
    {
        foreach (var (_, window) in Buttons)
            if (seenPressed ? _devices.WasButtonPressed(window) : _devices.IsButtonDown(window)) return true;
        return false;
    }

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        foreach (var key in Keys)
        {
            var windowKey = KeyMap.ToWindow(key);
            bool held = windowKey != KeyboardKey.Null && _devices.IsKeyDown(windowKey);
            if (held || _keysPressed[(int)key]) frame.SetKey(key, true);
        }
        if (_devices.IsKeyDown(KeyboardKey.KpEnter)) frame.SetKey(Key.Enter, true);
        Array.Clear(_keysPressed);

        Pointer = _devices.Pointer;
        frame.Pointer = Pointer;
        frame.Scroll = _wheel;
        _wheel = 0f;

        bool captured = IsPointerCaptured?.Invoke() ?? false;
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (engineButton, windowButton) = Buttons[i];
            bool down = _devices.IsButtonDown(windowButton);
            // A click over by now still holds the button for this frame, where it went down,
            // and lets go of it the next frame where it was released, so it clicks what it hit.
            bool over = _pressed[i] && !down;
            if (over) frame.Pointer = _pressedAt[i];
            else if (_endsAt[i] is { } end && !down) frame.Pointer = end;
            _endsAt[i] = over ? _releasedAt[i] : null;
            _releasedAt[i] = null;
            if (_pressed[i]) _claimed[i] = ClaimsPress(engineButton, captured, ClaimPress, _pressedAt[i]);
            bool held = down || _pressed[i];
            _pressed[i] = false;
            frame.SetButton(engineButton, held && !_claimed[i] && !captured);
            if (!down) _claimed[i] = false;
        }
    }

    /// <summary>
    /// True when a press of <paramref name="button"/> is kept from the game. Only the primary
    /// button works the overlays, and its press is offered to them also while one captures the
    /// pointer: otherwise a full-screen ad's close button could never be pressed.
    /// </summary>
    public static bool ClaimsPress(PointerButton button, bool captured, Func<Vector2, bool>? claim, Vector2 pointer)
    {
        bool overlayTook = button == PointerButton.Primary && (claim?.Invoke(pointer) ?? false);
        return overlayTook || captured;
    }
}
