using BusRoute.Bench.GamePlayRun;
using BusRoute.Desktop.Hosting;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Testing;

// Plays one level of the desktop game from its opening panel to the level-complete panel with the
// scripted pilot, capturing a stop's cutscene, the driving view and the level-complete panel.
// With "panels" last, once the level is complete it shows and captures each other panel of the screen.
// Usage: GamePlayRun LEVEL [OUTPUT-FOLDER] [WIDTHxHEIGHT] [panels]   (run under xvfb-run where there is no display)
int level = args.Length > 0 && int.TryParse(args[0], out int l) && Levels.IsValid(l) ? l : Levels.First;
string folder = Path.GetFullPath(args.Length > 1 ? args[1] : "gameplay-captures");
Directory.CreateDirectory(folder);

LevelSelectionDemo.instance.currentLevel = level;
int scene = BuildList.Scenes.Select((s, i) => (s.Name, i)).First(p => p.Name == SceneNames.GamePlay).i;
var size = (args.Length > 2 ? args[2] : "1280x720").Split('x');
var host = new DesktopHost(new HostOptions { Scene = scene, ReportFrameTimes = true, Width = int.Parse(size[0]), Height = int.Parse(size[1]) }, BuildList.Scenes);
DesktopServices.Install(host.Engine);
var pilot = new RoutePilot(host.Engine, RouteTable.For(level)!) { StartDelay = 1.5f };
host.Engine.InputSource = pilot;
var director = new Director(pilot, folder, args.Contains("panels"));
host.Engine.Services.Add(director);
int code = host.Run();
return code != 0 ? code : director.ExitCode;
