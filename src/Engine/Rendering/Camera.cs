using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Draws what it sees from its object's pose, looking along +Z with +Y up, onto the whole screen.
/// Cameras draw in ascending <see cref="Depth"/>; each draws only objects whose layer is in its
/// <see cref="CullingMask"/>. Screen points are in pixels from the bottom-left corner, +Y up; viewport
/// points run from (0, 0) at the bottom left to (1, 1) at the top right.
/// </summary>
public sealed partial class Camera : Component
{
    /// <summary>The tag of the camera that <see cref="Main"/> finds.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _nearClip = 0.1f;
    private float _farClip = 1000f;
    private float _depth;

    /// <summary>
    /// The first enabled camera tagged "MainCamera" of the current runtime, or null: for class-wide code.
    /// A component asks its own runtime (<c>runtime.Rendering.MainCamera</c>).
    /// </summary>
    public static Camera? Main => Runtime.HasCurrent ? Runtime.Current.Rendering.MainCamera : null;

    /// <summary>Vertical field of view in degrees (1–179).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Numbers.Clamp(value, 1f, 179f) : _fieldOfView;
    }

    /// <summary>Metres in front of the camera where drawing begins (at least 0.001).</summary>
    public float NearClip
    {
        get => _nearClip;
        set => _nearClip = float.IsFinite(value) ? MathF.Max(0.001f, value) : _nearClip;
    }

    /// <summary>Metres in front of the camera where drawing ends (beyond the near clip).</summary>
    public float FarClip
    {
        get => MathF.Max(_farClip, _nearClip + 0.01f);
        set => _farClip = float.IsFinite(value) ? value : _farClip;
    }

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    /// <summary>The fill of <see cref="CameraClear.Color"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>The layers this camera draws (bit n is layer n); see <see cref="Layers.Mask"/>.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>Drawing order: lower depths draw first, so higher ones draw over them.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (!float.IsFinite(value) || value == _depth) return;
            _depth = value;
            if (IsActiveAndEnabled) Runtime.Rendering.CameraOrderChanged();
        }
    }

    /// <summary>Whether this camera draws objects on <paramref name="layer"/>.</summary>
    public bool Draws(int layer) => Layers.Contains(CullingMask, layer);

    protected internal override void OnEnabled() => Runtime.Rendering.Add(this);

    protected internal override void OnDisabled() => Runtime.Rendering.Remove(this);
}
