using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace BusRoute.Desktop.Rendering;

/// <summary>
/// Writes one frame of the world as it is drawn (light, each camera's viewport, clear and
/// matrices, then the instances it drew with their mesh, texture, world matrix and colour),
/// and the meshes and textures they use, to a folder. A program with nothing of this one's
/// can then draw the same picture, so the two frame times compare fairly.
/// </summary>
internal sealed class SceneExport : IDisposable
{
    private readonly string _folder;
    private readonly StreamWriter _scene;
    private readonly Dictionary<uint, Mesh> _meshes = new();
    private readonly Dictionary<uint, Texture2D> _textures = new();

    public SceneExport(string folder)
    {
        _folder = folder;
        Directory.CreateDirectory(folder);
        _scene = new StreamWriter(Path.Combine(folder, "scene.txt")) { NewLine = "\n" };
    }

    public void Environment(Vector3 lightDirection, Vector3 lightColor, float intensity, Vector3 ambient, Vector3 fog, float fogStart, float fogEnd)
    {
        Line("light", lightDirection.X, lightDirection.Y, lightDirection.Z, lightColor.X, lightColor.Y, lightColor.Z, intensity);
        Line("ambient", ambient.X, ambient.Y, ambient.Z);
        Line("fog", fog.X, fog.Y, fog.Z, fogStart, fogEnd);
    }

    /// <summary>A camera pass: its viewport in window pixels (top-left origin), what it clears, and its matrices (row-vector layout).</summary>
    public void Camera(int x, int y, int w, int h, string clear, Color color, Texture2D? sky, in Matrix4x4 view, in Matrix4x4 projection, Vector3 eye)
    {
        Line("camera", x, y, w, h);
        _scene.WriteLine(string.Create(CultureInfo.InvariantCulture, $"clear {clear} {color.R} {color.G} {color.B} {color.A} {(sky is { } t ? Texture(t) : 0)}"));
        Matrix("view", view);
        Matrix("projection", projection);
        Line("eye", eye.X, eye.Y, eye.Z);
    }

    /// <summary>The groups a batcher drew for the current camera; see-through ones are drawn with depth writes off.</summary>
    public unsafe void Batches(InstanceBatcher batcher, bool seeThrough)
    {
        foreach (var group in batcher.Groups)
        {
            if (group.Count == 0) continue;
            var mesh = group.Mesh;
            _meshes.TryAdd(mesh.VaoId, mesh);
            var texture = group.Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
            _scene.WriteLine(string.Create(CultureInfo.InvariantCulture, $"batch {mesh.VaoId} {Texture(texture)} {(seeThrough ? 1 : 0)} {group.Count}"));
            for (int i = 0; i < group.Count; i++)
            {
                var world = Matrix4x4.Transpose(group.Unpack(i, out var tint));
                _scene.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"i {tint.R} {tint.G} {tint.B} {tint.A} {world.M11} {world.M12} {world.M13} {world.M21} {world.M22} {world.M23} {world.M31} {world.M32} {world.M33} {world.M41} {world.M42} {world.M43}"));
            }
        }
    }

    /// <summary>Writes the meshes (mesh-ID.txt: vertex lines "x y z nx ny nz u v", then triangle lines), the textures (texture-ID.png) and a line for each with its mipmap count.</summary>
    public void Dispose()
    {
        foreach (var (id, mesh) in _meshes) WriteMesh(Path.Combine(_folder, $"mesh-{id}.txt"), mesh);
        foreach (var (id, texture) in _textures)
        {
            // The bare program samples as the game does: trilinear where the texture has mipmaps.
            Line("texture", id, texture.Mipmaps);
            var image = Raylib.LoadImageFromTexture(texture);
            Raylib.ExportImage(image, Path.Combine(_folder, $"texture-{id}.png"));
            Raylib.UnloadImage(image);
        }
        _scene.Dispose();
    }

    private uint Texture(Texture2D texture)
    {
        if (texture.Id != 0) _textures.TryAdd(texture.Id, texture);
        return texture.Id;
    }

    private static unsafe void WriteMesh(string path, Mesh mesh)
    {
        using var writer = new StreamWriter(path) { NewLine = "\n" };
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            float* p = mesh.Vertices + i * 3;
            var n = mesh.Normals != null ? new Vector3(mesh.Normals[i * 3], mesh.Normals[i * 3 + 1], mesh.Normals[i * 3 + 2]) : Vector3.UnitY;
            var uv = mesh.TexCoords != null ? new Vector2(mesh.TexCoords[i * 2], mesh.TexCoords[i * 2 + 1]) : Vector2.Zero;
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"v {p[0]} {p[1]} {p[2]} {n.X} {n.Y} {n.Z} {uv.X} {uv.Y}"));
        }
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int a = t * 3, b = a + 1, c = a + 2;
            if (mesh.Indices != null) (a, b, c) = (mesh.Indices[a], mesh.Indices[b], mesh.Indices[c]);
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"t {a} {b} {c}"));
        }
    }

    private void Line(string name, params float[] values) =>
        _scene.WriteLine(name + " " + string.Join(' ', values.Select(v => v.ToString(CultureInfo.InvariantCulture))));

    private void Matrix(string name, in Matrix4x4 m) =>
        Line(name, m.M11, m.M12, m.M13, m.M14, m.M21, m.M22, m.M23, m.M24, m.M31, m.M32, m.M33, m.M34, m.M41, m.M42, m.M43, m.M44);
}
