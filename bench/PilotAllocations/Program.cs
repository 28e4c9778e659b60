using System.Diagnostics;
using BusRoute.Engine.Physics;
using BusRoute.Game.Common;
using BusRoute.Game.FrontEnd;
using BusRoute.Game.Scenes;
using BusRoute.Game.Scenes.Gameplay.Route;
using BusRoute.Testing;

// Bytes allocated a frame while the level drives' route pilot plays a whole level headless, from
// the opening panels to the level-complete panel, with the collections that caused.
// Usage: PilotAllocations [LEVEL] [--keyboard]   (run with -c Release)
int level = args.Length > 0 && int.TryParse(args[0], out int l) && Levels.IsValid(l) ? l : Levels.First;
bool keyboard = args.Contains("--keyboard");

LevelSelectionDemo.instance.currentLevel = level;
using var host = new HeadlessHost(BuildList.Scenes, frameSeconds: 0.02f);
host.Engine.Screen.Width = 1280;
host.Engine.Screen.Height = 720;
PhysicsWorld.AttachTo(host.Engine);
ScriptedServices.InstallAds(host.Engine);
host.Start(host.Engine.IndexOf(SceneNames.GamePlay));
var pilot = new RoutePilot(host.Engine, RouteTable.For(level)!) { Keyboard = keyboard };
host.Engine.InputSource = pilot;
// The first frames build caches and start the scene's work: leave them out.
host.Step(200);

int frames = 0, gen0 = GC.CollectionCount(0);
long bytes = GC.GetAllocatedBytesForCurrentThread();
var clock = Stopwatch.StartNew();
while (!pilot.Done && pilot.Failure == null && frames < 40_000)
{
    host.Engine.Frame(0.02f);
    frames++;
}
bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
Console.WriteLine($"level {level}{(keyboard ? " by keyboard" : "")}: {frames} frames, {bytes / (double)Math.Max(1, frames):F0} B a frame, " +
    $"{GC.CollectionCount(0) - gen0} gen0 collections, {clock.Elapsed.TotalMilliseconds / Math.Max(1, frames):F3} ms a frame; " +
    (pilot.Done ? "level complete" : $"stopped: {pilot.Failure ?? "out of frames"}"));
return pilot.Done ? 0 : 1;
