using System.Text.Json;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

// The message file format: {"from": "sender", "data": {"key": "text"}}, UTF-8, a BOM allowed.
public sealed partial class LocalMessagingService
{
    /// <summary>Reads a message file's bytes; false with the reason when they are not a message.</summary>
    internal static bool TryParse(ReadOnlyMemory<byte> utf8, out PushMessage? message, out string? problem)
    {
        message = null;
        if (utf8.Span.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        try
        {
            using var doc = JsonDocument.Parse(utf8);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("not a JSON object", out problem);
            if (!root.TryGetProperty("from", out var from) || from.ValueKind != JsonValueKind.String)
                return Fail("no \"from\" text", out problem);
            var sender = LogText.Clean(from.GetString());
            if (sender.Length == 0) return Fail("an empty \"from\"", out problem);
            var data = new Dictionary<string, string>(StringComparer.Ordinal);
            if (root.TryGetProperty("data", out var payload))
            {
                if (payload.ValueKind != JsonValueKind.Object) return Fail("\"data\" is not an object", out problem);
                foreach (var item in payload.EnumerateObject())
                {
                    if (item.Value.ValueKind != JsonValueKind.String) return Fail("a \"data\" value is not text", out problem);
                    data[item.Name] = item.Value.GetString()!;
                }
            }
            message = new PushMessage(sender, data);
            problem = null;
            return true;
        }
        catch (JsonException)
        {
            return Fail("not valid JSON", out problem);
        }
        catch (Exception e)
        {
            // Such as text JSON allows but a string cannot hold: an unpaired surrogate escape.
            return Fail($"not readable text: {LogText.Clean(e.Message)}", out problem);
        }
    }

    private static bool Fail(string why, out string? problem)
    {
        problem = why;
        return false;
    }
}
