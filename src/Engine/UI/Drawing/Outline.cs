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
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>How far the copies are shifted, in canvas units.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>Whether the outline's alpha follows the graphic's (so fades take it along).</summary>
    public bool UseGraphicAlpha { get; set; } = true;
}
