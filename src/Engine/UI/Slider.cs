using System.Numerics;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>
/// A value in a range, dragged left to right by the pointer. The value always stays within the
/// range and, with <see cref="WholeNumbers"/>, on a whole number; changing the range or the
/// whole-number setting re-applies both. Set the range before the value.
/// </summary>
public sealed class Slider : UiControl
{
    private float _min;
    private float _max = 1f;
    private bool _whole;
    private float _value;
    private UiRect? _fill;
    private UiRect? _handle;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Lower end of the range.</summary>
    public float MinValue
    {
        get => _min;
        set { _min = value; Reapply(); }
    }

    /// <summary>Upper end of the range.</summary>
    public float MaxValue
    {
        get => _max;
        set { _max = value; Reapply(); }
    }

    /// <summary>True to keep the value on whole numbers (the nearest one; halves go to the even one).</summary>
    public bool WholeNumbers
    {
        get => _whole;
        set { _whole = value; Reapply(); }
    }

    /// <summary>The value; what is set is clamped to the range and snapped when <see cref="WholeNumbers"/> is on.</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value);
    }

    /// <summary>Where the value sits in the range, 0..1.</summary>
    public float NormalizedValue
    {
        get
        {
            float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
            return hi - lo <= 0f ? 0f : (_value - lo) / (hi - lo);
        }
        set
        {
            float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
            SetValue(lo + Math.Clamp(value, 0f, 1f) * (hi - lo));
        }
    }

    /// <summary>A rectangle stretched from the left edge to the value (its right anchor follows the value).</summary>
    public UiRect? Fill
    {
        get => _fill;
        set { _fill = value; UpdateVisuals(); }
    }

    /// <summary>A rectangle kept at the value (both its horizontal anchors follow it).</summary>
    public UiRect? Handle
    {
        get => _handle;
        set { _handle = value; UpdateVisuals(); }
    }

    /// <summary>Sets range, whole-number setting and value at once, in the right order.</summary>
    public Slider Configure(float min, float max, bool wholeNumbers, float value)
    {
        _min = min;
        _max = max;
        _whole = wholeNumbers;
        SetValue(value);
        return this;
    }

    internal override void PointerDown(Vector2 pointer, Rect screenRect) => PointerDrag(pointer, screenRect);

    internal override void PointerDrag(Vector2 pointer, Rect screenRect)
    {
        if (screenRect.Width <= 0f) return;
        NormalizedValue = (pointer.X - screenRect.X) / screenRect.Width;
    }

    private void Reapply() => SetValue(_value);

    private void SetValue(float input)
    {
        float next = Constrain(input);
        if (next == _value) return;
        _value = next;
        UpdateVisuals();
        ValueChanged?.Invoke(next);
    }

    private float Constrain(float v)
    {
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (!_whole) return v;
        float r = MathF.Round(v);
        // A range with non-whole ends: stay inside it on the nearest whole number that fits.
        if (r < lo) r = MathF.Ceiling(lo);
        if (r > hi) r = MathF.Floor(hi);
        return r >= lo && r <= hi ? r : v;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (_fill != null) _fill.AnchorMax = new Vector2(t, _fill.AnchorMax.Y);
        if (_handle != null)
        {
            _handle.AnchorMin = new Vector2(t, _handle.AnchorMin.Y);
            _handle.AnchorMax = new Vector2(t, _handle.AnchorMax.Y);
        }
    }
}
