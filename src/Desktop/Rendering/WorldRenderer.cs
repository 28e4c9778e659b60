using System.Numerics;
using BusRoute.Desktop.Backend;
using BusRoute.Engine.Core;
using BusRoute.Engine.Rendering;
using Raylib_cs;
using EngineCamera = BusRoute.Engine.Rendering.Camera;
using RayColor = Raylib_cs.Color;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// Draws the engine's render model: every live camera in depth order into its viewport,
/// with the lit shader set from the scene's light, ambient and fog. Renderers are collected
/// once a frame into instance batches by mesh and texture (their colour rides per instance);
/// static renderers are collected only when the model says they changed.
/// </summary>
public sealed partial class WorldRenderer : IDisposable
{
    private readonly LitShader _shader;
    private readonly GpuTextures _textures;
    private readonly GpuMeshes _meshes;
    private readonly GpuMaterials _materials;
    private readonly InstanceBatcher _dynamic;
    private readonly InstanceBatcher _dynamicSeeThrough;

    /// <summary>Creates the renderer and its GPU caches; needs an open window.</summary>
    public WorldRenderer(Action<string> log)
    {
        _shader = LitShader.Load(log);
        _textures = new GpuTextures(log);
        _meshes = new GpuMeshes(log);
        _materials = new GpuMaterials(_shader, _textures);
        _dynamic = new InstanceBatcher(_shader);
        _dynamicSeeThrough = new InstanceBatcher(_shader);
        _static = new InstanceBatcher(_shader);
        _staticSeeThrough = new InstanceBatcher(_shader);
    }

    /// <summary>The texture cache, shared with the UI.</summary>
    public GpuTextures Textures => _textures;

    /// <summary>Instances drawn per camera in the last frame.</summary>
    public int InstanceCount => _dynamic.InstanceCount + _static.InstanceCount + _dynamicSeeThrough.InstanceCount + _staticSeeThrough.InstanceCount;

    /// <summary>Collects this frame's instances from the render model; call once a frame before <see cref="Draw"/>.</summary>
    public void Collect(GameEngine engine)
    {
        var model = RenderModel.Of(engine);
        CollectStatic(model);
        _dynamic.Clear();
        _dynamicSeeThrough.Clear();
        var renderers = model.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsStatic) Add(_dynamic, _dynamicSeeThrough, r);
        }
    }

    /// <summary>
    /// Draws every live camera into a target of <paramref name="width"/> x <paramref name="height"/>
    /// (the window, or a capture target); with no camera the target is cleared to black.
    /// </summary>
    public void Draw(GameEngine engine, int width, int height)
    {
        var cameras = RenderModel.Of(engine).Cameras;
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(RayColor.Black);
            return;
        }
        Raylib.ClearBackground(RayColor.Black);
        SetEnvironment(engine);
        for (int i = 0; i < cameras.Count; i++) DrawCamera(engine, cameras[i], width, height);
    }

    /// <summary>Releases the GPU caches and the shader.</summary>
    public void Dispose()
    {
        _materials.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _shader.Dispose();
    }

    // See-through materials go to their own batch, drawn after the solid ones.
    private void Add(InstanceBatcher solid, InstanceBatcher seeThrough, MeshRenderer r)
    {
        var material = r.SharedMaterial;
        var tiling = material?.TextureTiling ?? Vector2.One;
        if (_meshes.Get(r.Mesh, tiling) is not { } mesh) return;
        var tint = material == null ? RayColor.White : ColorConvert.ToRaylib(material.Color);
        if (tint.A == 0) return;
        var batcher = tint.A < 255 ? seeThrough : solid;
        batcher.Add(mesh, _materials.Get(material?.MainTexture), r.Transform.LocalToWorld, tint);
    }

    private void SetEnvironment(GameEngine engine)
    {
        var settings = RenderSettings.Of(engine);
        if (RenderModel.Of(engine).MainLight is { } light)
            _shader.SetLight(light.Direction, ColorConvert.ToVector(light.Color), Math.Max(0f, light.Intensity));
        else
            _shader.SetLight(-Vector3.UnitY, Vector3.Zero, 0f);
        _shader.SetAmbient(ColorConvert.ToVector(settings.Ambient));
        if (settings.Fog)
            _shader.SetFog(ColorConvert.ToVector(settings.FogColor), settings.FogStart, Math.Max(settings.FogEnd, settings.FogStart + 0.01f));
        else
            _shader.SetFog(Vector3.Zero, float.MaxValue / 4f, float.MaxValue / 2f);
    }
}
