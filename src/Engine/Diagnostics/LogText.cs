using System.Text;

namespace BusRoute.Engine.Diagnostics;

/// <summary>
/// The one way text from outside the game (file names, exception messages about files,
/// message senders, command-line options) is made fit for a log line.
/// </summary>
public static class LogText
{
    /// <summary>
    /// The text without control characters, line breaks and bidirectional controls, so it can
    /// neither start a forged line nor make the rest of its line read backwards. Null reads as empty.
    /// </summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int i = 0;
        while (i < text.Length && !IsUnsafe(text[i])) i++;
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length);
        sb.Append(text, 0, i);
        for (; i < text.Length; i++)
            if (!IsUnsafe(text[i])) sb.Append(text[i]);
        return sb.ToString();
    }

    /// <summary>True for characters that <see cref="Clean"/> takes out.</summary>
    public static bool IsUnsafe(char c) =>
        char.IsControl(c)                       // C0, DEL and C1, which hold CR, LF and NEL
        || c is '\u2028' or '\u2029'            // line and paragraph separators
        || c is '\u061C' or '\u200E' or '\u200F' // Arabic letter mark, left-to-right and right-to-left marks
        || c is >= '\u202A' and <= '\u202E'     // embeddings and overrides
        || c is >= '\u2066' and <= '\u2069';    // isolates
}
