using BusRoute.Bench.HostBench;
using BusRoute.Desktop.Hosting;

// The desktop host drawing a field of 2,000 lit boxes with a HUD on top, vsync off.
// Usage: HostBench [frames=600] [--dynamic] [--capture PATH]
//   --dynamic: the boxes are not marked as static scenery; --capture: a PNG of the last frame.
int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 600;
bool dynamic = args.Contains("--dynamic");
int at = Array.IndexOf(args, "--capture");
CaptureSpec[] captures = at >= 0 && at + 1 < args.Length ? [new CaptureSpec(args[at + 1], 1)] : [];
const int Warmup = 60;

var options = new HostOptions { Frames = frames + Warmup, VSync = false, ReportFrameTimes = true, WarmupFrames = Warmup, Captures = captures };
var host = new DesktopHost(options, [BenchScene.Create(staticBoxes: !dynamic)]);
return host.Run();
