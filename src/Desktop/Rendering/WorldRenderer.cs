using System.Numerics;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// Draws the engine's render model: every live camera in depth order into its viewport,
/// with the lit shader set from the scene's light, ambient and fog. Renderers are read once
/// a frame (static ones only when the model says they changed); each camera then keeps what
/// it can see, picks a coarser mesh for small round shapes, and draws in instance batches by
/// mesh and texture, each renderer's colour riding with its instance.
/// </summary>
public sealed partial class WorldRenderer : IDisposable
{
    private readonly LitShader _shader;
    private readonly GpuTextures _textures;
    private readonly GpuMeshes _meshes;
    private readonly GpuMaterials _materials;
    private readonly InstanceBatcher _solid;
    private readonly InstanceBatcher _seeThrough;
    private readonly InstanceBatcher _unlit;
    private readonly List<InstanceRecord> _dynamicRecords = new();

    // This frame's factor on the sky, ambient and fog colours (below 1 at night).
    private float _daylight = 1f;

    /// <summary>Creates the renderer and its GPU caches; needs an open window.</summary>
    public WorldRenderer(Action<string> log)
    {
        _shader = LitShader.Load(log);
        _textures = new GpuTextures(log);
        _meshes = new GpuMeshes(log);
        _materials = new GpuMaterials(_shader, _textures);
        _solid = new InstanceBatcher(_shader);
        _seeThrough = new InstanceBatcher(_shader);
        _unlit = new InstanceBatcher(_shader);
    }

    /// <summary>The texture cache, shared with the UI.</summary>
    public GpuTextures Textures => _textures;

    /// <summary>Cameras drawn in the last <see cref="Draw"/>.</summary>
    public int CamerasDrawn { get; private set; }

    /// <summary>Draw calls of the last <see cref="Draw"/>, over all its cameras.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Instances drawn by the last <see cref="Draw"/>, over all its cameras.</summary>
    public int InstancesDrawn { get; private set; }

    /// <summary>Triangles drawn by the last <see cref="Draw"/>, over all its cameras.</summary>
    public long TrianglesDrawn { get; private set; }

    /// <summary>One line on the last frame's drawing.</summary>
    public string Statistics =>
        $"{_staticRecords.Count + _dynamicRecords.Count} renderers ({_staticRecords.Count} static); " +
        $"{CamerasDrawn} cameras drew {InstancesDrawn} instances, {TrianglesDrawn} triangles in {DrawCalls} draw calls";

    /// <summary>Reads this frame's renderers from the render model; call once a frame before <see cref="Draw"/>.</summary>
    public void Collect(GameEngine engine)
    {
        var model = RenderModel.Of(engine);
        CollectStatic(model);
        _dynamicRecords.Clear();
        var renderers = model.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsStatic && Record(r) is { } record) _dynamicRecords.Add(record);
        }
    }

    /// <summary>
    /// Draws every live camera into a target of <paramref name="width"/> x <paramref name="height"/>
    /// (the window, or a capture target); with no camera the target is cleared to black.
    /// </summary>
    public void Draw(GameEngine engine, int width, int height)
    {
        CamerasDrawn = DrawCalls = InstancesDrawn = 0;
        TrianglesDrawn = 0;
        var cameras = RenderModel.Of(engine).Cameras;
        int first = FirstVisibleCamera(cameras, width, height);
        // Each camera clears its own viewport; the target only where the first one leaves some of it.
        if (cameras.Count == 0 || !HidesTarget(cameras[first], width, height)) Raylib.ClearBackground(RayColor.Black);
        if (cameras.Count == 0) return;
        SetEnvironment(engine);
        for (int i = first; i < cameras.Count; i++) DrawCamera(engine, cameras[i], width, height);
    }

    /// <summary>
    /// The first camera whose picture can show: a later camera that fills the whole target and
    /// clears it hides everything the cameras before it drew, so those are not drawn at all.
    /// </summary>
    public static int FirstVisibleCamera(IReadOnlyList<Camera> cameras, int width, int height)
    {
        int first = 0;
        for (int i = 0; i < cameras.Count; i++)
            if (HidesTarget(cameras[i], width, height)) first = i;
        return first;
    }

    /// <summary>True when <paramref name="camera"/> clears the whole target, so nothing drawn before it shows.</summary>
    public static bool HidesTarget(Camera camera, int width, int height)
    {
        if (camera.Clear == CameraClear.DepthOnly) return false;
        var r = camera.PixelRect(width, height);
        return r.X <= 0.5f && r.Y <= 0.5f && r.Right >= width - 0.5f && r.Bottom >= height - 0.5f;
    }

    /// <summary>Releases the GPU caches and the shader.</summary>
    public void Dispose()
    {
        _materials.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _shader.Dispose();
    }

    private InstanceRecord? Record(MeshRenderer r)
    {
        var material = r.SharedMaterial;
        var tint = material == null ? RayColor.White : ColorConvert.ToRaylib(material.Color);
        if (tint.A == 0) return null;
        var world = r.Transform.LocalToWorld;
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        if (_meshes.GetSet(r.Mesh, material?.TextureTiling ?? Vector2.One) is not { } meshes) return null;
        return new InstanceRecord(meshes, _materials.Get(material?.MainTexture), world, tint, _meshes.BoundingRadius(r.Mesh) * scale, MeshRenderer.LayerBit(r.Layer), material?.Unlit ?? false);
    }

    private void SetEnvironment(GameEngine engine)
    {
        var settings = RenderSettings.Of(engine);
        var light = RenderModel.Of(engine).MainLight;
        var (direction, color, intensity) = light != null
            ? (light.Direction, ColorConvert.ToVector(light.Color), Math.Max(0f, light.Intensity))
            : (-Vector3.UnitY, Vector3.Zero, 0f);
        // The sky, ambient and haze darken with the sun when the scene asks for it.
        _daylight = settings.DaylightFactor(light?.Intensity ?? 0f);
        var ambient = ColorConvert.ToVector(settings.Ambient) * _daylight;
        var (fog, fogStart, fogEnd) = settings.Fog
            ? (ColorConvert.ToVector(settings.FogColor) * _daylight, settings.FogStart, Math.Max(settings.FogEnd, settings.FogStart + 0.01f))
            : (Vector3.Zero, 1e30f, 2e30f);
        _shader.SetLight(direction, color, intensity);
        _shader.SetAmbient(ambient);
        _shader.SetFog(fog, fogStart, fogEnd);
        _export?.Environment(direction, color, intensity, ambient, fog, fogStart, fogEnd);
    }
}
