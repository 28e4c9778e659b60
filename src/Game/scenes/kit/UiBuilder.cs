/*
 * Builds the canvas and the widgets that the scene builders place on it. Rect and Fill make the
 * bare rectangles, Image, Backdrop and Label put one graphic on such a rectangle, and Title and
 * Button combine several of these. A call creates its objects at once under the given parent and
 * returns the component or object the caller goes on to wire up. The class holds constants but no
 * changing state, so the order of calls matters just for parents, which must exist before their
 * children.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;

namespace BusRoute.Game.Scenes.Kit;

/// <summary>Small builders for the front-end scenes' UI objects, in canvas units (1280 x 720 reference, y up).</summary>
internal static class UiBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent's rectangle, with (0, 0) at the bottom left and (1, 1)
    /// at the top right. Positions are then offsets in canvas units, so an object anchored at the
    /// top needs a negative y to move down into its parent.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    // The game's button and accent colours, shared by the menu and the gameplay screen.
    public static readonly Color Green = Color.FromHex("#2FA84F");
    public static readonly Color Orange = Color.FromHex("#F08A1C");
    public static readonly Color Blue = Color.FromHex("#3D7BD9");
    public static readonly Color Red = Color.FromHex("#D7263D");
    public static readonly Color Yellow = Color.FromHex("#FFD21F");
    public static readonly Color Night = Color.FromHex("#1B2A3E");

    public static SceneObject Canvas(GameEngine engine, string name, int sortOrder = 0)
    {
        var obj = engine.CreateObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        canvas.SortOrder = sortOrder;
        return obj;
    }

    /// <summary>An object whose rectangle sits at <paramref name="anchor"/> of its parent, moved by <paramref name="position"/>.</summary>
    public static SceneObject Rect(GameEngine engine, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = engine.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorAt(anchor);
        // The pivot is the middle whatever the anchor, so a position places the centre, and an
        // object at an edge must move in by at least half its size to stay inside. A 240 wide
        // button at TopLeft with x 150 starts 150 - 120 = 30 units from the left edge.
        rect.Pivot = Center;
        rect.Position = position;
        rect.Size = size;
        return obj;
    }

    /// <summary>An object whose rectangle fills its parent.</summary>
    public static SceneObject Fill(GameEngine engine, string name, SceneObject parent)
    {
        var obj = engine.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Fill();
        return obj;
    }

    public static Image Image(GameEngine engine, string name, SceneObject parent, Sprite? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size, bool catchesPointer = false)
    {
        var image = Rect(engine, name, parent, anchor, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // Pictures let the pointer through unless asked otherwise, so decoration laid over a
        // button does not take its clicks.
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A full-size backdrop that also keeps clicks from reaching what lies beneath.</summary>
    public static Image Backdrop(GameEngine engine, string name, SceneObject parent, Color color, Sprite? sprite = null)
    {
        var image = Fill(engine, name, parent).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Text Label(GameEngine engine, string name, SceneObject parent, string value, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var text = Rect(engine, name, parent, anchor, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        return text;
    }

    /// <summary>A title with a soft drop shadow.</summary>
    public static Text Title(GameEngine engine, string name, SceneObject parent, string value, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The shadow is a separate label, 3 units right and 4 down, made first so that the title
        // comes after it among the parent's children. The caller gets the front text back.
        Label(engine, name + " shadow", parent, value, fontSize, new Color(0f, 0f, 0f, 0.45f), anchor, position + new Vector2(3f, -4f), size, bold: true);
        return Label(engine, name, parent, value, fontSize, color, anchor, position, size, bold: true);
    }

    /// <summary>A button of a face picture tinted <paramref name="color"/>, with an optional glyph and caption.</summary>
    public static Button Button(GameEngine engine, string name, SceneObject parent, Sprite face, Color color, Vector2 anchor, Vector2 position, Vector2 size,
        Sprite? glyph = null, string? caption = null, float fontSize = 40f)
    {
        var obj = Rect(engine, name, parent, anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = face;
        image.Color = color;
        var button = obj.AddComponent<Button>();
        // The glyph takes 62% of the button's height, up to 72 units: a height of 96 gives 59.52,
        // while 136 would give 84.32 and is cut to 72.
        float glyphSize = Math.Min(size.Y * 0.62f, 72f);
        if (glyph != null)
        {
            // A glyph on its own is centred. Beside a caption it stands 0.3 of the height in from
            // the left edge: on a 460 x 136 button its centre is at -230 + 36 + 40.8 = -153.2.
            var at = caption == null ? Vector2.Zero : new Vector2(-size.X / 2f + glyphSize * 0.5f + size.Y * 0.3f, 2f);
            Image(engine, "Icon", obj, glyph, Color.White, Center, at, new Vector2(glyphSize, glyphSize));
        }
        if (caption != null)
        {
            // The caption moves right to balance the glyph, and its box narrows by twice the shift
            // so that its right edge stays on the button's edge. With a 72 unit glyph on a 460
            // wide button the shift is 32.4 and the width 395.2.
            float shift = glyph == null ? 0f : glyphSize * 0.45f;
            Label(engine, "Caption shadow", obj, caption, fontSize, new Color(0f, 0f, 0f, 0.3f), Center, new Vector2(shift + 2f, 0f), new Vector2(size.X - shift * 2f, size.Y), bold: true);
            Label(engine, "Caption", obj, caption, fontSize, Color.White, Center, new Vector2(shift, 3f), new Vector2(size.X - shift * 2f, size.Y), bold: true);
        }
        return button;
    }
}
