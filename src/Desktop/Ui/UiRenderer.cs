using System.Numerics;
using BusRoute.Desktop.Rendering;
using BusRoute.Engine.Core;
using BusRoute.Engine.UI;
using Raylib_cs;
using EngineImage = BusRoute.Engine.UI.Image;
using EngineRect = BusRoute.Engine.Rendering.Rect;

namespace BusRoute.Desktop.Ui;

/// <summary>
/// Draws the engine's UI model as laid out for the target size: images as coloured or
/// textured rectangles or shape icons, texts in the UI font, sliders without parts of their
/// own as a track with a knob, buttons without an image as a plain face, and the immediate-mode
/// GUI boxes on top. Pressed and disabled looks come from the model's tints.
/// </summary>
public sealed class UiRenderer
{
    private readonly GpuTextures _textures;
    private readonly TextPainter _text;
    private readonly IconPainter _icons;
    private readonly List<string> _guiKeys = new();

    /// <summary>Creates the renderer over the UI font and the shared texture cache.</summary>
    public UiRenderer(FontSource font, GpuTextures textures, Action<string> log)
    {
        _textures = textures;
        _text = new TextPainter(font);
        _icons = new IconPainter(font.Font, log);
    }

    /// <summary>The text painter, shared with the overlays.</summary>
    public TextPainter Text => _text;

    /// <summary>The icon painter, shared with the overlays.</summary>
    public IconPainter Icons => _icons;

    /// <summary>Draws every canvas for a target of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Draw(GameEngine engine, int width, int height)
    {
        var items = UiSystem.Of(engine).Layout(width, height);
        for (int i = 0; i < items.Count; i++) DrawItem(items[i]);
    }

    /// <summary>Draws the GUI boxes of the latest GUI pass; <paramref name="scale"/> maps window pixels to the target's.</summary>
    public void DrawGuiBoxes(GameEngine engine, float scale)
    {
        var boxes = GuiLayer.Of(engine).Boxes;
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            var rect = new Rectangle(b.Rect.X * scale, b.Rect.Y * scale, b.Rect.Width * scale, b.Rect.Height * scale);
            Raylib.DrawRectangleRec(rect, new Color(20, 20, 20, 170));
            Raylib.DrawRectangleLinesEx(rect, MathF.Max(1f, scale), new Color(200, 200, 200, 200));
            var inner = new Rectangle(rect.X + 4f * scale, rect.Y + 3f * scale, rect.Width - 8f * scale, rect.Height - 6f * scale);
            _text.Draw(GuiKey(i), b.Text, inner, 14f * scale, Color.White, TextAlignment.TopCenter);
        }
    }

    // Stable keys for the wrap cache, since GUI box texts are often new strings each frame.
    private string GuiKey(int index)
    {
        while (_guiKeys.Count <= index) _guiKeys.Add($"gui-box-{_guiKeys.Count}");
        return _guiKeys[index];
    }

    private void DrawItem(in UiDrawItem item)
    {
        var rect = ToRectangle(item.Screen);
        if (item.Image is { } image) DrawImage(image, rect);
        else if (item.Control is Button button) DrawPlainButton(button, rect);
        if (item.Control is Slider { Fill: null, Handle: null } slider) DrawPlainSlider(slider, rect);
        if (item.Text is { } text)
            _text.Draw(text, text.Chars, rect, item.FontPixels, ColorConvert.ToRaylib(text.Color), text.Alignment, text.Bold);
    }

    private void DrawImage(EngineImage image, Rectangle rect)
    {
        var color = ColorConvert.ToRaylib(image.DisplayColor);
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f) return;
        var sprite = image.Sprite;
        if (sprite?.Texture is { } texture)
        {
            var gpu = _textures.Get(texture);
            Raylib.DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), rect, Vector2.Zero, 0f, color);
        }
        else if (sprite?.Icon is { } icon)
        {
            _icons.Draw(icon, rect, color);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, color);
        }
    }

    private static void DrawPlainButton(Button button, Rectangle rect)
    {
        var face = ColorConvert.ToRaylib(new Engine.Rendering.Color(0.92f, 0.92f, 0.92f) * button.CurrentTint);
        Raylib.DrawRectangleRounded(rect, 0.25f, 8, face);
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.25f, 8, 1.5f, new Color(90, 90, 90, (int)face.A));
    }

    private static void DrawPlainSlider(Slider slider, Rectangle rect)
    {
        float alpha = slider.Interactable ? 1f : 0.5f;
        float trackHeight = MathF.Max(2f, rect.Height * 0.3f);
        var track = new Rectangle(rect.X, rect.Y + (rect.Height - trackHeight) / 2f, rect.Width, trackHeight);
        Raylib.DrawRectangleRounded(track, 1f, 8, Fade(new Color(70, 70, 70, 255), alpha));
        float t = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        var fill = track with { Width = track.Width * t };
        if (fill.Width > 0f) Raylib.DrawRectangleRounded(fill, 1f, 8, Fade(new Color(80, 160, 235, 255), alpha));
        float radius = MathF.Max(3f, rect.Height * 0.45f);
        var knob = new Vector2(track.X + track.Width * t, rect.Y + rect.Height / 2f);
        Raylib.DrawCircleV(knob, radius, Fade(slider.IsPressed ? new Color(200, 200, 200, 255) : Color.White, alpha));
        Raylib.DrawCircleLinesV(knob, radius, Fade(new Color(90, 90, 90, 255), alpha));
    }

    private static Color Fade(Color c, float alpha) => c with { A = (byte)(c.A * alpha) };

    private static Rectangle ToRectangle(EngineRect r) => new(r.X, r.Y, r.Width, r.Height);
}
