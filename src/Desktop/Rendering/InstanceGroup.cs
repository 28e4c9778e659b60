using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Rendering;

/// <summary>The instances of one mesh and material collected this frame, in Raylib's matrix layout.</summary>
internal sealed class InstanceGroup
{
    private Matrix4x4[] _transforms = new Matrix4x4[16];

    public InstanceGroup(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    public int Count { get; private set; }

    /// <summary>Backing array, valid up to <see cref="Count"/>; it only grows, so steady frames allocate nothing.</summary>
    public Matrix4x4[] Transforms => _transforms;

    /// <summary>
    /// Stores the world matrix transposed for Raylib, with the colour in its bottom row,
    /// which is (0, 0, 0, 1) for every affine transform and is rebuilt in the shader.
    /// </summary>
    public void Add(in Matrix4x4 world, Color tint)
    {
        if (Count == _transforms.Length)
            Array.Resize(ref _transforms, _transforms.Length * 2);

        var m = Matrix4x4.Transpose(world);
        m.M41 = tint.R / 255f;
        m.M42 = tint.G / 255f;
        m.M43 = tint.B / 255f;
        m.M44 = tint.A / 255f;
        _transforms[Count++] = m;
    }

    public void Clear() => Count = 0;

    /// <summary>Gives back the plain Raylib matrix and colour of one instance, for one-call-each drawing.</summary>
    public Matrix4x4 Unpack(int index, out Color tint)
    {
        var m = _transforms[index];
        tint = new Color(
            (byte)MathF.Round(m.M41 * 255f),
            (byte)MathF.Round(m.M42 * 255f),
            (byte)MathF.Round(m.M43 * 255f),
            (byte)MathF.Round(m.M44 * 255f));
        m.M41 = 0f;
        m.M42 = 0f;
        m.M43 = 0f;
        m.M44 = 1f;
        return m;
    }
}
