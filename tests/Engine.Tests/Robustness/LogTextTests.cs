/*
 * Checks that text bound for the log cannot break lines or reorder what is shown, while ordinary
 * letters of any script pass unchanged.
 */
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Engine.Tests.Robustness;

public class LogTextTests
{
    /// <summary>
    /// Only the escape character itself goes, so the "[2J" after it stays.
    /// </summary>
    [Theory]
    [InlineData("evil\n[Error] FORGED", "evil[Error] FORGED")]
    [InlineData("a\r\u0085b\u2028c\u2029d\u001b[2Je\u007f", "abcd[2Je")]
    [InlineData("invoice\u202Egnp.exe", "invoicegnp.exe")]
    [InlineData("\u202A\u202B\u202C\u202D\u2066\u2067\u2068\u2069\u200E\u200F\u061Cx", "x")]
    [InlineData("Bahnhofstraße 7, 東京", "Bahnhofstraße 7, 東京")]
    [InlineData(null, "")]
    public void Clean_DropsControlsLineBreaksAndBidiControls_AndKeepsOrdinaryText(string? text, string expected) =>
        Assert.Equal(expected, LogText.Clean(text));
}
