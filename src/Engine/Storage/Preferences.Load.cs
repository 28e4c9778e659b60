using System.Text.Json;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Engine.Storage;

// Reading the file at start: a value that is not a whole number in the int range is dropped on
// its own; a file that is not a JSON object at all is set aside whole.
public sealed partial class Preferences
{
    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        var path = LogText.Clean(FilePath);
        var dropped = new List<string>();
        try
        {
            ReadOnlyMemory<byte> bytes = File.ReadAllBytes(FilePath);
            if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file holds no object of values");
            foreach (var item in doc.RootElement.EnumerateObject())
            {
                if (TryWhole(item.Value, out int value)) _values[item.Name] = value;
                else
                {
                    _values.Remove(item.Name);
                    dropped.Add(item.Name);
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            var aside = FreeAsideName();
            try
            {
                File.Move(FilePath, aside, overwrite: false);
                _log.Error($"Preferences file {path} could not be read ({LogText.Clean(e.Message)}); kept aside as {LogText.Clean(aside)}; starting from empty preferences");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Preferences file {path} could not be read ({LogText.Clean(e.Message)}) nor set aside ({LogText.Clean(moveError.Message)}); starting from empty preferences");
            }
            return;
        }
        if (dropped.Count == 0) return;

        string copy;
        try
        {
            var aside = FreeAsideName();
            File.Copy(FilePath, aside, overwrite: false);
            copy = $"the original is kept aside as {LogText.Clean(aside)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            copy = $"the original could not be copied aside ({LogText.Clean(e.Message)})";
        }
        foreach (var key in dropped)
            _log.Error($"Preferences file {path}: the value under \"{LogText.Clean(key)}\" is not a whole number within the int range and is dropped; the other values are kept; {copy}");
        _dirty = true; // write the file again without the dropped values
    }

    private static bool TryWhole(JsonElement value, out int whole)
    {
        whole = 0;
        if (value.ValueKind != JsonValueKind.Number) return false;
        if (value.TryGetInt32(out whole)) return true;
        // 5000.0 and 5e3 are whole numbers too.
        if (!value.TryGetDouble(out double d) || !double.IsFinite(d) || d != Math.Truncate(d) || d < int.MinValue || d > int.MaxValue) return false;
        whole = (int)d;
        return true;
    }

    /// <summary>A name beside the file that no earlier set-aside copy holds, so none is overwritten.</summary>
    private string FreeAsideName()
    {
        var stem = $"{FilePath}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
        var name = stem;
        for (int n = 2; File.Exists(name); n++) name = $"{stem}-{n}";
        return name;
    }
}
