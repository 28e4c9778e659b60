using BusRoute.Desktop.Demo;
using BusRoute.Desktop.Hosting;
using BusRoute.Game.Scenes;

namespace BusRoute.Desktop;

/// <summary>Entry point of the desktop game.</summary>
public static class Program
{
    /// <summary>Opens the game window and runs until it is closed; see <see cref="HostOptions.Usage"/> for the options.</summary>
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"BusRoute: {error}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        try
        {
            var scenes = options.Demo ? DemoScene.BuildList : BuildList.Scenes;
            var host = new DesktopHost(options, scenes);
            DesktopServices.Install(host.Engine);
            return host.Run();
        }
        catch (Exception e)
        {
            // The host keeps its own faults inside the loop; this is for what breaks before or after it.
            Console.Error.WriteLine($"[Error] BusRoute stopped: {e}");
            return 1;
        }
    }
}
