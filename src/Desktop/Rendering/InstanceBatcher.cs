using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// Collects the frame's (mesh, material, world transform, colour) draws and sends every
/// mesh+material group in one <c>DrawMeshInstanced</c> call, since separate calls are far too
/// slow on a software renderer. Use: <see cref="Clear"/> at the start of a frame,
/// <see cref="Add(Mesh, Material, in Matrix4x4, Color)"/> for each visible renderer, then
/// <see cref="Draw"/> inside <c>BeginMode3D</c> once per camera.
/// Groups and their arrays are kept between frames, so a steady scene allocates nothing.
/// </summary>
public sealed class InstanceBatcher
{
    private readonly LitShader _shader;
    private readonly Dictionary<(uint Vao, nint Maps, uint Shader), int> _index = new();
    private readonly List<InstanceGroup> _groups = new();

    /// <summary>Creates a batcher drawing with the instanced variant of <paramref name="shader"/>.</summary>
    public InstanceBatcher(LitShader shader)
    {
        _shader = shader;
    }

    /// <summary>The groups, in the order they are drawn (empty ones included).</summary>
    internal IReadOnlyList<InstanceGroup> Groups => _groups;

    /// <summary>Number of instances collected since the last <see cref="Clear"/>.</summary>
    public int InstanceCount { get; private set; }

    /// <summary>Draw calls issued by the last <see cref="Draw"/>.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Forgets this frame's instances; the groups and their storage stay for reuse.</summary>
    public void Clear()
    {
        foreach (var group in _groups)
            group.Clear();
        InstanceCount = 0;
    }

    /// <summary>Drops every group and its storage: call when meshes or materials were unloaded, since their ids may be handed out again.</summary>
    public void Reset()
    {
        _groups.Clear();
        _index.Clear();
        InstanceCount = 0;
    }

    /// <summary>Adds one white instance.</summary>
    public void Add(Mesh mesh, Material material, in Matrix4x4 world) => Add(mesh, material, world, Color.White);

    /// <summary>
    /// Adds one instance. <paramref name="world"/> is a System.Numerics world matrix (row
    /// vectors, translation in M41..M43) and must be affine (M14, M24, M34 = 0, M44 = 1),
    /// as every translate/rotate/scale is. <paramref name="tint"/> multiplies the material colour.
    /// Meshes are told apart by their vertex array, materials by their maps and shader.
    /// </summary>
    public unsafe void Add(Mesh mesh, Material material, in Matrix4x4 world, Color tint)
    {
        var key = (mesh.VaoId, (nint)material.Maps, material.Shader.Id);
        if (!_index.TryGetValue(key, out int slot))
        {
            slot = _groups.Count;
            _groups.Add(new InstanceGroup(mesh, material));
            _index.Add(key, slot);
        }
        _groups[slot].Add(world, tint);
        InstanceCount++;
    }

    /// <summary>
    /// Draws everything collected, one call per group (one call per instance when the
    /// shader has no instanced variant). Call between <c>BeginMode3D</c> and <c>EndMode3D</c>;
    /// it may be called for several cameras in one frame.
    /// </summary>
    public void Draw()
    {
        int calls = 0;
        foreach (var group in _groups)
        {
            if (group.Count == 0)
                continue;
            if (_shader.SupportsInstancing)
            {
                var material = group.Material;
                material.Shader = _shader.Instanced;
                Raylib.DrawMeshInstanced(group.Mesh, material, group.Transforms, group.Count);
                calls++;
            }
            else
            {
                calls += DrawOneByOne(group);
            }
        }
        LastDrawCalls = calls;
    }

    private static unsafe int DrawOneByOne(InstanceGroup group)
    {
        // The maps are shared with the caller's material: tint them per draw and put the colour back.
        var material = group.Material;
        var albedo = &material.Maps[(int)MaterialMapIndex.Albedo];
        var baseColor = albedo->Color;
        for (int i = 0; i < group.Count; i++)
        {
            var transform = group.Unpack(i, out var tint);
            albedo->Color = Multiply(baseColor, tint);
            Raylib.DrawMesh(group.Mesh, material, transform);
        }
        albedo->Color = baseColor;
        return group.Count;
    }

    private static Color Multiply(Color a, Color b) => new(
        (byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
