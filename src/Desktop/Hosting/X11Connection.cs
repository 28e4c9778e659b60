using System.Runtime.InteropServices;

namespace BusRoute.Desktop.Hosting;

/// <summary>An open connection to an X server through libX11, closed (and the library let go) on dispose.</summary>
internal sealed unsafe class X11Connection : IDisposable
{
    private readonly nint _library;
    private readonly delegate* unmanaged<nint, int> _close;
    private nint _display;

    private X11Connection(nint library, delegate* unmanaged<nint, int> close, nint display)
    {
        _library = library;
        _close = close;
        _display = display;
    }

    /// <summary>libX11 with the two calls the probe needs, or null when it is missing.</summary>
    public static nint? Library()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return null;
        if (NativeLibrary.TryGetExport(library, "XOpenDisplay", out _) && NativeLibrary.TryGetExport(library, "XCloseDisplay", out _))
            return library;
        NativeLibrary.Free(library);
        return null;
    }

    /// <summary>Connects to <paramref name="display"/>; null when the server refuses. The connection owns <paramref name="library"/> once made.</summary>
    public static X11Connection? TryOpen(nint library, string display)
    {
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            nint connection = open(name);
            return connection == 0 ? null : new X11Connection(library, close, connection);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    public void Dispose()
    {
        if (_display == 0) return;
        _ = _close(_display);
        _display = 0;
        NativeLibrary.Free(_library);
    }
}
