using System.Text;
using BusRoute.Engine.Diagnostics;

namespace BusRoute.Platform.Analytics;

// The event log as JSON lines: UTF-8 without a byte order mark, each event one whole line
// written at once, and a line torn by a crash or a full disk cut off before the next.
public sealed partial class LocalAnalyticsService
{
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
}
