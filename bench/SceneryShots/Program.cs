using BusRoute.Bench.SceneryShots;
using BusRoute.Desktop.Hosting;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes;

// Opens a level of the desktop game and captures its scenery: the driving view at noon, dawn,
// dusk and night, and the final stand's camera move at the station clock, by day and by night.
// Usage: SceneryShots LEVEL [OUTPUT-FOLDER]   (run under xvfb-run where there is no display)
int level = args.Length > 0 && int.TryParse(args[0], out int l) && Levels.IsValid(l) ? l : Levels.First;
string folder = Path.GetFullPath(args.Length > 1 ? args[1] : "scenery-shots");
Directory.CreateDirectory(folder);

LevelSelectionDemo.instance.currentLevel = level;
int scene = BuildList.Scenes.Select((s, i) => (s.Name, i)).First(p => p.Name == SceneNames.GamePlay).i;
var host = new DesktopHost(new HostOptions { Scene = scene }, BuildList.Scenes);
DesktopServices.Install(host.Engine);
host.Engine.Services.Add(new ShotList(level, folder));
return host.Run();
