using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;

namespace BusRoute.Desktop.Ui;

/// <summary>
/// The UI font: a system font found through fontconfig, loaded with Latin-1 glyphs and
/// bilinear filtering so it stays smooth when scaled; Raylib's built-in font when there is
/// none. Needs an open window; dispose before closing it.
/// </summary>
public sealed class FontSource : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterized at; UI text is scaled from it.</summary>
    public const int DefaultSize = 48;

    private static readonly int[] Latin1 = Enumerable.Range(32, 224).ToArray();
    private static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(3);

    private FontSource(Font font, string? filePath)
    {
        Font = font;
        FilePath = filePath;
    }

    /// <summary>The font to draw with; always usable.</summary>
    public Font Font { get; }

    /// <summary>The font file in use, or null for Raylib's built-in font.</summary>
    public string? FilePath { get; }

    /// <summary>True when a system font was loaded, false for the built-in fallback.</summary>
    public bool IsSystemFont => FilePath is not null;

    /// <summary>
    /// Finds <paramref name="family"/> (or fontconfig's nearest match) and loads it; on any
    /// problem writes one line to <paramref name="log"/> and uses Raylib's built-in font.
    /// </summary>
    public static FontSource Load(Action<string> log, string family = "DejaVu Sans", int size = DefaultSize)
    {
        string? path = FindFontFile(family, log);
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, size, Latin1, Latin1.Length);
            if (Raylib.IsFontValid(font))
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new FontSource(font, path);
            }
            log($"Font '{path}' could not be loaded; using the built-in font.");
        }
        return new FontSource(Raylib.GetFontDefault(), null);
    }

    /// <summary>
    /// Asks <c>fc-match</c> for the file of <paramref name="family"/>. The program runs
    /// directly, without a shell, and its answer is only used when it names an existing
    /// TrueType or OpenType file by an absolute path. Returns null (and logs why) otherwise.
    /// </summary>
    public static string? FindFontFile(string family, Action<string> log)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(family);

        string output;
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                log("fc-match did not start; using the built-in font.");
                return null;
            }
            var read = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(LookupTimeout))
            {
                process.Kill();
                log("fc-match did not answer in time; using the built-in font.");
                return null;
            }
            output = read.Result.Trim();
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log($"fontconfig is not available ({e.Message}); using the built-in font.");
            return null;
        }

        if (!IsUsableFontFile(output))
        {
            log($"fontconfig found no usable font for '{family}'; using the built-in font.");
            return null;
        }
        return output;
    }

    /// <summary>Unloads the system font; the built-in font belongs to Raylib and stays.</summary>
    public void Dispose()
    {
        if (IsSystemFont)
            Raylib.UnloadFont(Font);
    }

    private static bool IsUsableFontFile(string path)
    {
        if (path.Length == 0 || !Path.IsPathFullyQualified(path) || !File.Exists(path))
            return false;
        string extension = Path.GetExtension(path);
        return extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase)
            || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
    }
}
