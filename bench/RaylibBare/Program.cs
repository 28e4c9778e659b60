/*
 * Replays an exported frame through Raylib directly and reports its frame times. The scene file
 * becomes an array of passes, one per camera, each holding ready meshes, materials and transforms;
 * DrawPass then draws them for the warm-up, the timed frames and the optional capture. MeshOf,
 * MaterialOf and TextureOf load each exported id on first use and keep it in a dictionary. The
 * window must be open before the shader or any of these is loaded, since they need its graphics
 * context.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using BusRoute.Bench.RaylibBare;
using Raylib_cs;

// The reference for the game's drawing: plain Raylib-cs, drawing a frame the game exported
// (GameFrames --export DIR) with Raylib's own instancing, one camera pass per camera.
// Usage: RaylibBare DIR [--frames N] [--capture PNG]   frame times at 1280x720, vsync off
//        RaylibBare --first-frame         a plain window: time from launch to its first frame
const int Warmup = 60;
if (args.Contains("--first-frame")) return FirstFrame();
if (args.Length == 0 || !File.Exists(Path.Combine(args[0], "scene.txt")))
{
    Console.Error.WriteLine("Usage: RaylibBare DIR [--frames N] [--capture PNG] | RaylibBare --first-frame");
    return 2;
}
string folder = args[0];
// A missing, unreadable or non-positive count falls back to 300.
int frames = Option("--frames") is { } f && int.TryParse(f, out int n) && n > 0 ? n : 300;

var scene = SceneFile.Read(Path.Combine(folder, "scene.txt"));
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "RaylibBare");

var shader = Raylib.LoadShaderFromMemory(BareShader.Vertex, BareShader.Fragment);
unsafe
{
    shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(shader, "mvp");
    // DrawMeshInstanced takes the model slot as the attribute that receives each instance's
    // matrix, so the slot gets an attribute location here, not a uniform's.
    shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
}
var light = scene.Light;
// The shader uses this vector without normalizing it, so it must have length 1 here.
var lightDir = Vector3.Normalize(new Vector3(light[0], light[1], light[2]));
SetVec3("lightDir", lightDir);
SetVec3("lightColor", new Vector3(light[3], light[4], light[5]) * light[6]);
SetVec3("ambient", new Vector3(scene.Ambient[0], scene.Ambient[1], scene.Ambient[2]));
SetVec3("fogColor", new Vector3(scene.Fog[0], scene.Fog[1], scene.Fog[2]));
Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "fogRange"), new Vector2(scene.Fog[3], scene.Fog[4]), ShaderUniformDataType.Vec2);
int viewPos = Raylib.GetShaderLocation(shader, "viewPos");

var meshes = new Dictionary<uint, Mesh>();
var textures = new Dictionary<uint, Texture2D>();
var materials = new Dictionary<uint, Material>();
// False sorts before true, so opaque groups come first, as DrawPass needs. Transforms are
// transposed because System.Numerics keeps translation in the last row and Raylib reads it from
// the last column. The ToArray calls force all loading to happen now, outside the timed loop.
var passes = scene.Cameras.Select(c => (Camera: c, Draws: c.Groups.OrderBy(g => g.Key.SeeThrough)
    .Select(g => (Mesh: MeshOf(g.Key.Mesh), Material: MaterialOf(g.Key.Texture), Color: g.Key.Color, g.Key.SeeThrough,
        Transforms: g.Value.Select(Matrix4x4.Transpose).ToArray())).ToArray())).ToArray();
int calls = passes.Sum(p => p.Draws.Length), instances = passes.Sum(p => p.Draws.Sum(d => d.Transforms.Length));

var times = new double[frames];
var clock = Stopwatch.StartNew();
double previous = 0;
// Frames -60 to -1 are drawn but not recorded. The previous time is still updated in them, so the
// first recorded value covers one frame only.
for (int frame = -Warmup; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    foreach (var (camera, draws) in passes) DrawPass(camera, draws);
    Raylib.EndDrawing();
    double now = clock.Elapsed.TotalMilliseconds;
    if (frame >= 0) times[frame] = now - previous;
    previous = now;
}

// Draws one more frame after the timing, so reading back and saving do not count. The image is
// read before EndDrawing swaps the buffers.
if (Option("--capture") is { } capture)
{
    Raylib.BeginDrawing();
    foreach (var (camera, draws) in passes) DrawPass(camera, draws);
    var shot = Raylib.LoadImageFromScreen();
    Raylib.ExportImage(shot, capture);
    Raylib.UnloadImage(shot);
    Raylib.EndDrawing();
}

// Percentiles are read by position in ascending order: with 300 frames the median is entry 150 and
// p95 entry 284.
Array.Sort(times);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"RaylibBare: {passes.Length} cameras, {instances} instances in {calls} draw calls, {frames} frames at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}: median {times[frames / 2]:F2} ms, p95 {times[(int)(frames * 0.95) - 1]:F2} ms"));
Raylib.CloseWindow();
return 0;

void DrawPass(CameraPass camera, (Mesh Mesh, Material Material, uint Color, bool SeeThrough, Matrix4x4[] Transforms)[] draws)
{
    int screenH = Raylib.GetScreenHeight();
    var c = camera.ClearColor;
    // Confines the clear to this camera's rectangle, leaving the other cameras' pictures alone.
    Raylib.BeginScissorMode(camera.X, camera.Y, camera.W, camera.H);
    if (camera.Clear == "depth")
    {
        // ClearScreenBuffers clears colour and depth together; with colour writes masked, only
        // depth is reset and the picture of earlier passes stays beneath this one.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }
    else
    {
        Raylib.ClearBackground(new Color(c[0], c[1], c[2], (byte)255));
        if (camera.SkyTexture != 0 && TextureOf(camera.SkyTexture) is var sky)
            Raylib.DrawTexturePro(sky, new Rectangle(0, 0, sky.Width, sky.Height), new Rectangle(camera.X, camera.Y, camera.W, camera.H), Vector2.Zero, 0f, new Color(c[0], c[1], c[2], c[3]));
    }
    Raylib.EndScissorMode();

    // The sky quad is batched, so it must be drawn before the viewport and matrices change under
    // it.
    Rlgl.DrawRenderBatchActive();
    // OpenGL counts y from the bottom, the camera rectangle from the top: on a 720 high screen, Y
    // = 0 with H = 360 gives 360, the upper half.
    Rlgl.Viewport(camera.X, screenH - (camera.Y + camera.H), camera.W, camera.H);
    Rlgl.MatrixMode(MatrixMode.Projection);
    // Saves the 2D projection for the PopMatrix below. DrawMeshInstanced builds mvp from the two
    // matrices loaded here.
    Rlgl.PushMatrix();
    Rlgl.LoadIdentity();
    Rlgl.MultMatrixf(Matrix4x4.Transpose(camera.Projection));
    Rlgl.MatrixMode(MatrixMode.ModelView);
    Rlgl.LoadIdentity();
    Rlgl.MultMatrixf(Matrix4x4.Transpose(camera.View));
    Rlgl.EnableDepthTest();
    Raylib.SetShaderValue(shader, viewPos, camera.Eye, ShaderUniformDataType.Vec3);
    bool depthWrites = true;
    foreach (var draw in draws)
    {
        // From the first see-through group on, depth is tested but not written, so such surfaces
        // do not hide each other. Depth writes stay off for the rest of the pass, which is why
        // opaque groups must come first.
        if (draw.SeeThrough && depthWrites)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            depthWrites = false;
        }
        unsafe
        {
            // The colour is packed with red in the highest byte: 0xC83C32FF gives 200, 60, 50,
            // 255. Materials with the same texture share one map array, so the colour has to be
            // set before each draw, not once at loading.
            uint k = draw.Color;
            draw.Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color((byte)(k >> 24), (byte)(k >> 16), (byte)(k >> 8), (byte)k);
        }
        Raylib.DrawMeshInstanced(draw.Mesh, draw.Material, draw.Transforms, draw.Transforms.Length);
    }
    Rlgl.DrawRenderBatchActive();
    // Must be back on before the next pass, because a depth clear has no effect while depth writes
    // are masked.
    Rlgl.EnableDepthMask();
    Rlgl.MatrixMode(MatrixMode.Projection);
    Rlgl.PopMatrix();
    Rlgl.MatrixMode(MatrixMode.ModelView);
    Rlgl.LoadIdentity();
    Rlgl.DisableDepthTest();
    Rlgl.Viewport(0, 0, Raylib.GetScreenWidth(), screenH);
}

// Returns the argument after the name, or null when the name is absent or comes last.
string? Option(string name)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

void SetVec3(string name, Vector3 value) =>
    Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

Texture2D TextureOf(uint id)
{
    if (textures.TryGetValue(id, out var texture)) return texture;
    texture = Raylib.LoadTexture(Path.Combine(folder, $"texture-{id}.png"));
    // Sampled as the game samples it, so both pay the same for each pixel.
    bool mipmaps = scene.TextureLevels.GetValueOrDefault(id, 1) > 1;
    // Mipmaps must exist before the trilinear filter is set, as it blends between levels. An id
    // without a recorded level count is taken as having one level.
    if (mipmaps) Raylib.GenTextureMipmaps(ref texture);
    Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    return textures[id] = texture;
}

Material MaterialOf(uint texture)
{
    if (materials.TryGetValue(texture, out var material)) return material;
    material = Raylib.LoadMaterialDefault();
    material.Shader = shader;
    // Texture 0 means none: the default material's white texture stays, so the shader's base is
    // the plain colour.
    if (texture != 0) unsafe { material.Maps[(int)MaterialMapIndex.Albedo].Texture = TextureOf(texture); }
    return materials[texture] = material;
}

// Splits the file's interleaved floats, 8 per vertex (position 3, normal 3, texture coordinates
// 2), into Raylib's separate arrays. Vertex 2 starts at 16, with its normal at 19 and its texture
// coordinates at 22.
unsafe Mesh MeshOf(uint id)
{
    if (meshes.TryGetValue(id, out var mesh)) return mesh;
    var (vertices, triangles) = SceneFile.ReadMesh(Path.Combine(folder, $"mesh-{id}.txt"));
    int count = vertices.Length / 8;
    mesh = new Mesh(count, triangles.Length / 3);
    mesh.AllocVertices();
    mesh.AllocNormals();
    mesh.AllocTexCoords();
    mesh.AllocIndices();
    for (int i = 0; i < count; i++)
    {
        for (int k = 0; k < 3; k++)
        {
            mesh.Vertices[i * 3 + k] = vertices[i * 8 + k];
            mesh.Normals[i * 3 + k] = vertices[i * 8 + 3 + k];
        }
        mesh.TexCoords[i * 2] = vertices[i * 8 + 6];
        mesh.TexCoords[i * 2 + 1] = vertices[i * 8 + 7];
    }
    // Indices are 16 bits wide, so a mesh can address at most 65,536 vertices.
    for (int i = 0; i < triangles.Length; i++) mesh.Indices[i] = (ushort)triangles[i];
    Raylib.UploadMesh(ref mesh, false);
    return meshes[id] = mesh;
}

static int FirstFrame()
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(1280, 720, "RaylibBare");
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    // Counts from the process start, so runtime start-up is included, and is read after EndDrawing
    // has presented the frame.
    double seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame: {seconds:F3} s after launch (plain window, {Environment.WorkingSet / (1 << 20)} MiB)"));
    Raylib.CloseWindow();
    return 0;
}
