namespace BusRoute.Engine.Rendering;

/// <summary>One asked-for screen capture: where to write the PNG, at what size, and how it went.</summary>
public sealed class CaptureRequest
{
    internal CaptureRequest(string path, int factor)
    {
        Path = path;
        Factor = factor;
    }

    /// <summary>The PNG file to write.</summary>
    public string Path { get; }

    /// <summary>The picture is this many times the window's size (1 or more).</summary>
    public int Factor { get; }

    /// <summary>True once the host has served the request, well or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the file was written.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The host's word on the outcome (an error's reason, or where it wrote).</summary>
    public string Message { get; private set; } = "";

    internal void Finish(bool succeeded, string message)
    {
        IsDone = true;
        Succeeded = succeeded;
        Message = message;
    }
}
