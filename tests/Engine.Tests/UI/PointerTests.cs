/*
 * Checks how pointer presses and releases turn into hits, clicks, selection and tints on UI
 * controls. Each test builds a headless 1280 x 720 scene through UiScene, whose callback creates
 * the controls before the host starts, and then moves the pointer and steps frames. Input takes
 * effect only when the host steps, so Press, Lift and Tap each run frames before the test reads
 * the result. Positions are window pixels measured from the top left.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.UI;

namespace BusRoute.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Middle of the 100 x 40 area at the window's top left, where the tests that use it place
    /// their buttons.
    /// </summary>
    private static readonly Vector2 Centre = new(50, 20);

    [Fact]
    public void PressAndReleaseOverAButton_ClicksItOnce_AndSelectsIt()
    {
        Button? button = null;
        // The callback runs inside the UiScene constructor, so button is set by the time the
        // handler is attached below.
        using var scene = new UiScene(s => button = s.AddButton("play", 0, 0, 100, 40));
        int clicks = 0;
        button!.Clicked += () => clicks++;

        scene.Tap(Centre);
        // Tap has already stepped through press and release; three more idle frames show that the
        // click is not raised again.
        scene.Host.Step(3);

        Assert.Equal(1, clicks);
        Assert.Same(button.Object, scene.Ui.Selected);
    }

    [Fact]
    public void ReleaseOverAnotherControl_ClicksNeither()
    {
        Button? a = null, b = null;
        using var scene = new UiScene(s =>
        {
            a = s.AddButton("a", 0, 0, 100, 40);
            b = s.AddButton("b", 200, 0, 100, 40);
        });
        int clicks = 0;
        a!.Clicked += () => clicks++;
        b!.Clicked += () => clicks++;

        scene.Press(Centre);
        // b covers x from 200 to 300, so the pointer goes down on a and comes up on b. The press
        // alone has selected a, and the release does not move the selection to b.
        scene.Lift(new Vector2(250, 20));

        Assert.Equal(0, clicks);
        Assert.Same(a.Object, scene.Ui.Selected);
    }

    [Fact]
    public void ButtonUnderAnInactiveParent_NeitherDrawsNorTakesHits_TheOneBelowDoes()
    {
        Button? below = null, hidden = null;
        SceneObject? panel = null;
        using var scene = new UiScene(s =>
        {
            below = s.AddButton("below", 0, 0, 100, 40);
            panel = s.Place("panel", 0, 0, 1280, 720);
            hidden = s.AddButton("hidden", 0, 0, 100, 40, panel);
            // Only the panel is switched off. The button inside it must drop out of both the
            // layout and the hit test because of its parent.
            panel.SetActive(false);
        });
        int belowClicks = 0, hiddenClicks = 0;
        below!.Clicked += () => belowClicks++;
        hidden!.Clicked += () => hiddenClicks++;

        Assert.DoesNotContain(scene.Ui.Layout(1280, 720), i => i.Object == hidden.Object);
        scene.Tap(Centre);
        Assert.Equal((1, 0), (belowClicks, hiddenClicks));

        // hidden was added after below and covers the same pixels, so once its panel is active it
        // takes the second tap and below stays at one click.
        panel!.SetActive(true);
        scene.Tap(Centre);
        Assert.Equal((1, 1), (belowClicks, hiddenClicks));
    }

    public enum Cover { NonInteractableButton, BlockingImage, LabelText, ChildIcon, DisabledButtonComponent }

    [Theory]
    [InlineData(Cover.NonInteractableButton, false)]
    [InlineData(Cover.BlockingImage, false)]
    [InlineData(Cover.LabelText, true)]
    [InlineData(Cover.ChildIcon, true)]
    [InlineData(Cover.DisabledButtonComponent, false)]
    public void WhatLiesOnTop_DecidesWhetherTheButtonBelowIsClicked(Cover cover, bool clicked)
    {
        Button? target = null;
        using var scene = new UiScene(s =>
        {
            target = s.AddButton("target", 0, 0, 100, 40);
            switch (cover)
            {
                case Cover.NonInteractableButton:
                    s.AddButton("top", 0, 0, 100, 40).Interactable = false;
                    break;
                case Cover.BlockingImage:
                    s.Place("overlay", 0, 0, 1280, 720).AddComponent<Image>();
                    break;
                case Cover.LabelText:
                    // Tries text in two places, as a child of the target and as a separate object
                    // over the whole window. Neither may stop the click.
                    s.Place("label", 0, 0, 100, 40, target.Object).AddComponent<Text>().Value = "Play";
                    s.Place("caption", 0, 0, 1280, 720).AddComponent<Text>().Value = "over all";
                    break;
                case Cover.ChildIcon:
                    // The icon is an image, like the blocking overlay, but its parent is the
                    // target, so a hit on it counts as a click on that button.
                    s.Place("icon", 0, 0, 100, 40, target.Object).AddComponent<Image>();
                    break;
                case Cover.DisabledButtonComponent:
                    var top = s.AddButton("top", 0, 0, 100, 40);
                    // Disables the Button component only. The object and its Image stay active,
                    // and the image still covers the target.
                    top.Enabled = false;
                    break;
            }
        });
        int clicks = 0;
        target!.Clicked += () => clicks++;
        scene.Tap(Centre);
        Assert.Equal(clicked ? 1 : 0, clicks);
        // Holds for each cover, including those that swallow the click: blocked UI still counts as
        // UI under the pointer.
        Assert.True(scene.Ui.IsPointerOverUi);
    }

    [Fact]
    public void LaterSibling_IsOnTop_AndTakesTheHit()
    {
        Button? first = null, second = null;
        using var scene = new UiScene(s =>
        {
            first = s.AddButton("first", 0, 0, 100, 40);
            // The second button spans x 50 to 150 and overlaps the first from 50 to 100. So 75
            // hits both and the later one wins, 25 hits the first only, and (400, 400) hits
            // neither.
            second = s.AddButton("second", 50, 0, 100, 40);
        });
        Assert.Same(second, scene.Ui.ControlAt(new Vector2(75, 20)));
        Assert.Same(first, scene.Ui.ControlAt(new Vector2(25, 20)));
        Assert.Null(scene.Ui.ControlAt(new Vector2(400, 400)));
    }

    [Fact]
    public void HigherSortOrderCanvas_TakesTheHitFirst()
    {
        Button? top = null;
        using var scene = new UiScene(s =>
        {
            s.Canvas.SortOrder = 5;
            top = s.AddButton("top", 0, 0, 100, 40);
            var other = s.Engine.CreateObject("Lower canvas");
            // This canvas is created after the main one but has the lower sort order, 1 against 5,
            // so the order of creation must not decide who is on top.
            other.AddComponent<Canvas>().SortOrder = 1;
            s.AddButton("under", 0, 0, 100, 40, other);
        });
        Assert.Same(top, scene.Ui.ControlAt(Centre));
        // Layout lists items from back to front, so the control that takes the hit comes last.
        Assert.Equal(new[] { "under", "top" }, scene.Ui.Layout(1280, 720).Select(i => i.Object.Name));
    }

    [Fact]
    public void HeldButton_LooksPressedOnlyWhileThePointerIsOverIt()
    {
        Button? button = null;
        using var scene = new UiScene(s => button = s.AddButton("b", 0, 0, 100, 40));
        var image = button!.GetComponent<Image>()!;

        scene.Press(Centre);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedTint, image.Tint);
        // Looks at the colour actually shown as well as the stored tint, so a tint that never
        // reached the display would fail here.
        Assert.True(image.DisplayColor.R < 1f);

        // Moves the pointer away with the button still held down; the next step must drop the
        // pressed look without waiting for the release.
        scene.Host.Input.Pointer = new Vector2(600, 600);
        scene.Host.Step();
        Assert.False(button.IsPressed);
        Assert.Equal(button.NormalTint, image.Tint);

        scene.Lift(new Vector2(600, 600));
        Assert.Null(scene.Ui.Pressed);
    }

    [Fact]
    public void ControlSwitchedOffWhileHeld_IsNotClickedOnRelease()
    {
        Button? button = null;
        using var scene = new UiScene(s => button = s.AddButton("b", 0, 0, 100, 40));
        int clicks = 0;
        button!.Clicked += () => clicks++;
        scene.Press(Centre);
        button.Object.SetActive(false);
        // This frame lets the UI see the held button as inactive. The button is active again
        // before the release at the same spot, so a click here would mean the old press had
        // survived.
        scene.Host.Step();
        button.Object.SetActive(true);
        scene.Lift(Centre);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void PointerOverUi_IsFalseOverEmptySpace()
    {
        using var scene = new UiScene(s => s.AddButton("b", 0, 0, 100, 40));
        // The middle of the window is inside the canvas but outside the button, so a canvas alone
        // does not count as UI under the pointer. No press is needed, only a position and a step.
        scene.Host.Input.Pointer = new Vector2(640, 360);
        scene.Host.Step();
        Assert.False(scene.Ui.IsPointerOverUi);
        scene.Host.Input.Pointer = Centre;
        scene.Host.Step();
        Assert.True(scene.Ui.IsPointerOverUi);
    }
}
