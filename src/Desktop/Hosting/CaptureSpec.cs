namespace BusRoute.Desktop.Hosting;

/// <summary>A capture asked for on the command line: the PNG to write and its size factor.</summary>
/// <param name="Path">The file to write.</param>
/// <param name="Factor">The picture is this many times the window's size.</param>
public readonly record struct CaptureSpec(string Path, int Factor);
