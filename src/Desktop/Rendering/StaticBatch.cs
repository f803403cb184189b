using Engine.Rendering;
using EngineMaterial = Engine.Rendering.Material;

namespace Desktop.Rendering;

/// <summary>
/// Renderers that stay put, of one material, layer and shadow setting, in one stretch of the world,
/// merged into one mesh in world space: drawn in one call, culled and lit by their common box.
/// </summary>
internal sealed class StaticBatch(StaticBatch.Key key)
{
    /// <summary>What members of one batch share: the material, the layer, the shadow flags and the cell they lie in.</summary>
    public readonly record struct Key(EngineMaterial? Material, int Layer, bool CastShadows, bool ReceiveShadows, int CellX, int CellY, int CellZ);

    public Key Of { get; } = key;

    public List<MeshRenderer> Members { get; } = [];

    /// <summary>Vertices of the members together; a batch holds at most one mesh's worth.</summary>
    public int Vertices { get; set; }

    public Raylib_cs.Mesh Gpu;

    public bool HasGpu { get; set; }

    public Bounds Bounds { get; set; }

    /// <summary>Members came or went since the mesh was built.</summary>
    public bool Dirty { get; set; } = true;

    public EngineMaterial? Material => Of.Material;

    public bool CastShadows => Of.CastShadows;

    public bool ReceiveShadows => Of.ReceiveShadows;

    public int Layer => Of.Layer;
}
