using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using BusRoute.Engine.UI;
using Raylib_cs;

namespace BusRoute.Desktop.Ui;

/// <summary>
/// Draws texts with the UI font: wrapped to their rectangle, aligned in it, bold by a second
/// pass a hair to the right. Wrapped lines are kept per text until its value, width or size changes.
/// Texts are handed to the font as UTF-8 in a buffer the painter keeps, so drawing makes no garbage.
/// </summary>
public sealed unsafe class TextPainter
{
    private const float LineSpacing = 1.15f;
    private readonly FontSource _font;
    // Held weakly: the owners are texts of scenes that come and go.
    private readonly ConditionalWeakTable<object, Wrapped> _wrapped = new();
    private byte[] _utf8 = new byte[256];

    /// <summary>Creates a painter drawing with <paramref name="font"/>.</summary>
    public TextPainter(FontSource font) => _font = font;

    /// <summary>Space between letters for a size: the built-in font needs some, a system font none.</summary>
    public float Spacing(float size) => _font.IsSystemFont ? 0f : size / 10f;

    /// <summary>Width of one line of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        fixed (byte* bytes = Encode(text)) return Raylib.MeasureTextEx(_font.Font, (sbyte*)bytes, size, Spacing(size)).X;
    }

    /// <summary>
    /// Draws <paramref name="text"/> inside <paramref name="rect"/> at <paramref name="size"/> pixels.
    /// <paramref name="owner"/> keys the wrap cache (the engine's text component, or any stable object).
    /// </summary>
    public void Draw(object owner, ReadOnlySpan<char> text, Rectangle rect, float size, Color color, TextAlignment alignment, bool bold = false)
    {
        if (text.IsEmpty || size < 1f || color.A == 0) return;
        // A text that fits on one line needs no wrapping: so a text that changes every frame
        // (a clock, a counter) is drawn without making its lines anew each time.
        if (text.IndexOf('\n') < 0)
        {
            float width = Measure(text, size);
            if (rect.Width <= 0f || width <= rect.Width)
            {
                DrawLine(text, width, rect, Top(rect, size, 1, alignment), size, color, alignment, bold);
                return;
            }
        }
        var lines = Wrap(owner, text, rect.Width, size);
        float y = Top(rect, size, lines.Count, alignment);
        foreach (var line in lines)
        {
            DrawLine(line, Measure(line, size), rect, y, size, color, alignment, bold);
            y += size * LineSpacing;
        }
    }

    private static float Top(Rectangle rect, float size, int lineCount, TextAlignment alignment)
    {
        float total = size + size * LineSpacing * (lineCount - 1);
        return Vertical(alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) / 2f,
            _ => rect.Y + rect.Height - total,
        };
    }

    private void DrawLine(ReadOnlySpan<char> line, float width, Rectangle rect, float y, float size, Color color, TextAlignment alignment, bool bold)
    {
        float x = Horizontal(alignment) switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - width) / 2f,
            _ => rect.X + rect.Width - width,
        };
        float spacing = Spacing(size);
        var at = new Vector2(MathF.Round(x), MathF.Round(y));
        fixed (byte* bytes = Encode(line))
        {
            Raylib.DrawTextEx(_font.Font, (sbyte*)bytes, at, size, spacing, color);
            if (bold) Raylib.DrawTextEx(_font.Font, (sbyte*)bytes, at + new Vector2(MathF.Max(1f, size / 24f), 0f), size, spacing, color);
        }
    }

    // The text as NUL-terminated UTF-8 in the painter's buffer, grown when a text needs more.
    private byte[] Encode(ReadOnlySpan<char> text)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < most) _utf8 = new byte[Math.Max(most, _utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[length] = 0;
        return _utf8;
    }

    private List<string> Wrap(object owner, ReadOnlySpan<char> text, float width, float size)
    {
        if (_wrapped.TryGetValue(owner, out var cached) && text.SequenceEqual(cached.Value) && cached.Width == width && cached.Size == size)
            return cached.Lines;
        return WrapAnew(owner, text.ToString(), width, size);
    }

    // Apart from the cache hit above: the measuring lambda's closure would be made on every call.
    private List<string> WrapAnew(object owner, string text, float width, float size)
    {
        var lines = TextWrap.Lines(text, width, line => Measure(line, size));
        _wrapped.AddOrUpdate(owner, new Wrapped(text, width, size, lines));
        return lines;
    }

    private sealed record Wrapped(string Value, float Width, float Size, List<string> Lines);

    private static int Vertical(TextAlignment a) => (int)a / 3;

    private static int Horizontal(TextAlignment a) => (int)a % 3;
}
