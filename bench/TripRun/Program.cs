using BusRoute.Bench.TripRun;
using BusRoute.Desktop.Hosting;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes;

// Drives menu -> level -> Home trips in the desktop window and prints the process's resident
// memory after each, to show whether scenes that were left keep memory.
// Usage: TripRun [TRIPS]   (run under xvfb-run where there is no display)
int trips = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 20;
var host = new DesktopHost(new HostOptions { Scene = SceneNames.MenuBuildIndex, VSync = false }, BuildList.Scenes);
DesktopServices.Install(host.Engine);
var director = new TripDirector(trips);
host.Engine.Services.Add(director);
int code = host.Run();
return code != 0 ? code : director.ExitCode;
