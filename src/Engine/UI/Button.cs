using BusRoute.Engine.Core;

namespace BusRoute.Engine.UI;

/// <summary>
/// A pressable control. A click (the pointer pressed and released over it, or
/// <see cref="Click"/>) runs its bindings in the order they were added, then
/// <see cref="Clicked"/>.
/// </summary>
public sealed class Button : UiControl
{
    private readonly List<ButtonBinding> _bindings = new();

    /// <summary>Raised on every click, after the bindings.</summary>
    public event Action? Clicked;

    /// <summary>The click bindings, in calling order.</summary>
    public IReadOnlyList<ButtonBinding> Bindings => _bindings;

    /// <summary>
    /// Binds a click to the public method <paramref name="method"/> of <paramref name="target"/>,
    /// called with <paramref name="argument"/> (an int or a string) or with none when null.
    /// The method is looked up on each click; a missing one writes an error line then.
    /// </summary>
    public Button AddBinding(Component target, string method, object? argument = null)
    {
        _bindings.Add(new ButtonBinding(target, method, argument));
        return this;
    }

    /// <summary>Removes every binding.</summary>
    public void ClearBindings() => _bindings.Clear();

    /// <summary>Clicks the button: runs the bindings and <see cref="Clicked"/>. Nothing happens, and false comes back, while it is not interactable or off.</summary>
    public bool Click()
    {
        if (!IsInteractable) return false;
        // A handler may add or clear bindings; this click runs the ones it started with.
        foreach (var binding in _bindings.ToArray()) binding.Invoke(this);
        try
        {
            Clicked?.Invoke();
        }
        catch (Exception e)
        {
            Engine.ReportFault(this, nameof(Clicked), e);
        }
        return true;
    }

    internal override void PointerClick() => Click();
}
