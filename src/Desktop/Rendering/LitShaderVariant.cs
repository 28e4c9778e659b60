/*
 * Wraps one Raylib shader program and writes the light, fog, camera and unlit uniforms that the
 * fragment stage reads. Instances come from Compile or RaylibDefault, and the constructor then
 * resolves the uniform locations so that later setters skip the name lookup. A location of -1
 * marks a uniform the program lacks, and both Set overloads ignore it, so callers can use the same
 * setters on either kind of shader.
 */
using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Rendering;

/// <summary>One compiled variant of the world shader with its uniform locations looked up once.</summary>
internal sealed class LitShaderVariant
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _lightIntensity;
    private readonly int _ambientColor;
    private readonly int _fogColor;
    private readonly int _fogStart;
    private readonly int _fogEnd;
    private readonly int _viewPosition;
    private readonly int _unlit;

    private LitShaderVariant(Shader shader, bool isOwn)
    {
        // Shader and IsOwn must be assigned before the lookups below, because Location reads both.
        Shader = shader;
        IsOwn = isOwn;
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _lightIntensity = Location("lightIntensity");
        _ambientColor = Location("ambientColor");
        _fogColor = Location("fogColor");
        _fogStart = Location("fogStart");
        _fogEnd = Location("fogEnd");
        _viewPosition = Location("viewPosition");
        _unlit = Location("unlit");
    }

    public Shader Shader { get; }

    /// <summary>False for Raylib's default shader, which has none of our uniforms.</summary>
    public bool IsOwn { get; }

    /// <summary>Builds a variant from our sources, or null when it does not compile or link.</summary>
    public static unsafe LitShaderVariant? Compile(string vertex, string fragment, bool instanced)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader))
            return null;
        if (instanced)
        {
            // DrawMeshInstanced feeds the per-instance matrices to the model-matrix slot.
            int attribute = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            if (attribute < 0)
            {
                // No variant will own this program, so it is released here before reporting
                // failure.
                Raylib.UnloadShader(shader);
                return null;
            }
            // Locs is a pointer, so copies of the Shader struct made afterwards see this slot too.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = attribute;
        }
        return new LitShaderVariant(shader, isOwn: true);
    }

    /// <summary>Raylib's built-in shader, used when ours cannot be built.</summary>
    public static unsafe LitShaderVariant RaylibDefault()
    {
        var shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        return new LitShaderVariant(shader, isOwn: false);
    }

    /// <summary>
    /// Expects a unit direction: LitShader.SetLight normalizes it, and the fragment stage uses it
    /// in a dot product as it is.
    /// </summary>
    public void SetLight(Vector3 direction, Vector3 color, float intensity)
    {
        Set(_lightDirection, direction);
        Set(_lightColor, color);
        Set(_lightIntensity, intensity);
    }

    public void SetAmbient(Vector3 color) => Set(_ambientColor, color);

    /// <summary>
    /// With start 1000 and end 2000, a point 1500 away is blended half into the fog colour.
    /// </summary>
    public void SetFog(Vector3 color, float start, float end)
    {
        Set(_fogColor, color);
        Set(_fogStart, start);
        Set(_fogEnd, end);
    }

    public void SetViewPosition(Vector3 position) => Set(_viewPosition, position);

    /// <summary>
    /// The uniform is a float because the shader uses it as a blend weight: 1 selects the plain
    /// albedo and lifts the fog clearness to 1.
    /// </summary>
    public void SetUnlit(bool unlit) => Set(_unlit, unlit ? 1f : 0f);

    public void Unload()
    {
        if (IsOwn)
            Raylib.UnloadShader(Shader);
    }

    /// <summary>
    /// GetShaderLocation also gives -1 for a name that is not an active uniform.
    /// </summary>
    private int Location(string name) => IsOwn ? Raylib.GetShaderLocation(Shader, name) : -1;

    private void Set(int location, Vector3 value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    private void Set(int location, float value)
    {
        if (location >= 0)
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }
}
