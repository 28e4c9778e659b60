using System.Diagnostics;
using System.Text.Json;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Engine.Storage;

/// <summary>
/// Integer values under string keys, kept in a JSON file. Changes are written through at the
/// end of the frame that made them, atomically (temporary file, flush, rename), so a crash or
/// a kill never leaves a half-written file. A write that fails keeps the changes waiting and is
/// tried again at most once every <see cref="RetrySeconds"/>, and once more at quit. An
/// unreadable file is set aside and play goes on from empty preferences; a file with some bad
/// values keeps the rest.
/// </summary>
public sealed class Preferences
{
    /// <summary>Seconds between two tries of a save that failed.</summary>
    public const double RetrySeconds = 1.0;

    // One options object for every save: a new one would rebuild the serializer's metadata each time.
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly Func<double> _clock;
    private bool _dirty;
    private bool _failing;
    private double _nextTry;

    /// <summary>
    /// Opens the store kept in <paramref name="path"/>, reading it if it exists.
    /// <paramref name="clock"/> tells seconds for the retry wait (real time when null).
    /// </summary>
    public Preferences(string path, Log log, Func<double>? clock = null)
    {
        FilePath = path;
        _log = log;
        if (clock == null)
        {
            long start = Stopwatch.GetTimestamp();
            clock = () => Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        _clock = clock;
        Load();
    }

    /// <summary>The file the values are kept in.</summary>
    public string FilePath { get; }

    /// <summary>True when changes have not reached the file yet (waiting for the end of the frame, or for a retry).</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The value under <paramref name="key"/>, or <paramref name="fallback"/> when none was written.</summary>
    public int GetInt(string key, int fallback = 0) => _values.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>.</summary>
    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    /// <summary>Removes the value under <paramref name="key"/>.</summary>
    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    /// <summary>All keys, in no particular order.</summary>
    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>Writes the values if anything is unsaved; after a failed write, only once its retry wait is over.</summary>
    public void FlushIfChanged()
    {
        if (!_dirty || (_failing && _clock() < _nextTry)) return;
        Write(atQuit: false);
    }

    /// <summary>The last write before the application ends: unsaved values are written now, whatever the retry wait.</summary>
    public void FlushAtQuit()
    {
        if (_dirty) Write(atQuit: true);
    }

    /// <summary>Writes the values now; false when the write failed (the values stay unsaved).</summary>
    public bool Save() => Write(atQuit: false);

    private bool Write(bool atQuit)
    {
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var sorted = new SortedDictionary<string, int>(_values, StringComparer.Ordinal);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(sorted, WriteOptions);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            _dirty = false;
            if (_failing) _log.Info($"Preferences saved to {LogText.Clean(FilePath)} after an earlier failure");
            _failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The changes stay unsaved, so they are written as soon as a later try succeeds.
            _dirty = true;
            _nextTry = _clock() + RetrySeconds;
            var why = $"Preferences could not be saved to {LogText.Clean(FilePath)} ({LogText.Clean(e.Message)})";
            if (atQuit) _log.Error($"{why} at quit; the changes since the last save are lost");
            else if (!_failing) _log.Error($"{why}; the changes are kept and the save will be retried");
            _failing = true;
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }

    // Reading the file at start: a value that is not a whole number in the int range is dropped on
    // its own; a file that is not a JSON object at all is set aside whole.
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
