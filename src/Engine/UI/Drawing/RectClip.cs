using Engine.Scenes;

namespace Engine.UI.Drawing;

/// <summary>
/// Clips what the object's children draw, and where the pointer can hit them, to the object's
/// rectangle (its upright bounds on the screen): the viewport of a scroll view.
/// </summary>
public sealed class RectClip : Component
{
    protected internal override void OnEnabled() => (Transform as RectangleTransform)?.MarkChanged();

    protected internal override void OnDisabled() => (Transform as RectangleTransform)?.MarkChanged();
}
