using System.Diagnostics;
using System.Numerics;
using BusRoute.Bench.RaylibBare;
using BusRoute.Desktop.Backend;
using Raylib_cs;

// The bare loop: the box field drawn with the lit instanced shader and nothing else,
// as the baseline for the host's frame time. Usage: RaylibBare [frames=600]
const int Warmup = 60;
int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 600;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "RaylibBare");

var lit = LitShader.Load(line => Console.Error.WriteLine(line));
var batcher = new InstanceBatcher(lit);
var box = Raylib.GenMeshCube(1f, 1f, 1f);
Color[] colors = [new(200, 60, 50, 255), new(50, 90, 200, 255), new(180, 180, 180, 255), new(230, 190, 40, 255)];
var materials = new Material[BoxField.Materials];
for (int i = 0; i < materials.Length; i++)
{
    materials[i] = Raylib.LoadMaterialDefault();
    materials[i].Shader = lit.Standard;
    unsafe { materials[i].Maps[(int)MaterialMapIndex.Albedo].Color = colors[i]; }
}

var boxes = BoxField.Build();
var (position, target, fovY) = BoxField.Camera;
var camera = new Camera3D(position, target, Vector3.UnitY, fovY, CameraProjection.Perspective);
var fog = new Vector3(0.75f, 0.82f, 0.9f);
var (direction, ambient, fogStart, fogEnd) = BoxField.Lighting;
lit.SetLight(direction, Vector3.One, 1f);
lit.SetAmbient(new Vector3(ambient));
lit.SetFog(fog, fogStart, fogEnd);
lit.SetViewPosition(camera.Position);

var times = new double[frames];
var clock = Stopwatch.StartNew();
double previous = 0;
for (int frame = -Warmup; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    batcher.Clear();
    foreach (var (world, material) in boxes)
        batcher.Add(box, materials[material], world);

    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(191, 209, 230, 255));
    Raylib.BeginMode3D(camera);
    batcher.Draw();
    Raylib.EndMode3D();
    Raylib.EndDrawing();

    double now = clock.Elapsed.TotalMilliseconds;
    if (frame >= 0)
        times[frame] = now - previous;
    previous = now;
}

Array.Sort(times);
double median = times[times.Length / 2];
double p95 = times[Math.Min(times.Length - 1, (int)Math.Ceiling(times.Length * 0.95) - 1)];
Console.WriteLine($"RaylibBare: {boxes.Length} boxes, {materials.Length} materials, {batcher.LastDrawCalls} draw calls, " +
    $"{frames} frames at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: median {median:F2} ms, p95 {p95:F2} ms");

unsafe
{
    foreach (var material in materials)
        Raylib.MemFree(material.Maps);
}
Raylib.UnloadMesh(box);
lit.Dispose();
Raylib.CloseWindow();
