using System.Text.Json;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Engine.Storage;

/// <summary>
/// Integer values under string keys, kept in a JSON file. Changes are written through at the
/// end of the frame that made them, atomically (temporary file, flush, rename), so a crash or
/// a kill never leaves a half-written file. An unreadable file is set aside and play goes on
/// from empty preferences.
/// </summary>
public sealed class Preferences
{
    // One options object for every save: a new one would rebuild the serializer's metadata each time.
    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _dirty;

    /// <summary>Opens the store kept in <paramref name="path"/>, reading it if it exists.</summary>
    public Preferences(string path, Log log)
    {
        FilePath = path;
        _log = log;
        Load();
    }

    /// <summary>The file the values are kept in.</summary>
    public string FilePath { get; }

    /// <summary>True when unsaved changes wait for the end of the frame.</summary>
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

    /// <summary>Writes the values now if anything changed; a failure is logged and retried on the next change.</summary>
    public void FlushIfChanged()
    {
        if (_dirty) Save();
    }

    /// <summary>Writes the values now.</summary>
    public void Save()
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
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = false; // the next change tries again; the values stay in memory
            _log.Error($"Preferences could not be saved to {FilePath}: {e.Message}");
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            var read = JsonSerializer.Deserialize<Dictionary<string, int>>(bytes)
                ?? throw new JsonException("the file holds no values");
            foreach (var (k, v) in read) _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values.Clear();
            var aside = FreeAsideName();
            try
            {
                File.Move(FilePath, aside, overwrite: false);
                _log.Error($"Preferences file {FilePath} could not be read ({e.Message}); kept aside as {aside}; starting from empty preferences");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Preferences file {FilePath} could not be read ({e.Message}) nor set aside ({moveError.Message}); starting from empty preferences");
            }
        }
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
