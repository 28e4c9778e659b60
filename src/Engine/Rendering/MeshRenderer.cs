using System.Numerics;
using BusRoute.Engine.Core;

namespace BusRoute.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's pose (<see cref="Transform.LocalToWorld"/>).
/// <see cref="SharedMaterial"/> may be used by many renderers; reading <see cref="Material"/>
/// gives this renderer its own copy, so changing it touches no other renderer.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Mesh _mesh = Mesh.Box;
    private Material? _shared;
    private bool _ownMaterial;
    private bool _static;
    private int _layer;

    internal int ModelIndex = -1;

    /// <summary>The shape drawn.</summary>
    public Mesh Mesh
    {
        get => _mesh;
        set
        {
            if (_mesh == value) return;
            _mesh = value;
            NoteStaticChange();
        }
    }

    /// <summary>The material as assigned (possibly shared with other renderers); null draws white.</summary>
    public Material? SharedMaterial
    {
        get => _shared;
        set
        {
            if (_shared == value) return;
            _shared = value;
            _ownMaterial = false;
            NoteStaticChange();
        }
    }

    /// <summary>
    /// This renderer's own material: on first use a copy of the shared material (a white one
    /// when there is none) replaces it here; later reads return the same copy.
    /// Setting it assigns the material as this renderer's own.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!_ownMaterial)
            {
                _shared = _shared?.Clone() ?? new Material("Default (Instance)");
                _ownMaterial = true;
                NoteStaticChange();
            }
            return _shared!;
        }
        set
        {
            _shared = value;
            _ownMaterial = true;
            NoteStaticChange();
        }
    }

    /// <summary>True once this renderer has its own material copy.</summary>
    public bool HasOwnMaterial => _ownMaterial;

    /// <summary>
    /// Static scenery: the object does not move, so the host may merge or instance it and
    /// read its pose only when <see cref="RenderModel.StaticVersion"/> changes.
    /// </summary>
    public bool IsStatic
    {
        get => _static;
        set
        {
            if (_static == value) return;
            _static = value;
            if (ModelIndex >= 0) RenderModel.Of(Engine).StaticChanged();
        }
    }

    /// <summary>
    /// Which cameras draw it: those whose <see cref="Camera.CullingMask"/> holds this layer's
    /// bit. 0 to 31; 0, the default, is the layer every camera draws unless told otherwise.
    /// </summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            if (_layer == value) return;
            _layer = value;
            NoteStaticChange();
        }
    }

    /// <summary>The culling-mask bit of <paramref name="layer"/>; none for a layer outside 0 to 31.</summary>
    public static uint LayerBit(int layer) => layer is >= 0 and < 32 ? 1u << layer : 0u;

    /// <summary>
    /// Creates an object named <paramref name="name"/> under <paramref name="parent"/> at a local
    /// position and scale, drawing <paramref name="mesh"/> with the shared <paramref name="material"/>:
    /// one piece of a model built from primitives. Returns its renderer.
    /// </summary>
    public static MeshRenderer CreateChild(SceneObject parent, string name, Mesh mesh, Material? material, Vector3 localPosition, Vector3 localScale)
    {
        var part = parent.Engine.CreateObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        part.Transform.LocalScale = localScale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>Comes into the render model.</summary>
    protected internal override void OnEnabled() => RenderModel.Of(Engine).Add(this);

    /// <summary>Leaves the render model.</summary>
    protected internal override void OnDisabled() => RenderModel.Of(Engine).Remove(this);

    private void NoteStaticChange()
    {
        if (_static && ModelIndex >= 0) RenderModel.Of(Engine).StaticChanged();
    }
}
