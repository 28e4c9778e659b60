/*
 * Turns the text exports of a rendered frame into objects: a scene file through Read, a mesh file
 * through ReadMesh. Both are space-separated lines whose first word says what the numbers after it
 * mean, and lines with an unknown first word are skipped. Read is a single forward pass that keeps
 * state. Clear, matrix, eye and instance lines belong to the latest camera line, and an instance
 * also takes its mesh, texture and see-through flag from the latest batch line, so the order of
 * lines matters.
 */
using System.Globalization;
using System.Numerics;

namespace BusRoute.Bench.RaylibBare;

/// <summary>One camera pass read from an exported scene: viewport, clear, matrices and the instances it drew.</summary>
internal sealed class CameraPass
{
    public int X, Y, W, H;
    public string Clear = "color";
    public byte[] ClearColor = [0, 0, 0, 255];
    public uint SkyTexture;
    public Matrix4x4 View, Projection;
    public Vector3 Eye;

    /// <summary>Instances by (mesh, texture, colour, see-through): one instanced draw each.</summary>
    public readonly Dictionary<(uint Mesh, uint Texture, uint Color, bool SeeThrough), List<Matrix4x4>> Groups = new();
}

/// <summary>The scene.txt of an exported frame: light, ambient, fog and the camera passes.</summary>
internal sealed class SceneFile
{
    /// <summary>
    /// These defaults stand when the file has no such line; a line that is present replaces the
    /// whole array, however many numbers it holds.
    /// </summary>
    public float[] Light = [0, -1, 0, 1, 1, 1, 1];
    public float[] Ambient = [0.3f, 0.3f, 0.3f];
    public float[] Fog = [0, 0, 0, 1e30f, 2e30f];
    public readonly List<CameraPass> Cameras = new();

    /// <summary>Mipmap levels of each texture in the game (1: none).</summary>
    public readonly Dictionary<uint, int> TextureLevels = new();

    public static SceneFile Read(string path)
    {
        var scene = new SceneFile();
        CameraPass? camera = null;
        (uint Mesh, uint Texture, bool SeeThrough) batch = default;
        foreach (var line in File.ReadLines(path))
        {
            var f = line.Split(' ');
            switch (f[0])
            {
                case "light": scene.Light = Floats(f); break;
                case "ambient": scene.Ambient = Floats(f); break;
                case "fog": scene.Fog = Floats(f); break;
                case "camera":
                    camera = new CameraPass { X = int.Parse(f[1]), Y = int.Parse(f[2]), W = int.Parse(f[3]), H = int.Parse(f[4]) };
                    scene.Cameras.Add(camera);
                    break;
                case "clear":
                    camera!.Clear = f[1];
                    camera.ClearColor = [byte.Parse(f[2]), byte.Parse(f[3]), byte.Parse(f[4]), byte.Parse(f[5])];
                    camera.SkyTexture = uint.Parse(f[6]);
                    break;
                case "view": camera!.View = Matrix(Floats(f)); break;
                case "projection": camera!.Projection = Matrix(Floats(f)); break;
                case "eye": camera!.Eye = new Vector3(Floats(f)); break;
                case "texture": scene.TextureLevels[uint.Parse(f[1])] = int.Parse(f[2]); break;
                // Stays in force until the next batch line, even across a new camera line.
                case "batch": batch = (uint.Parse(f[1]), uint.Parse(f[2]), f[3] == "1"); break;
                case "i":
                    var v = Floats(f);
                    // Packs four values of 0 to 255, the first in the top byte: 255 128 0 255
                    // becomes 0xFF8000FF.
                    uint color = (uint)v[0] << 24 | (uint)v[1] << 16 | (uint)v[2] << 8 | (uint)v[3];
                    // The file leaves out the constant fourth column; the last three numbers
                    // become the translation row, where System.Numerics keeps it.
                    var world = new Matrix4x4(v[4], v[5], v[6], 0, v[7], v[8], v[9], 0, v[10], v[11], v[12], 0, v[13], v[14], v[15], 1);
                    var key = (batch.Mesh, batch.Texture, color, batch.SeeThrough);
                    // Batches that repeat a key within one camera share a list, so they end up in
                    // one draw.
                    if (!camera!.Groups.TryGetValue(key, out var list)) camera.Groups[key] = list = new List<Matrix4x4>();
                    list.Add(world);
                    break;
            }
        }
        return scene;
    }

    /// <summary>Vertices (position, normal, uv: 8 floats each) and triangle indices of a mesh-ID.txt.</summary>
    public static (float[] Vertices, int[] Triangles) ReadMesh(string path)
    {
        var vertices = new List<float>();
        var triangles = new List<int>();
        foreach (var line in File.ReadLines(path))
        {
            var f = line.Split(' ');
            if (f[0] == "v") vertices.AddRange(Floats(f));
            else if (f[0] == "t") triangles.AddRange(f.Skip(1).Select(int.Parse));
        }
        return (vertices.ToArray(), triangles.ToArray());
    }

    /// <summary>
    /// Skips the keyword, so index 0 is the first number; the invariant culture reads a dot as the
    /// decimal point on any machine.
    /// </summary>
    private static float[] Floats(string[] f) => f.Skip(1).Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();

    private static Matrix4x4 Matrix(float[] m) =>
        new(m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11], m[12], m[13], m[14], m[15]);
}
