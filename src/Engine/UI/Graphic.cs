using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI.Drawing;

namespace Engine.UI;

/// <summary>
/// Something the user interface draws on its object's rectangle: an <see cref="Images.Image"/>, a
/// <see cref="Text.Label"/> or a <see cref="Text.RichLabel"/>. Its colour (alpha included) multiplies whatever it
/// draws; a second colour, the tint, is the look of a selectable's state (see <see cref="ColorTint"/>), so
/// fading a graphic and pressing a button never fight over one value. The object must have a
/// <see cref="RectangleTransform"/> and lie under a <see cref="Canvas"/>.
/// </summary>
public abstract partial class Graphic : Component, IColorTarget
{
    private Color _tint = Color.White;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintElapsed;
    private float _tintDuration;
    private Color _color = Color.White;
    private bool _raycastTarget = true;

    /// <summary>The colour, alpha included.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (value == _color) return;
            _color = value;
            Changed();
        }
    }

    /// <summary>Whether the pointer can hit this graphic (an invisible one with alpha 0 still can).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (value == _raycastTarget) return;
            _raycastTarget = value;
            Changed();
        }
    }

    /// <summary>The state colour a selectable's look put on it; multiplies <see cref="Color"/>.</summary>
    public Color Tint => _tint;

    public RectangleTransform? RectTransform => Transform as RectangleTransform;

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawnColor => Color * _tint;

    protected internal override void OnCreated()
    {
        if (Transform is not RectangleTransform)
            Log.Warning($"The {GetType().Name} on \"{Name}\" is not drawn: its object needs a rectangle transform (CreateObject<RectangleTransform>).");
    }

    /// <summary>Moves the tint to <paramref name="target"/> over <paramref name="seconds"/> of real time (at once for 0).</summary>
    public void FadeTint(Color target, float seconds)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds) || !IsActiveAndEnabled)
        {
            if (_tint != target) Changed();
            _tint = _tintTo = target;
            _tintDuration = 0f;
            return;
        }
        if (target == _tintTo && _tintDuration > 0f) return;
        _tintFrom = _tint;
        _tintTo = target;
        _tintElapsed = 0f;
        _tintDuration = seconds;
        Runtime.UI.TintStarted(this);
    }

    /// <summary>Advances a tint fade; false once it has arrived.</summary>
    internal bool AdvanceTint(float realDelta)
    {
        if (_tintDuration <= 0f) return false;
        Changed();
        _tintElapsed += realDelta;
        if (_tintElapsed >= _tintDuration)
        {
            _tint = _tintTo;
            _tintDuration = 0f;
            return false;
        }
        _tint = Color.Lerp(_tintFrom, _tintTo, _tintElapsed / _tintDuration);
        return true;
    }

    /// <summary>Adds this graphic's quads, moved by <paramref name="offset"/> canvas units, in <paramref name="color"/>.</summary>
    internal abstract void Emit(DrawList list, RectangleTransform rect, in Matrix4x4 toScreen, int clip, Vector2 offset, Color color,
        bool colorFromGraphic);

    internal static Vector2 ToScreen(float x, float y, in Matrix4x4 m) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}
