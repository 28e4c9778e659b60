using BusRoute.Bench.AdsRun;
using BusRoute.Desktop.Hosting;
using BusRoute.Game.Common;
using BusRoute.Game.Scenes;

// Plays the game's ad road in the desktop window with the house-ad network and scripted clicks:
// Play shows an interstitial with the level selection opening behind it, the shop's video pays
// 2500 coins, and a restart through a rewarded video reloads the level. Captures each step.
// Usage: AdsRun [OUTPUT-FOLDER]   (run under xvfb-run where there is no display)
string folder = Path.GetFullPath(args.Length > 0 ? args[0] : "ads-captures");
Directory.CreateDirectory(folder);
var host = new DesktopHost(new HostOptions { Scene = SceneNames.MenuBuildIndex }, BuildList.Scenes);
DesktopServices.Install(host.Engine);
var director = new AdRoadDirector(host.Engine, folder);
host.Engine.InputSource = director.Pointer;
host.Engine.Services.Add(director);
int code = host.Run();
return code != 0 ? code : director.ExitCode;
