/*
 * Serialises analytics events and keeps the instance id. Append passes each event through
 * FormatLine, which touches no shared state, and writes the result to the log.
 * GetAppInstanceIdAsync runs ReadOrCreateInstanceId on a pool thread, under the lock that Append
 * and ResetAnalyticsData also take, so two first calls cannot create different ids.
 */
using System.Text;
using System.Text.Json;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

public sealed partial class LocalAnalyticsService
{
    /// <summary>One event as a JSON line: time, name and the parameters in order.</summary>
    internal static string FormatLine(DateTime utc, string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToString("O"));
            json.WriteString("name", name);
            json.WriteStartArray("parameters");
            foreach (var p in parameters)
            {
                json.WriteStartObject();
                json.WriteString("name", p.Name);
                switch (p.Value)
                {
                    case long l: json.WriteNumber("value", l); break;
                    case double d when double.IsFinite(d): json.WriteNumber("value", d); break;
                    // JSON has no number for NaN or infinity and WriteNumber throws on them, so
                    // double.NaN is written as the text "NaN".
                    case double d: json.WriteString("value", d.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                    default: json.WriteString("value", p.Value.ToString()); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        // The writer must be disposed first, as that flushes it into the buffer.
        // EndOfLastWholeLine relies on the closing line break: a line without one is cut off as
        // torn.
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private string ReadOrCreateInstanceId()
    {
        lock (_files)
        {
            if (File.Exists(InstanceIdPath))
            {
                var kept = File.ReadAllText(InstanceIdPath).Trim();
                // Matches the "N" format written below: 32 hex digits, no dashes.
                if (kept.Length == 32 && kept.All(Uri.IsHexDigit)) return kept;
                _log.Warning($"Analytics instance id in {LogText.Clean(InstanceIdPath)} was not readable; a new one is made");
            }
            var id = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(Folder);
            // Written beside the target and then renamed, so a failed write leaves no partial id
            // under the real name.
            var temp = InstanceIdPath + ".tmp";
            File.WriteAllText(temp, id);
            File.Move(temp, InstanceIdPath, overwrite: true);
            return id;
        }
    }
}
