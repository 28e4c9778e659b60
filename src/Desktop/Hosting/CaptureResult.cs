namespace BusRoute.Desktop.Hosting;

/// <summary>Outcome of a <see cref="FramebufferCapture"/>: whether a file was written, and a line saying what happened.</summary>
/// <param name="Succeeded">True when the PNG was written.</param>
/// <param name="Message">The written path and size, or why nothing was written.</param>
public readonly record struct CaptureResult(bool Succeeded, string Message);
