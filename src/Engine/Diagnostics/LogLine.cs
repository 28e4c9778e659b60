namespace BusRoute.Engine.Diagnostics;

/// <summary>One line written to the engine log.</summary>
/// <param name="Level">Severity.</param>
/// <param name="Text">The text as written.</param>
/// <param name="Frame">The engine frame during which it was written.</param>
public readonly record struct LogLine(LogLevel Level, string Text, long Frame)
{
    /// <inheritdoc />
    public override string ToString() => $"[{Level}] {Text}";
}
