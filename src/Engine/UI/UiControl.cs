using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>
/// A control the pointer works: takes hits when interactable and on, shows pressed and
/// not-interactable looks by tinting its <see cref="TargetImage"/>.
/// </summary>
public abstract class UiControl : Component
{
    private bool _interactable = true;
    private bool _pressed;
    private Image? _target;

    /// <summary>True when the control responds to the pointer; false gives it the not-interactable look and makes it swallow hits.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pressed = false;
            UpdateLook();
        }
    }

    /// <summary>True while interactable and on, so it can take the pointer.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled;

    /// <summary>True while the pointer holds the control down over it.</summary>
    public bool IsPressed
    {
        get => _pressed;
        internal set
        {
            if (_pressed == value) return;
            _pressed = value;
            UpdateLook();
        }
    }

    /// <summary>The image that shows the control's look; the image on the control's own object when not set.</summary>
    public Image? TargetImage
    {
        get => _target ?? (HasObject ? GetComponent<Image>() : null);
        set
        {
            if (_target != null) _target.Tint = Color.White;
            _target = value;
            UpdateLook();
        }
    }

    /// <summary>Tint of the normal look.</summary>
    public Color NormalTint { get; set; } = Color.White;

    /// <summary>Tint while pressed: darker.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable: greyed and half transparent.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The tint of the look the control shows now: not interactable, pressed or normal.</summary>
    public Color CurrentTint => !_interactable ? DisabledTint : _pressed ? PressedTint : NormalTint;

    /// <summary>The pointer went down on the control; <paramref name="screenRect"/> is its rectangle in window pixels.</summary>
    internal virtual void PointerDown(Vector2 pointer, Rect screenRect) { }

    /// <summary>The pointer moved while holding the control down.</summary>
    internal virtual void PointerDrag(Vector2 pointer, Rect screenRect) { }

    /// <summary>The pointer was pressed and released over the control.</summary>
    internal virtual void PointerClick() { }

    /// <summary>Shows the current look.</summary>
    protected internal override void OnEnabled() => UpdateLook();

    /// <summary>Drops a press in progress and shows the normal look.</summary>
    protected internal override void OnDisabled()
    {
        _pressed = false;
        if (TargetImage is { } image) image.Tint = NormalTint;
    }

    internal void UpdateLook()
    {
        if (TargetImage is not { } image) return;
        image.Tint = CurrentTint;
    }
}
