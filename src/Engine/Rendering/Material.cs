using Engine.Mathematics;
using Engine.Tweening;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks: its colour (times its texture), the bumps of its normal map, texture tiling and
/// offset, the light it gives off, transparency and shininess. Several renderers may share one material; changing it changes all
/// of them (see <see cref="MeshRenderer.OwnMaterial"/> for a renderer's private copy).
/// </summary>
public sealed class Material : IColorTarget
{
    public Material(string name = "Material") => Name = name;

    public Material(Color color, string name = "Material")
        : this(name) => Color = color;

    public string Name { get; set; }

    /// <summary>The surface colour; its alpha is the opacity of a <see cref="Transparent"/> material.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied into <see cref="Color"/>; null is plain white.</summary>
    public Texture? Texture { get; set; }

    /// <summary>
    /// Bumps and grooves the light picks out: a picture of surface directions (as
    /// <see cref="Painting.PaintCanvas.ToNormalMap"/> makes), tiled like <see cref="Texture"/>. Its pixels are
    /// numbers, not colours: red above half leans the surface towards the picture's right, green above half
    /// towards its top, blue is the part facing out. Null is a flat surface.
    /// </summary>
    public Texture? NormalMap { get; set; }

    /// <summary>How deep the normal map's bumps look: 0 flat, 1 as painted, above 1 deeper.</summary>
    public float NormalStrength { get; set; } = 1f;

    /// <summary>How many times the texture repeats across the surface's texture coordinates (per metre when <see cref="WorldMapped"/>).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>
    /// Whether texture coordinates come from the world position, in metres along the two world axes a
    /// face lies across (up stays up on walls), instead of from the mesh: boxes of any size then tile
    /// their textures evenly and line up with their neighbours. For flat-faced level pieces.
    /// </summary>
    public bool WorldMapped { get; set; }

    /// <summary>Added to the texture coordinates after scaling; animate it to scroll the texture.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Light the surface gives off by itself, unaffected by lights and shadows (black is none), times the texture where there is one.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Multiplies <see cref="EmissionColor"/>: about 1 reads as a lit sign, 4 and more glows into its surroundings (bloom).</summary>
    public float EmissionIntensity { get; set; } = 1f;

    /// <summary>Blended over what is behind it by the colour's alpha, drawn after every opaque surface.</summary>
    public bool Transparent { get; set; }

    /// <summary>Shown in its own colour with no lighting (still fogged).</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn from both sides (leaves, quads seen from behind).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>0 is matt, 1 gives a small, bright highlight.</summary>
    public float Smoothness { get; set; } = 0.2f;

    /// <summary>A copy with the same values (the texture is shared).</summary>
    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => Name;
}
