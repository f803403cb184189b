using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI.Drawing;

/// <summary>
/// Draws the graphics of its object a second time, four times over, shifted by
/// <see cref="EffectDistance"/> in each diagonal direction and in <see cref="EffectColor"/>, behind them:
/// an outline around text and images.
/// </summary>
public sealed class Outline : Component
{
    private Color _effectColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 _effectDistance = new(1f, -1f);
    private bool _useGraphicAlpha = true;

    public Color EffectColor
    {
        get => _effectColor;
        set
        {
            _effectColor = value;
            Changed();
        }
    }

    /// <summary>How far the copies are shifted, in canvas units.</summary>
    public Vector2 EffectDistance
    {
        get => _effectDistance;
        set
        {
            _effectDistance = value;
            Changed();
        }
    }

    /// <summary>Whether the outline's alpha follows the graphic's (so fades take it along).</summary>
    public bool UseGraphicAlpha
    {
        get => _useGraphicAlpha;
        set
        {
            _useGraphicAlpha = value;
            Changed();
        }
    }

    protected internal override void OnEnabled() => Changed();

    protected internal override void OnDisabled() => Changed();

    private void Changed() => (Transform as RectangleTransform)?.MarkChanged();
}
