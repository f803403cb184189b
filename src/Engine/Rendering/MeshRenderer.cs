using Engine.Core;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object with a material, at the object's world
/// pose, for every camera whose culling mask holds the object's layer. Disable it to hide the mesh.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material? _material;
    private bool _ownsMaterial;
    private MeshFilter? _filter;
    private long _boundsPose = -1;
    private int _boundsMesh = -1;
    private Mesh? _boundsOf;
    private Bounds _worldBounds;

    /// <summary>The material drawn with, possibly shared with other renderers; null draws plain white.</summary>
    public Material? Material
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: a copy of the shared one made on first use, so changes stay here.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = _material?.Clone() ?? new Material();
                _ownsMaterial = true;
            }
            return _material!;
        }
    }

    /// <summary>Whether the mesh darkens what lies behind it from the sun.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether the sun's shadows darken this mesh.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The mesh drawn, from the filter on the same object; null draws nothing.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_filter is null || _filter.IsDestroyed) _filter = SceneObject.GetComponent<MeshFilter>();
            return _filter?.Mesh;
        }
    }

    /// <summary>The world box around the mesh, recomputed only when the pose or the mesh changed.</summary>
    public Bounds WorldBounds
    {
        get
        {
            Mesh? mesh = Mesh;
            if (mesh is null) return new Bounds(Transform.Position, Vector3.Zero);
            if (_boundsPose != Transform.PoseVersion || _boundsMesh != mesh.Version || _boundsOf != mesh)
            {
                _worldBounds = mesh.Bounds.Transformed(Transform.LocalToWorld);
                _boundsPose = Transform.PoseVersion;
                _boundsMesh = mesh.Version;
                _boundsOf = mesh;
            }
            return _worldBounds;
        }
    }

    protected internal override void OnEnabled() => Runtime.Rendering.Add(this);

    protected internal override void OnDisabled() => Runtime.Rendering.Remove(this);
}
