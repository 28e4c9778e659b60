/*
 * Tests how a button turns a click into calls on a handler component, and how its image shows its
 * state. Make builds a UI scene with one button and a Handler that writes each call into a list.
 * Tests bind handler methods by name, call Click directly without a pointer, and compare the list,
 * Click's return value and the error lines in the host's log. Dispose releases the scenes that
 * Make registered.
 */
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;
using BusRoute.Engine.UI;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.UI;

public class ButtonTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// The two Level overloads differ only in parameter type, Hidden is private and Boom throws, so
    /// that binding by name can be tested for overload choice, access and failure.
    /// </summary>
    private sealed class Handler : Component
    {
        public List<string> Calls { get; } = new();
        public void Play() => Calls.Add("Play()");
        public void Level(int n) => Calls.Add($"Level({n})");
        public void Pick(string name) => Calls.Add($"Pick({name})");
        public void Level(string name) => Calls.Add($"Level(\"{name}\")");
        public void Boom() => throw new InvalidOperationException("boom");
        private void Hidden() => Calls.Add("Hidden()");
    }

    /// <summary>
    /// The object and button are created in the scene's setup callback, so both variables are set
    /// once the constructor returns.
    /// </summary>
    private (UiScene Scene, Button Button, Handler Handler) Make()
    {
        Button? button = null;
        Handler? handler = null;
        var scene = new UiScene(s =>
        {
            handler = s.Engine.CreateObject("manager").AddComponent<Handler>();
            button = s.AddButton("button", 0, 0, 100, 40);
        });
        _made.Add(scene);
        return (scene, button!, handler!);
    }

    [Fact]
    public void Click_RunsBindingsInOrder_WithTheirArguments_ThenTheEvent()
    {
        var (_, button, handler) = Make();
        // Subscribed before any binding is added, yet expected last: the event comes after the
        // bindings whatever the order of registration.
        button.Clicked += () => handler.Calls.Add("event");
        // The argument's runtime type picks the overload, so 3 goes to Level(int) and "seven" to
        // Level(string).
        button.AddBinding(handler, nameof(Handler.Level), 3)
              .AddBinding(handler, nameof(Handler.Play))
              .AddBinding(handler, nameof(Handler.Pick), "Bus2")
              .AddBinding(handler, nameof(Handler.Level), "seven");

        Assert.True(button.Click());
        Assert.Equal(new[] { "Level(3)", "Play()", "Pick(Bus2)", "Level(\"seven\")", "event" }, handler.Calls);
    }

    /// <summary>
    /// A null argument means a method without parameters. The log line names the argument's runtime
    /// type, so binding Play with 2 is reported as Play(Int32) although Play() exists.
    /// </summary>
    [Theory]
    [InlineData("Missing", null, "Button button: Handler has no public method Missing()")]
    [InlineData("Play", 2, "Button button: Handler has no public method Play(Int32)")]
    [InlineData("Hidden", null, "Button button: Handler has no public method Hidden()")]
    public void BindingWithoutSuchPublicMethod_WritesAnErrorLine_AndTheOthersStillRun(string method, object? argument, string line)
    {
        var (scene, button, handler) = Make();
        // The bad binding comes first, so Play in the list proves that the click went on past it.
        button.AddBinding(handler, method, argument).AddBinding(handler, nameof(Handler.Play));
        button.Click();
        Assert.Equal(new[] { "Play()" }, handler.Calls);
        Assert.Contains(scene.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Text == line);
    }

    /// <summary>
    /// An exception from a bound method must not leave Click, or the bindings after it would be
    /// skipped.
    /// </summary>
    [Fact]
    public void FailingHandler_IsLogged_AndTheNextBindingRuns()
    {
        var (scene, button, handler) = Make();
        button.AddBinding(handler, nameof(Handler.Boom)).AddBinding(handler, nameof(Handler.Play));
        button.Click();
        Assert.Equal(new[] { "Play()" }, handler.Calls);
        Assert.Contains(scene.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    [Fact]
    public void NotInteractable_ClickDoesNothing_AndTheImageLooksDisabled()
    {
        var (_, button, handler) = Make();
        button.AddBinding(handler, nameof(Handler.Play));
        button.Interactable = false;
        // Click returns whether the click was accepted; on refusal no binding runs.
        Assert.False(button.Click());
        Assert.Empty(handler.Calls);
        // The tint is read without stepping a frame, so changing Interactable must recolour the
        // image at once.
        Assert.Equal(button.DisabledTint, button.GetComponent<Image>()!.Tint);

        button.Interactable = true;
        Assert.True(button.Click());
        Assert.Equal(button.NormalTint, button.GetComponent<Image>()!.Tint);
    }

    /// <summary>
    /// The order matters: the button is already disabled when the image is added, so the image has
    /// to pick up the tint on arrival and not only at the next change of state.
    /// </summary>
    [Fact]
    public void ImageAddedAfterTheButton_StillTakesItsLook()
    {
        var (scene, _, _) = Make();
        var obj = scene.Place("late", 0, 100, 100, 40);
        var button = obj.AddComponent<Button>();
        button.Interactable = false;
        var image = obj.AddComponent<Image>();
        Assert.Equal(button.DisabledTint, image.Tint);
    }

    [Fact]
    public void ButtonOnObjectSwitchedOff_DoesNotClick()
    {
        var (_, button, handler) = Make();
        button.AddBinding(handler, nameof(Handler.Play));
        // Interactable stays true here; the inactive object alone is enough to refuse the click.
        button.Object.SetActive(false);
        Assert.False(button.Click());
        Assert.Empty(handler.Calls);
    }

    public void Dispose() => _made.Dispose();
}
