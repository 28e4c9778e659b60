using System.Numerics;
using System.Runtime.CompilerServices;
using BusRoute.Desktop.Backend;
using BusRoute.Engine.UI;
using Raylib_cs;

namespace BusRoute.Desktop.Ui;

/// <summary>
/// Draws texts with the UI font: wrapped to their rectangle, aligned in it, bold by a second
/// pass a hair to the right. Wrapped lines are kept per text until its value, width or size changes.
/// </summary>
public sealed class TextPainter
{
    private const float LineSpacing = 1.15f;
    private readonly FontSource _font;
    // Held weakly: the owners are texts of scenes that come and go.
    private readonly ConditionalWeakTable<object, Wrapped> _wrapped = new();

    /// <summary>Creates a painter drawing with <paramref name="font"/>.</summary>
    public TextPainter(FontSource font) => _font = font;

    /// <summary>Space between letters for a size: the built-in font needs some, a system font none.</summary>
    public float Spacing(float size) => _font.IsSystemFont ? 0f : size / 10f;

    /// <summary>Width of one line of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public float Measure(string text, float size) => Raylib.MeasureTextEx(_font.Font, text, size, Spacing(size)).X;

    /// <summary>
    /// Draws <paramref name="text"/> inside <paramref name="rect"/> at <paramref name="size"/> pixels.
    /// <paramref name="owner"/> keys the wrap cache (the engine's text component, or any stable object).
    /// </summary>
    public void Draw(object owner, string text, Rectangle rect, float size, Color color, TextAlignment alignment, bool bold = false)
    {
        if (string.IsNullOrEmpty(text) || size < 1f || color.A == 0) return;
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

    private void DrawLine(string line, float width, Rectangle rect, float y, float size, Color color, TextAlignment alignment, bool bold)
    {
        float x = Horizontal(alignment) switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - width) / 2f,
            _ => rect.X + rect.Width - width,
        };
        float spacing = Spacing(size);
        var at = new Vector2(MathF.Round(x), MathF.Round(y));
        Raylib.DrawTextEx(_font.Font, line, at, size, spacing, color);
        if (bold) Raylib.DrawTextEx(_font.Font, line, at + new Vector2(MathF.Max(1f, size / 24f), 0f), size, spacing, color);
    }

    private List<string> Wrap(object owner, string text, float width, float size)
    {
        if (_wrapped.TryGetValue(owner, out var cached) && cached.Value == text && cached.Width == width && cached.Size == size)
            return cached.Lines;
        return WrapAnew(owner, text, width, size);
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
