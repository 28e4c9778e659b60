using System.Text;

namespace BusRoute.Platform.Analytics;

/// <summary>Makes outside text safe to put into a log line.</summary>
public static class LogSafeText
{
    /// <summary>The text without line breaks and control characters, so it cannot start or forge a log line.</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (char.IsControl(c) || c == '\u2028' || c == '\u2029') continue;
            sb.Append(c);
        }
        return sb.ToString();
    }
}
