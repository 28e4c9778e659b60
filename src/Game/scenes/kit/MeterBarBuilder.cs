/*
 * Draws a meter as two images of one rounded shape, with the filled part a child of the track.
 * Build returns a slider with its range set and the fill attached, and the caller then drives the
 * bar through that slider.
 */
using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using static BusRoute.Game.Scenes.Kit.UiBuilder;

namespace BusRoute.Game.Scenes.Kit;

/// <summary>A bar the game fills and the player cannot drag: a rounded track and a fill that a slider sizes.</summary>
internal static class MeterBarBuilder
{
    public static Slider Build(GameEngine e, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color trackColor, Color fillColor, float max, bool wholeNumbers)
    {
        var shape = MenuArtBuilder.Card(size.X, size.Y, size.Y / 2f);
        var bar = Rect(e, name, parent, anchor, position, size);
        var track = bar.AddComponent<Image>();
        track.Sprite = shape;
        track.Color = trackColor;
        track.RaycastTarget = false;
        var fill = Rect(e, "Fill", bar, Left, Vector2.Zero, Vector2.Zero).GetComponent<UiRect>()!;
        fill.AnchorMin = Vector2.Zero;
        // Both anchors sit at x 0, from bottom to top, so the fill is as tall as the track and
        // starts with no width. The left pivot keeps its left end still as it widens.
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.Pivot = new Vector2(0f, 0.5f);
        var fillImage = fill.Object.AddComponent<Image>();
        fillImage.Sprite = shape;
        fillImage.Color = fillColor;
        fillImage.RaycastTarget = false;
        var slider = bar.AddComponent<Slider>();
        slider.DisabledTint = Color.White;
        slider.Interactable = false;
        slider.Configure(0f, max, wholeNumbers, 0f);
        slider.Fill = fill;
        return slider;
    }
}
