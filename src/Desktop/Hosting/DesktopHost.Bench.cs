/*
 * Prints the time from launch to the first presented frame, and exports the world to a folder once
 * the loop has ended, each only when the options ask.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace BusRoute.Desktop.Hosting;

public sealed partial class DesktopHost
{
    // From the process's start as the system saw it, so the runtime's own start-up counts too.
    private void ReportFirstFrame()
    {
        double seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        // Integer division gives whole MiB, rounded down: 300,000,000 bytes print as 286.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"First frame: {seconds:F3} s after launch (scene {_engine.ActiveScene.Name}, {Environment.WorkingSet / (1 << 20)} MiB)"));
    }

    private void ExportScene(string folder)
    {
        Raylib.BeginDrawing();
        try
        {
            _world!.Export(_engine, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), folder);
        }
        finally
        {
            // Ends the drawing even when the export throws; the exception then goes to the
            // caller's guard.
            Raylib.EndDrawing();
        }
        Console.WriteLine($"Scene exported to {folder}: {_world.Statistics}");
    }
}
