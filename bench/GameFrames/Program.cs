using BusRoute.Bench.GameFrames;
using BusRoute.Desktop.Hosting;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Testing;

// Frame time of the desktop game in a level, the bus standing with its engine running and the
// driving panel up, vsync off; with --export DIR it then writes the world it drew for RaylibBare,
// with --capture a PNG of the last frame, with --allocations the bytes allocated a frame too.
// Usage: GameFrames LEVEL [--frames N] [--export DIR] [--capture PNG] [--stages] [--allocations]   (--stages: the host's stage medians too)   (run under xvfb-run where there is no display)
int level = args.Length > 0 && int.TryParse(args[0], out int l) && Levels.IsValid(l) ? l : Levels.First;
int frames = Option("--frames") is { } f && int.TryParse(f, out int n) && n > 0 ? n : 300;
string? export = Option("--export");
CaptureSpec[] captures = Option("--capture") is { } shot ? [new CaptureSpec(shot, 1)] : [];

LevelSelectionDemo.instance.currentLevel = level;
int scene = BuildList.Scenes.Select((s, i) => (s.Name, i)).First(p => p.Name == SceneNames.GamePlay).i;
var host = new DesktopHost(new HostOptions { Scene = scene, VSync = false, ReportFrameTimes = args.Contains("--stages"), WarmupFrames = 200, ExportScene = export, Captures = captures }, BuildList.Scenes);
DesktopServices.Install(host.Engine);
var pilot = new RoutePilot(host.Engine, RouteTable.For(level)!);
var standstill = new Standstill(host.Engine, pilot, 60, frames);
host.Engine.InputSource = standstill;
host.Engine.Services.Add(standstill);
int code = host.Run();
if (standstill.Report is not { } report)
{
    Console.Error.WriteLine("GameFrames: the level never reached the driving panel");
    return 1;
}
Console.WriteLine(report);
if (args.Contains("--allocations")) Console.WriteLine(standstill.AllocationReport);
return code;

string? Option(string name)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
