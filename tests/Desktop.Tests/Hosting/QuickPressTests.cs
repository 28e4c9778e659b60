/*
 * Checks that WindowInput keeps a key or button press that begins and ends between two engine
 * frames, and that a real hold still lasts. A fake window supplies the device state, AfterPoll
 * lets the input note presses, and host.Step runs an engine frame that reads them. A short press
 * must show as down in one frame and up in the next.
 */
using System.Numerics;
using BusRoute.Desktop.Input;
using BusRoute.Engine.Hosting;
using BusRoute.Engine.Input;
using BusRoute.Engine.UI;
using Raylib_cs;

namespace BusRoute.Desktop.Tests.Hosting;

public class QuickPressTests
{
    // The window as a poll leaves it: presses queued or noted, and what is down at the end.
    private sealed class PolledWindow : IWindowDevices
    {
        /// <summary>
        /// Reading a press removes it, so each queued key is handed out once and Null marks the
        /// end.
        /// </summary>
        public readonly Queue<KeyboardKey> Pressed = new();
        public readonly HashSet<KeyboardKey> Down = new();
        /// <summary>
        /// LeftPressed stays set until the test clears it, unlike the key queue, which empties as
        /// it is read.
        /// </summary>
        public bool LeftPressed, LeftDown;
        public Vector2 Pointer { get; set; }
        public float Wheel { get; set; }
        public bool IsKeyDown(KeyboardKey key) => Down.Contains(key);
        public KeyboardKey NextPressedKey() => Pressed.Count > 0 ? Pressed.Dequeue() : KeyboardKey.Null;
        public bool IsButtonDown(MouseButton button) => button == MouseButton.Left && LeftDown;
        public bool WasButtonPressed(MouseButton button) => button == MouseButton.Left && LeftPressed;
    }

    [Fact]
    public void ClickAndKeyPress_ReleasedBeforeTheNextFrame_EachRegisterOnce()
    {
        Button? button = null;
        var host = HeadlessHost.WithScene(b =>
        {
            var canvas = b.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = b.Engine.CreateObject("Button", canvas);
            obj.AddComponent<UiRect>().Fill();
            obj.AddComponent<BusRoute.Engine.UI.Image>();
            button = obj.AddComponent<Button>();
        }).Start();
        int clicks = 0;
        button!.Clicked += () => clicks++;
        // The button fills the canvas, so this pointer position lies on it.
        var window = new PolledWindow { Pointer = new Vector2(640f, 360f) };
        var input = new WindowInput(window);
        host.Engine.InputSource = input;
        host.Step();

        // Press and release both came in one poll: nothing is down any more.
        window.Pressed.Enqueue(KeyboardKey.Space);
        window.LeftPressed = true;
        input.AfterPoll();
        // The second poll reports no press, yet the one noted by the first must still reach the
        // next frame.
        window.LeftPressed = false;
        input.AfterPoll();
        host.Step();
        Assert.True(host.Engine.Input.IsKeyDown(Key.Space));
        Assert.True(host.Engine.Input.IsPointerDown());
        Assert.Equal(1, host.Engine.Input.TouchCount);

        // Neither the key nor the button is down in the window, so this frame sees both released.
        host.Step();
        Assert.True(host.Engine.Input.IsKeyUp(Key.Space));
        Assert.True(host.Engine.Input.IsPointerUp());
        // The extra frames would reveal a repeated click or a key left held.
        host.Step(3);
        Assert.Equal(1, clicks);
        Assert.False(host.Engine.Input.IsKeyHeld(Key.Space));
    }

    [Fact]
    public void HeldKeyAndButton_StayHeldAcrossFrames_AsBefore()
    {
        var window = new PolledWindow();
        var input = new WindowInput(window);
        var host = HeadlessHost.WithScene(_ => { }).Start();
        host.Engine.InputSource = input;
        window.Pressed.Enqueue(KeyboardKey.Up);
        window.Down.Add(KeyboardKey.Up);
        window.LeftPressed = window.LeftDown = true;
        input.AfterPoll();
        host.Step(3);
        Assert.True(host.Engine.Input.IsKeyHeld(Key.Up) && host.Engine.Input.IsPointerHeld());
        // The release needs no AfterPoll here: the next frame must pick it up from the window's
        // current state.
        window.Down.Clear();
        window.LeftDown = false;
        host.Step();
        Assert.False(host.Engine.Input.IsKeyHeld(Key.Up) || host.Engine.Input.IsPointerHeld());
    }
}
