using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;

namespace BusRoute.Engine.UI;

/// <summary>
/// A text drawn in its object's <see cref="UiRect"/>. Show numbers through <see cref="NumberText.Format(double)"/>,
/// or through <see cref="SetNumber(float)"/> for one that changes every frame.
/// </summary>
public sealed class Text : Component
{
    private string _value = "";
    // A number's characters, formatted in place; the string is made only when Value is read.
    private char[]? _number;
    private int _numberLength = -1;

    /// <summary>The text shown. After <see cref="SetNumber(float)"/> the string is made on the first read.</summary>
    public string Value
    {
        get
        {
            if (_numberLength >= 0)
            {
                _value = new string(_number!, 0, _numberLength);
                _numberLength = -1;
            }
            return _value;
        }
        set
        {
            _value = value;
            _numberLength = -1;
        }
    }

    /// <summary>The characters shown, read without making a string (for drawing).</summary>
    public ReadOnlySpan<char> Chars => _numberLength >= 0 ? _number.AsSpan(0, _numberLength) : _value.AsSpan();

    /// <summary>
    /// Shows <paramref name="value"/> as <see cref="NumberText.Format(float)"/> does, formatted into a
    /// buffer the text keeps: a number that changes every frame (a clock) allocates nothing.
    /// </summary>
    public void SetNumber(float value)
    {
        _number ??= new char[32];
        if (!NumberText.TryFormat(value, _number, out int length))
        {
            Value = NumberText.Format(value);
            return;
        }
        // The same characters as the string already made: keep that string.
        if (_numberLength < 0 && _value.AsSpan().SequenceEqual(_number.AsSpan(0, length))) return;
        _numberLength = length;
    }

    /// <summary>Size of the letters in canvas units.</summary>
    public float FontSize { get; set; } = 14f;

    /// <summary>Colour of the letters.</summary>
    public Color Color { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    /// <summary>True for bold letters.</summary>
    public bool Bold { get; set; }

    /// <summary>True when the text catches the pointer; off by default, so labels let clicks through to their control.</summary>
    public bool RaycastTarget { get; set; }
}
