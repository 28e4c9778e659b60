/*
 * Covers two separate things: the immediate-mode GUI layer, whose boxes are drawn anew in each
 * pass, and the text form of numbers in labels. The number tests run inside InCulture, because the
 * format follows the thread's current culture. They compare NumberText.Format with what a Text
 * component shows through Chars and Value.
 */
using System.Globalization;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;
using BusRoute.Testing;

namespace BusRoute.Engine.Tests.UI;

public class GuiAndNumberTests
{
    /// <summary>
    /// Puts the pass number into the first box, so a box left over from an earlier pass can be
    /// recognised by its text.
    /// </summary>
    private sealed class Boxes : Component
    {
        public int Passes;
        protected internal override void OnGui()
        {
            Passes++;
            GuiLayer.Of(Engine).Box(new Rect(10, 10, 100, 20), $"pass {Passes}");
            GuiLayer.Of(Engine).Box(new Rect(10, 40, 100, 20), "second");
        }
    }

    [Fact]
    public void GuiBoxes_AreThoseOfTheLatestPass()
    {
        using var host = HeadlessHost.WithScene(b => b.Create("gui").AddComponent<Boxes>()).Start();
        host.Step(3);
        var boxes = GuiLayer.Of(host.Engine).Boxes;
        // Three frames asked for six boxes in all; only the last two remain, in the order they
        // were asked for.
        Assert.Equal(new[] { "pass 3", "second" }, boxes.Select(b => b.Text));
        Assert.Equal(new Rect(10, 40, 100, 20), boxes[1].Rect);
    }

    /// <summary>
    /// The decimal sign follows the culture, but thousands are not grouped: 100000 stays "100000"
    /// in German too. Each value must read the same as a double, as a float and through Text.
    /// </summary>
    [Theory]
    [InlineData("en-US", 250.0, "250")]
    [InlineData("en-US", 1234567.0, "1234567")]
    [InlineData("en-US", 12.5, "12.5")]
    [InlineData("de-DE", 12.5, "12,5")]
    [InlineData("de-DE", 100000.0, "100000")]
    public void Numbers_UseTheCurrentLocalesGeneralFormat(string culture, double value, string expected) => InCulture(new CultureInfo(culture), () =>
    {
        Assert.Equal(expected, NumberText.Format(value));
        Assert.Equal(expected, NumberText.Format((float)value));
        var text = new Text();
        text.SetNumber((float)value);
        Assert.Equal(expected, text.Chars.ToString());
        Assert.Equal(expected, text.Value);
    });

    [Fact]
    public void FloatNumbers_ShowAtMostSevenSignificantDigits() => InCulture(CultureInfo.InvariantCulture, () =>
    {
        Assert.Equal("0.1", NumberText.Format(0.1f));
        // The eighth digit is rounded away: 12.345678 becomes 12.34568.
        Assert.Equal("12.34568", NumberText.Format(12.345678f));
        var text = new Text();
        text.SetNumber(12.345678f);
        Assert.Equal("12.34568", text.Value);
    });

    [Fact]
    public void Text_ShowsWhatWasSetLast_AndMakesANumbersStringOnceWhenRead() => InCulture(CultureInfo.InvariantCulture, () =>
    {
        var text = new Text { Value = "Go" };
        text.SetNumber(2.5f);
        Assert.Equal("2.5", text.Chars.ToString());
        string shown = text.Value;
        Assert.Equal("2.5", shown);
        // The string is made on the first read and then kept; setting the same number again does
        // not discard it. Labels can therefore be set every frame without a new string each time.
        Assert.Same(shown, text.Value);
        text.SetNumber(2.5f);
        Assert.Same(shown, text.Value);
        text.Value = "Stop";
        Assert.Equal("Stop", text.Chars.ToString());
        text.SetNumber(-3f);
        Assert.Equal("-3", text.Value);
    });

    /// <summary>
    /// The old culture is restored even when a check throws, so a failing test does not change the
    /// number format for tests that run later on the same thread.
    /// </summary>
    private static void InCulture(CultureInfo culture, Action check)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture;
            check();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
