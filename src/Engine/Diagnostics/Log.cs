namespace BusRoute.Engine.Diagnostics;

/// <summary>
/// The engine log: lines with a severity, kept for a while and handed to listeners as they are
/// written. The desktop host listens to print them; tests read <see cref="Lines"/>.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> _lines = new();
    private readonly Func<long> _frame;

    /// <summary>How many recent lines <see cref="Lines"/> keeps.</summary>
    public int Capacity { get; set; } = 20_000;

    /// <summary>Creates a log; <paramref name="frame"/> tells the current frame number.</summary>
    public Log(Func<long>? frame = null) => _frame = frame ?? (() => 0);

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<LogLine>? Written;

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines => _lines;

    /// <summary>Writes an ordinary line.</summary>
    public void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Writes a warning line.</summary>
    public void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Writes an error line.</summary>
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes a line of the given severity.</summary>
    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, _frame());
        lock (_lines)
        {
            if (_lines.Count >= Capacity) _lines.RemoveRange(0, Math.Max(1, Capacity / 10));
            _lines.Add(line);
        }
        Written?.Invoke(line);
    }

    /// <summary>True when some line's text equals <paramref name="text"/>.</summary>
    public bool Contains(string text) => Count(text) > 0;

    /// <summary>How many lines have exactly this text.</summary>
    public int Count(string text)
    {
        lock (_lines) return _lines.Count(l => l.Text == text);
    }

    /// <summary>Forgets the kept lines (listeners stay).</summary>
    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}
