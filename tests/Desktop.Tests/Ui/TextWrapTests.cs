/*
 * Checks where TextWrap breaks text, with a measure function that needs no font.
 */
using BusRoute.Desktop.Ui;

namespace BusRoute.Desktop.Tests.Ui;

public class TextWrapTests
{
    // Every character is 10 pixels wide.
    private static List<string> Wrap(string text, float width) => TextWrap.Lines(text, width, s => s.Length * 10f);

    /// <summary>
    /// At 120 pixels 12 characters fit, so "Pick up the" with its 11 fills a line. A word wider
    /// than the line stays whole, a width of 0 means no wrapping, and empty text still gives one
    /// line.
    /// </summary>
    [Theory]
    [InlineData("Play", 100f, new[] { "Play" })]
    [InlineData("Pick up the passengers", 120f, new[] { "Pick up the", "passengers" })]
    [InlineData("Level\nLocked", 500f, new[] { "Level", "Locked" })]
    [InlineData("Unbreakablewordhere x", 50f, new[] { "Unbreakablewordhere", "x" })]
    [InlineData("No width given here", 0f, new[] { "No width given here" })]
    [InlineData("", 100f, new[] { "" })]
    public void Lines_BreakAtSpacesToFitTheWidth(string text, float width, string[] expected) =>
        Assert.Equal(expected, Wrap(text, width));
}
