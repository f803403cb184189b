using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// A light at its object's pose, shining along the object's +Z (directional and spot lights). Disable
/// it to switch it off. The host draws with one directional light (the brightest enabled one, with
/// shadows when asked) and up to 16 point and spot lights, the nearest to the camera first.
/// </summary>
public sealed class Light : Component
{
    private float _intensity = 1f;
    private float _range = 10f;
    private float _spotAngle = 30f;
    private float _spotSoftness = 0.25f;

    public LightKind Kind { get; set; } = LightKind.Point;

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour; 0 gives no light.</summary>
    public float Intensity
    {
        get => _intensity;
        set => _intensity = float.IsFinite(value) ? MathF.Max(0f, value) : _intensity;
    }

    /// <summary>Metres beyond which a point or spot light gives nothing.</summary>
    public float Range
    {
        get => _range;
        set => _range = float.IsFinite(value) ? MathF.Max(0.01f, value) : _range;
    }

    /// <summary>The full opening angle of a spot light's cone, in degrees (1–179).</summary>
    public float SpotAngle
    {
        get => _spotAngle;
        set => _spotAngle = float.IsFinite(value) ? Numbers.Clamp(value, 1f, 179f) : _spotAngle;
    }

    /// <summary>How much of the cone's edge fades out, 0 (hard edge) to 1 (fading from the centre).</summary>
    public float SpotSoftness
    {
        get => _spotSoftness;
        set => _spotSoftness = float.IsFinite(value) ? Numbers.Clamp01(value) : _spotSoftness;
    }

    /// <summary>Whether a directional light casts shadows (point and spot lights never do).</summary>
    public bool Shadows { get; set; }

    /// <summary>Where the light shines, in world space (the object's +Z).</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnabled() => Runtime.Rendering.Add(this);

    protected internal override void OnDisabled() => Runtime.Rendering.Remove(this);
}
