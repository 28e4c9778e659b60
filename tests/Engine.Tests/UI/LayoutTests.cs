/*
 * Checks how canvas units become window pixels. UiScene builds a canvas, a test places rects on
 * it, and ScreenRectOf or Layout is asked for the result at a window size passed in as arguments.
 * One covers the case of a single rect with an image. Expected rects are given as left, top, width
 * and height, with y going down from the top of the window.
 */
using System.Numerics;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.UI;

public class LayoutTests : IDisposable
{
    private readonly Disposables _made = new();

    /// <summary>
    /// The scaling mode and the caller's setup are applied while the scene is being built, so the
    /// rect is complete when the constructor returns.
    /// </summary>
    private (UiScene Scene, UiRect Rect) One(Action<UiRect> setup, CanvasScaling scaling = CanvasScaling.MatchSmaller)
    {
        UiRect? rect = null;
        var scene = new UiScene(s =>
        {
            s.Canvas.Scaling = scaling;
            var obj = s.Engine.CreateObject("box", s.CanvasObject);
            obj.AddComponent<Image>();
            rect = obj.AddComponent<UiRect>();
            setup(rect);
        });
        _made.Add(scene);
        return (scene, rect!);
    }

    /// <summary>
    /// MatchSmaller takes the smaller of the two ratios, MatchHeight the height ratio alone. For a
    /// 1280 x 1440 window the ratios are 1 and 2, so the results are 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, CanvasScaling.MatchSmaller, 1f)]
    [InlineData(2560, 1440, CanvasScaling.MatchSmaller, 2f)]
    [InlineData(1280, 1440, CanvasScaling.MatchSmaller, 1f)]
    [InlineData(1280, 1440, CanvasScaling.MatchHeight, 2f)]
    [InlineData(640, 720, CanvasScaling.MatchHeight, 1f)]
    [InlineData(640, 720, CanvasScaling.MatchSmaller, 0.5f)]
    public void Canvas_ScalesTheReferenceResolutionToTheWindow(int width, int height, CanvasScaling scaling, float expected)
    {
        var canvas = new Canvas { ReferenceResolution = new Vector2(1280, 720), Scaling = scaling };
        Assert.Equal(expected, canvas.ScaleFactor(width, height));
    }

    [Fact]
    public void CentredRect_WithPositionUp_ScalesWithTheWindow()
    {
        // The window's centre is (640, 360). Moving up 100 puts the rect's centre at y 260, so its
        // top is 210 and its left 640 - 100 = 540. A window twice as large doubles each number.
        var (scene, rect) = One(r =>
        {
            r.Size = new Vector2(200, 100);
            r.Position = new Vector2(0, 100);
        });
        // Canvas y goes up, window y goes down.
        Assert.Equal(new Rect(540, 210, 200, 100), scene.Ui.ScreenRectOf(rect, 1280, 720));
        Assert.Equal(new Rect(1080, 420, 400, 200), scene.Ui.ScreenRectOf(rect, 2560, 1440));
    }

    [Fact]
    public void StretchedAnchors_FollowTheWindowShape_WithMatchHeight()
    {
        var (scene, rect) = One(r =>
        {
            r.AnchorMin = new Vector2(0, 0);
            r.AnchorMax = new Vector2(1, 0);
            r.Pivot = new Vector2(0.5f, 0);
            // Along a stretched axis Size is added to the span between the anchors: 1920 - 20 =
            // 1900, which leaves 10 on either side. The height is not stretched, so 50 is used as
            // it stands and the top is 720 - 50 = 670.
            r.Size = new Vector2(-20, 50);
        }, CanvasScaling.MatchHeight);
        // A wide 1920 x 720 window: the canvas is 1920 units wide, a strip along the bottom.
        Assert.Equal(new Rect(10, 670, 1900, 50), scene.Ui.ScreenRectOf(rect, 1920, 720));
    }

    [Fact]
    public void LocalScale_ScalesAboutThePivot_AndCarriesToChildren()
    {
        UiRect? parent = null, child = null;
        using var scene = new UiScene(s =>
        {
            var p = s.Engine.CreateObject("panel", s.CanvasObject);
            parent = p.AddComponent<UiRect>();
            parent.Size = new Vector2(200, 100);
            p.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            var c = s.Engine.CreateObject("corner", p);
            child = c.AddComponent<UiRect>();
            child.AnchorAt(new Vector2(1, 1));
            child.Pivot = new Vector2(1, 1);
            child.Size = new Vector2(20, 10);
            c.AddComponent<Text>().FontSize = 20;
        });
        // Halved about its centre, the 200 x 100 panel covers x 590 to 690 and y 335 to 385.
        Assert.Equal(new Rect(590, 335, 100, 50), scene.Ui.ScreenRectOf(parent!, 1280, 720));
        // The child hangs in the panel's top right corner and inherits the half scale: 10 x 5,
        // ending at x 690, so it starts at 680.
        Assert.Equal(new Rect(680, 335, 10, 5), scene.Ui.ScreenRectOf(child!, 1280, 720));
        // The panel has no graphic, so only the child's text is listed. Its font size is scaled as
        // well, from 20 to 10.
        var item = Assert.Single(scene.Ui.Layout(1280, 720));
        Assert.Equal(new Rect(680, 335, 10, 5), item.Screen);
        Assert.Equal(10f, item.FontPixels);
    }

    /// <summary>
    /// A child comes straight after its parent and before the parent's next sibling. The disabled
    /// image "b" and "plain", which has no graphic, are left out.
    /// </summary>
    [Fact]
    public void Layout_ListsLiveItemsInHierarchyOrder_AndSkipsDisabledGraphics()
    {
        using var scene = new UiScene(s =>
        {
            var a = s.Place("a", 0, 0, 10, 10);
            a.AddComponent<Image>();
            s.Place("a1", 0, 0, 5, 5, a).AddComponent<Text>();
            s.Place("b", 0, 0, 10, 10).AddComponent<Image>().Enabled = false;
            s.Place("c", 0, 0, 10, 10).AddComponent<Image>();
            s.Place("plain", 0, 0, 10, 10);
        });
        Assert.Equal(new[] { "a", "a1", "c" }, scene.Ui.Layout(1280, 720).Select(i => i.Object.Name));
    }

    /// <summary>
    /// Without a canvas above it there is no scale or area to measure against, so the answer is
    /// null and callers must check for it.
    /// </summary>
    [Fact]
    public void RectNotUnderACanvas_HasNoScreenRect()
    {
        UiRect? loose = null;
        using var scene = new UiScene(s => loose = s.Engine.CreateObject("loose").AddComponent<UiRect>());
        Assert.Null(scene.Ui.ScreenRectOf(loose!, 1280, 720));
    }

    public void Dispose() => _made.Dispose();
}
