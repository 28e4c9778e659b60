using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// The world shader in two variants, one for single meshes and one for instanced draws,
/// with the light, ambient, fog and camera uniforms set on both at once.
/// When our shader does not compile, Raylib's default shader stands in (unlit, no fog) and
/// the setters do nothing; when only the instanced variant fails, instancing is off.
/// Needs an open window (a GL context). Raylib's <c>UnloadMaterial</c> unloads the
/// material's shader too: release materials carrying these shaders by freeing their maps
/// (<c>MemFree(material.Maps)</c>) and their own textures instead, and dispose this once.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly LitShaderVariant _standard;
    private readonly LitShaderVariant? _instanced;

    private LitShader(LitShaderVariant standard, LitShaderVariant? instanced)
    {
        _standard = standard;
        _instanced = instanced;
    }

    /// <summary>Shader for <c>DrawMesh</c>: put it on the materials the world uses.</summary>
    public Shader Standard => _standard.Shader;

    /// <summary>Shader for <c>DrawMeshInstanced</c>; the same as <see cref="Standard"/> when instancing is off.</summary>
    public Shader Instanced => _instanced?.Shader ?? _standard.Shader;

    /// <summary>True when <see cref="Instanced"/> takes per-instance transforms and colours.</summary>
    public bool SupportsInstancing => _instanced is not null;

    /// <summary>
    /// Compiles both variants and sets daylight defaults. Problems go to <paramref name="log"/>
    /// as one line each; this never throws for a shader that fails to build.
    /// </summary>
    public static LitShader Load(Action<string> log)
    {
        var standard = LitShaderVariant.Compile(LitShaderSource.StandardVertex, LitShaderSource.Fragment, instanced: false);
        if (standard is null)
        {
            log("Lit shader failed to compile; drawing with Raylib's default shader (no lighting, no fog).");
            return new LitShader(LitShaderVariant.RaylibDefault(), null);
        }

        var instanced = LitShaderVariant.Compile(LitShaderSource.InstancedVertex, LitShaderSource.Fragment, instanced: true);
        if (instanced is null)
            log("Instanced lit shader failed to compile; drawing instances one call each.");

        var shader = new LitShader(standard, instanced);
        shader.SetLight(new Vector3(-0.4f, -1f, -0.3f), Vector3.One, 1f);
        shader.SetAmbient(new Vector3(0.35f));
        shader.SetFog(new Vector3(0.7f, 0.8f, 0.9f), 1000f, 2000f);
        shader.SetViewPosition(Vector3.Zero);
        shader.SetUnlit(false);
        return shader;
    }

    /// <summary>Sets the directional light. <paramref name="direction"/> is where the light travels (need not be normalized).</summary>
    public void SetLight(Vector3 direction, Vector3 color, float intensity)
    {
        var dir = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        _standard.SetLight(dir, color, intensity);
        _instanced?.SetLight(dir, color, intensity);
    }

    /// <summary>Sets the ambient light colour (linear RGB, 0..1 per channel).</summary>
    public void SetAmbient(Vector3 color)
    {
        _standard.SetAmbient(color);
        _instanced?.SetAmbient(color);
    }

    /// <summary>Sets linear fog: none nearer than <paramref name="start"/>, all <paramref name="color"/> from <paramref name="end"/> on.</summary>
    public void SetFog(Vector3 color, float start, float end)
    {
        _standard.SetFog(color, start, end);
        _instanced?.SetFog(color, start, end);
    }

    /// <summary>Sets the camera position the fog distance is measured from; call it for each camera.</summary>
    public void SetViewPosition(Vector3 position)
    {
        _standard.SetViewPosition(position);
        _instanced?.SetViewPosition(position);
    }

    /// <summary>True to draw what follows at its own colour, without light or fog; false for lit drawing.</summary>
    public void SetUnlit(bool unlit)
    {
        _standard.SetUnlit(unlit);
        _instanced?.SetUnlit(unlit);
    }

    /// <summary>Unloads our shaders; Raylib's default shader is never unloaded.</summary>
    public void Dispose()
    {
        _standard.Unload();
        _instanced?.Unload();
    }
}
