/*
 * Checks the slider's value rules and the ways they show: clamping, snapping to whole numbers,
 * change events, fill and handle anchors, and dragging. The value tests get a slider from Make and
 * set properties on it directly, with no frames in between. The layout and drag tests build their
 * own UiScene, because they need the slider's parts or a live pointer.
 */
using System.Numerics;
using BusRoute.Engine.UI;

namespace BusRoute.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// Builds a slider that starts at min. The scene is disposed on return, so callers may use only
    /// what works without a running host, such as the value, range and change event.
    /// </summary>
    private static Slider Make(float min, float max, bool whole)
    {
        Slider? slider = null;
        using var scene = new UiScene(s => slider = s.Place("slider", 0, 0, 200, 20).AddComponent<Slider>().Configure(min, max, whole, min));
        return slider!;
    }

    /// <summary>
    /// Whole-number results must also lie inside the range: with 0.5 to 2.5, setting 0.6 gives 1
    /// and 2.4 gives 2. NaN gives 0, the minimum in that row, and is never stored.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 12.5f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(0f, 10f, false, 4.25f, 4.25f)]
    [InlineData(0f, 10f, true, 4.4f, 4f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(0f, 3f, true, 99f, 3f)]
    [InlineData(0.5f, 2.5f, true, 0.6f, 1f)]
    [InlineData(0.5f, 2.5f, true, 2.4f, 2f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    public void Value_IsClampedToRange_AndSnappedWithWholeNumbers(float min, float max, bool whole, float set, float expected)
    {
        var slider = Make(min, max, whole);
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void AddingToValue_PastMax_StaysAtMax()
    {
        var slider = Make(0f, 20f, true);
        slider.Value = 18f;
        // Reads 18, adds 5 and writes 23, which is clamped to 20. The cast below would show 19 if
        // the stored value fell even slightly short.
        slider.Value += 5.0f;
        Assert.Equal(20f, slider.Value);
        Assert.Equal(20, (int)slider.Value);
    }

    [Fact]
    public void ChangingRangeOrWholeNumbers_ReclampsAndReportsTheChange()
    {
        var slider = Make(0f, 10f, false);
        slider.Value = 7.6f;
        var seen = new List<float>();
        // Attached after 7.6 is set, so that change is not in the list.
        slider.ValueChanged += seen.Add;

        slider.MaxValue = 5f;
        Assert.Equal(5f, slider.Value);
        // The value 5 already fits 2 to 5, so raising the minimum reports nothing. Next, 3.4 is
        // reported, whole numbers snap it to 3 and report that, and setting 3 again is silent.
        slider.MinValue = 2f;
        slider.Value = 3.4f;
        slider.WholeNumbers = true;
        Assert.Equal(3f, slider.Value);
        slider.Value = 3f;

        Assert.Equal(new[] { 5f, 3.4f, 3f }, seen);
    }

    [Fact]
    public void Fill_AndHandle_FollowTheValue()
    {
        Slider? slider = null;
        UiRect? fill = null, handle = null;
        using var scene = new UiScene(s =>
        {
            var obj = s.Place("slider", 0, 0, 200, 20);
            fill = s.Engine.CreateObject("fill", obj).AddComponent<UiRect>().Fill();
            handle = s.Engine.CreateObject("handle", obj).AddComponent<UiRect>();
            slider = obj.AddComponent<Slider>();
            slider.Fill = fill;
            slider.Handle = handle;
            // The value 1 in a range of 0 to 4 is a fraction of 0.25. That becomes the fill's
            // right anchor and both of the handle's X anchors.
            slider.Configure(0f, 4f, false, 1f);
        });
        Assert.Equal(new Vector2(0.25f, 1f), fill!.AnchorMax);
        Assert.Equal(0.25f, handle!.AnchorMin.X);
        Assert.Equal(0.25f, handle.AnchorMax.X);
    }

    [Fact]
    public void Dragging_SetsValueFromPointer_AndSelectsTheSlider()
    {
        Slider? slider = null;
        using var scene = new UiScene(s =>
        {
            var obj = s.Place("slider", 100, 100, 200, 20);
            obj.AddComponent<Image>();
            slider = obj.AddComponent<Slider>().Configure(0f, 10f, true, 0f);
        });
        // The slider spans x 100 to 300, so 160 is 60 / 200 = 0.3 of the way, or 3 out of 10.
        scene.Press(new Vector2(160, 110));
        Assert.Equal(3f, slider!.Value);
        // Lies 200 pixels past the right end. The held slider keeps following the pointer outside
        // its own area, and the value stops at the maximum.
        scene.Host.Input.Pointer = new Vector2(500, 110);
        scene.Host.Step();
        Assert.Equal(10f, slider.Value);
        scene.Lift(new Vector2(500, 110));
        Assert.Same(slider.Object, scene.Ui.Selected);
    }
}
