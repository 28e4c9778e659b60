using System.Text;
using System.Text.Json;
using BusRoute.Engine.Core;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

/// <summary>
/// The local analytics service: while collection is on, events are appended as JSON lines to
/// <see cref="EventLogFileName"/> in the data folder; the instance id is a random id kept in
/// <see cref="InstanceIdFileName"/>. Collection starts off.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    /// <summary>File name of the event log in the data folder.</summary>
    public const string EventLogFileName = "analytics-events.jsonl";

    /// <summary>File name of the instance id in the data folder.</summary>
    public const string InstanceIdFileName = "analytics-instance-id";

    private readonly GameEngine _engine;
    private readonly Log _log;
    private readonly object _files = new();
    private bool _writeFailureReported;

    /// <summary>Creates the service over <paramref name="engine"/>'s data folder.</summary>
    public LocalAnalyticsService(GameEngine engine)
    {
        _engine = engine;
        _log = engine.Log;
        Folder = engine.Options.DataFolder;
    }

    /// <summary>The data folder the files are kept in.</summary>
    public string Folder { get; }

    /// <summary>Full path of the event log.</summary>
    public string EventLogPath => Path.Combine(Folder, EventLogFileName);

    /// <summary>Full path of the instance id file.</summary>
    public string InstanceIdPath => Path.Combine(Folder, InstanceIdFileName);

    /// <inheritdoc />
    public bool IsCollectionEnabled { get; private set; }

    /// <inheritdoc />
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(CheckFolder);

    /// <inheritdoc />
    public Task ContinueOnMainThread<T>(Task<T> task, Action<Task<T>> continuation) =>
        MainThreadContinuation.Run(_engine, task, continuation);

    /// <inheritdoc />
    public Task<TResult> ContinueOnMainThread<T, TResult>(Task<T> task, Func<Task<T>, TResult> continuation) =>
        MainThreadContinuation.Run(_engine, task, continuation);

    /// <inheritdoc />
    public void SetCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;

    /// <inheritdoc />
    public void LogEvent(string name) => Append(name, Array.Empty<AnalyticsParameter>());

    /// <inheritdoc />
    public void LogEvent(string name, string parameterName, string value) => Append(name, new[] { new AnalyticsParameter(parameterName, value) });

    /// <inheritdoc />
    public void LogEvent(string name, string parameterName, int value) => Append(name, new[] { new AnalyticsParameter(parameterName, (long)value) });

    /// <inheritdoc />
    public void LogEvent(string name, string parameterName, double value) => Append(name, new[] { new AnalyticsParameter(parameterName, value) });

    /// <inheritdoc />
    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Append(name, parameters ?? Array.Empty<AnalyticsParameter>());

    /// <inheritdoc />
    public void ResetAnalyticsData()
    {
        lock (_files)
        {
            try
            {
                File.Delete(EventLogPath);
                File.Delete(InstanceIdPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Analytics data could not be reset: {LogText.Clean(e.Message)}");
            }
        }
    }

    /// <inheritdoc />
    public Task<string> GetAppInstanceIdAsync() => Task.Run(ReadOrCreateInstanceId);

    private DependencyStatus CheckFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var probe = Path.Combine(Folder, $".analytics-probe-{Guid.NewGuid():N}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.NoPermission;
        }
        catch (IOException)
        {
            return DependencyStatus.OtherReason;
        }
    }

    // The event log as JSON lines: UTF-8 without a byte order mark, each event one whole line
    // written at once, and a line torn by a crash or a full disk cut off before the next.
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private bool _markChecked;

    private void Append(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!IsCollectionEnabled) return;
        var line = Encoding.UTF8.GetBytes(FormatLine(DateTime.UtcNow, name, parameters));
        lock (_files)
        {
            try
            {
                Directory.CreateDirectory(Folder);
                if (!_markChecked) DropByteOrderMark();
                _markChecked = true;
                AppendWholeLine(line);
                _writeFailureReported = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One line per run of failures, not one per event.
                if (!_writeFailureReported) _log.Error($"Analytics event log {LogText.Clean(EventLogPath)} could not be written: {LogText.Clean(e.Message)}");
                _writeFailureReported = true;
            }
        }
    }

    private void AppendWholeLine(byte[] line)
    {
        using var stream = new FileStream(EventLogPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        long end = EndOfLastWholeLine(stream);
        if (end != stream.Length) stream.SetLength(end);
        stream.Position = end;
        try
        {
            stream.Write(line);
            stream.Flush();
        }
        catch (IOException)
        {
            // A write cut short (the disk filled up) takes its part line back out.
            try { stream.SetLength(end); } catch (IOException) { }
            throw;
        }
    }

    // Where the file's last complete line ends: its length when it ends in a line break,
    // else just after the last line break (0 when there is none).
    private static long EndOfLastWholeLine(FileStream stream)
    {
        long length = stream.Length;
        if (length == 0) return 0;
        var buffer = new byte[4096];
        long pos = length;
        while (pos > 0)
        {
            int count = (int)Math.Min(buffer.Length, pos);
            pos -= count;
            stream.Position = pos;
            stream.ReadExactly(buffer, 0, count);
            int at = Array.LastIndexOf(buffer, (byte)'\n', count - 1, count);
            if (at >= 0) return pos + at + 1;
        }
        return 0;
    }

    // Logs written before began with a byte order mark, which JSON-lines readers refuse.
    private void DropByteOrderMark()
    {
        if (!File.Exists(EventLogPath)) return;
        var start = new byte[ByteOrderMark.Length];
        using (var stream = new FileStream(EventLogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            if (stream.Length < start.Length) return;
            stream.ReadExactly(start);
        }
        if (!start.AsSpan().SequenceEqual(ByteOrderMark)) return;
        var temp = EventLogPath + ".tmp";
        using (var from = new FileStream(EventLogPath, FileMode.Open, FileAccess.Read))
        using (var to = new FileStream(temp, FileMode.Create, FileAccess.Write))
        {
            from.Position = ByteOrderMark.Length;
            from.CopyTo(to);
            to.Flush(flushToDisk: true);
        }
        File.Move(temp, EventLogPath, overwrite: true);
    }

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
                    case double d: json.WriteString("value", d.ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                    default: json.WriteString("value", p.Value.ToString()); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    private string ReadOrCreateInstanceId()
    {
        lock (_files)
        {
            if (File.Exists(InstanceIdPath))
            {
                var kept = File.ReadAllText(InstanceIdPath).Trim();
                if (kept.Length == 32 && kept.All(Uri.IsHexDigit)) return kept;
                _log.Warning($"Analytics instance id in {LogText.Clean(InstanceIdPath)} was not readable; a new one is made");
            }
            var id = Guid.NewGuid().ToString("N");
            Directory.CreateDirectory(Folder);
            var temp = InstanceIdPath + ".tmp";
            File.WriteAllText(temp, id);
            File.Move(temp, InstanceIdPath, overwrite: true);
            return id;
        }
    }
}
