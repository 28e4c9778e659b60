using System.Globalization;
using BusRoute.Engine.Core;
using BusRoute.Engine.Hosting;
using BusRoute.Engine.Rendering;
using BusRoute.Engine.UI;

namespace BusRoute.Engine.Tests.UI;

public class GuiAndNumberTests
{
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
        var host = HeadlessHost.WithScene(b => b.Create("gui").AddComponent<Boxes>()).Start();
        host.Step(3);
        var boxes = GuiLayer.Of(host.Engine).Boxes;
        Assert.Equal(new[] { "pass 3", "second" }, boxes.Select(b => b.Text));
        Assert.Equal(new Rect(10, 40, 100, 20), boxes[1].Rect);
    }

    [Theory]
    [InlineData("en-US", 250.0, "250")]
    [InlineData("en-US", 1234567.0, "1234567")]
    [InlineData("en-US", 12.5, "12.5")]
    [InlineData("de-DE", 12.5, "12,5")]
    [InlineData("de-DE", 100000.0, "100000")]
    public void Numbers_UseTheCurrentLocalesGeneralFormat(string culture, double value, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal(expected, NumberText.Format(value));
            Assert.Equal(expected, NumberText.Format((float)value));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void FloatNumbers_ShowAtMostSevenSignificantDigits()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal("0.1", NumberText.Format(0.1f));
            Assert.Equal("12.34568", NumberText.Format(12.345678f));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
