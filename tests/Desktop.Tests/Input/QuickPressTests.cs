/*
 * Checks that WindowInput delivers quick presses to the engine once, at the place where they
 * happened, without cutting real holds short. PolledWindow stands for the window, and its Poll
 * method wraps simulated button events between BeforePoll and AfterPoll; some tests instead set
 * its fields and call AfterPoll directly. Each host.Step then runs one engine frame on what the
 * input has gathered. The mouse tests count clicks on a button covering the left half of the
 * canvas, so a press at the wrong position changes the count.
 */
using System.Numerics;
using BusRoute.Desktop.Input;
using BusRoute.Engine.Input;
using BusRoute.Engine.UI;
using BusRoute.Testing;
using Raylib_cs;

namespace BusRoute.Desktop.Tests.Input;

public class QuickPressTests
{
    // The window as a poll leaves it: presses queued or noted, and what is down at the end.
    private sealed class PolledWindow : IWindowDevices
    {
        public readonly Queue<KeyboardKey> Pressed = new();
        public readonly HashSet<KeyboardKey> Down = new();
        public bool LeftPressed, LeftDown;
        /// <summary>
        /// True from WatchForClick until a button event clears it; it starts false, so
        /// ClickSinceWatch reads true before the first watch.
        /// </summary>
        private bool _watchMark;
        public Vector2 Pointer { get; set; }
        public float Wheel { get; set; }
        public bool IsKeyDown(KeyboardKey key) => Down.Contains(key);
        public KeyboardKey NextPressedKey() => Pressed.Count > 0 ? Pressed.Dequeue() : KeyboardKey.Null;
        public bool IsButtonDown(MouseButton button) => button == MouseButton.Left && LeftDown;
        public bool WasButtonPressed(MouseButton button) => button == MouseButton.Left && LeftPressed;
        public void WatchForClick() => _watchMark = true;
        public bool ClickSinceWatch => !_watchMark;

        // One event poll as the host makes it, with the left button's events in it (true: down):
        // only the final state is reported, and any button event clears the watch mark.
        public void Poll(WindowInput input, params bool[] leftEvents)
        {
            // This must come before the events, so that a mark set here can be cleared by them.
            input.BeforePoll();
            bool wasDown = LeftDown;
            foreach (bool down in leftEvents)
            {
                LeftDown = down;
                _watchMark = false;
            }
            // Compares only the states before and after the poll: down then up from a released
            // button gives false, so the cleared mark is the only trace of that click.
            LeftPressed = LeftDown && !wasDown;
            input.AfterPoll();
        }
    }

    private static (HeadlessHost Host, PolledWindow Window, WindowInput Input, Func<int> Clicks) LeftHalfButton()
    {
        Button? button = null;
        using var host = HeadlessHost.WithScene(b =>
        {
            var canvas = b.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = b.Engine.CreateObject("Button", canvas);
            // Ending the anchor at half the width puts x = 320 on the button and x = 960 off it.
            obj.AddComponent<UiRect>().Fill().AnchorMax = new Vector2(0.5f, 1f);
            obj.AddComponent<BusRoute.Engine.UI.Image>();
            button = obj.AddComponent<Button>();
        }).Start();
        int clicks = 0;
        button!.Clicked += () => clicks++;
        var window = new PolledWindow { Pointer = new Vector2(960f, 100f) };
        var input = new WindowInput(window);
        host.Engine.InputSource = input;
        host.Step();
        // The count is returned as a function because a plain int would be copied now and stay at
        // 0.
        return (host, window, input, () => clicks);
    }

    [Fact]
    public void ClickAndKeyPress_ReleasedBeforeTheNextFrame_EachRegisterOnce()
    {
        var (host, window, input, clicks) = LeftHalfButton();
        // Moves the pointer from the empty right half onto the button before the press.
        window.Pointer = new Vector2(320f, 360f);

        // Press and release both came in one poll: nothing is down any more.
        window.Pressed.Enqueue(KeyboardKey.Space);
        window.LeftPressed = true;
        input.AfterPoll();
        // Cleared by hand because this test bypasses Poll; otherwise the second AfterPoll would
        // see the same press again.
        window.LeftPressed = false;
        input.AfterPoll();
        host.Step();
        Assert.True(host.Engine.Input.IsKeyDown(Key.Space));
        Assert.True(host.Engine.Input.IsPointerDown());
        Assert.Equal(1, host.Engine.Input.TouchCount);

        // Nothing is down in the window any more, so the noted press ends in this frame.
        host.Step();
        Assert.True(host.Engine.Input.IsKeyUp(Key.Space));
        Assert.True(host.Engine.Input.IsPointerUp());
        host.Step(3);
        Assert.Equal(1, clicks());
        Assert.False(host.Engine.Input.IsKeyHeld(Key.Space));
    }

    [Fact]
    public void HeldKeyAndButton_StayHeldAcrossFrames_AsBefore()
    {
        var window = new PolledWindow();
        var input = new WindowInput(window);
        using var host = HeadlessHost.WithScene(_ => { }).Start();
        host.Engine.InputSource = input;
        window.Pressed.Enqueue(KeyboardKey.Up);
        window.Down.Add(KeyboardKey.Up);
        window.LeftPressed = window.LeftDown = true;
        input.AfterPoll();
        host.Step(3);
        Assert.True(host.Engine.Input.IsKeyHeld(Key.Up) && host.Engine.Input.IsPointerHeld());
        // Only the device state changes, with no poll after it, and the next frame must already
        // see the release.
        window.Down.Clear();
        window.LeftDown = false;
        host.Step();
        Assert.False(host.Engine.Input.IsKeyHeld(Key.Up) || host.Engine.Input.IsPointerHeld());
    }

    [Theory]
    [InlineData(320f, 1)]
    [InlineData(960f, 0)]
    public void MouseClick_DownAndUpInOnePoll_PressesForOneFrameWhereItHappened(float x, int expectedClicks)
    {
        var (host, window, input, clicks) = LeftHalfButton();
        window.Poll(input);
        window.Pointer = new Vector2(x, 360f);
        // Both events fall in one poll, so LeftDown and LeftPressed both end false and only
        // ClickSinceWatch tells of the click.
        window.Poll(input, true, false);
        // The pointer moves on before the frame runs, so the press must be reported at its
        // remembered position and not at the current one.
        window.Pointer = new Vector2(1200f, 700f);
        window.Poll(input);

        host.Step();
        Assert.True(host.Engine.Input.IsPointerDown());
        Assert.Equal(1, host.Engine.Input.TouchCount);
        Assert.Equal(new Vector2(x, 360f), host.Engine.Input.PointerPosition);
        host.Step();
        Assert.True(host.Engine.Input.IsPointerUp());
        host.Step(3);
        // At x = 320 the button is hit and counts 1; at x = 960 the press misses it and the count
        // stays 0.
        Assert.Equal(expectedClicks, clicks());
        Assert.False(host.Engine.Input.IsPointerHeld());
    }

    [Fact]
    public void MouseClick_HeldAcrossPolls_ClicksOnceAndLetsGoOnTheNextFrame()
    {
        var (host, window, input, clicks) = LeftHalfButton();
        window.Pointer = new Vector2(320f, 360f);
        window.Poll(input, true);
        host.Step();
        // With no events the button stays down, but LeftPressed turns false since it was already
        // down before the poll.
        window.Poll(input);
        host.Step();
        // A lone release also clears the watch mark, yet it must not be taken for a second click.
        window.Poll(input, false);
        window.Poll(input);
        host.Step();
        Assert.True(host.Engine.Input.IsPointerUp());
        host.Step(3);
        Assert.Equal(1, clicks());
        Assert.False(host.Engine.Input.IsPointerHeld());
    }
}
