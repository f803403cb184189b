using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Tweens of user-interface rectangles. Colours and alpha use the runner's own
/// <see cref="TweenRunner.Color"/> and <see cref="TweenRunner.Fade"/> (every graphic is a colour target),
/// and world positions (canvas positions) its moves.
/// </summary>
public static class UiTweens
{
    /// <summary>Moves the anchored position to <paramref name="to"/>.</summary>
    public static Tween MoveAnchored(this TweenRunner tweens, RectangleTransform rect, Vector2 to, float duration) =>
        tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration, rect, rect.SceneObject);

    public static Tween MoveAnchoredX(this TweenRunner tweens, RectangleTransform rect, float to, float duration) =>
        tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, to, duration, rect, rect.SceneObject);

    public static Tween MoveAnchoredY(this TweenRunner tweens, RectangleTransform rect, float to, float duration) =>
        tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, to, duration, rect, rect.SceneObject);

    /// <summary>Changes <see cref="RectangleTransform.Size"/> to <paramref name="to"/>.</summary>
    public static Tween Resize(this TweenRunner tweens, RectangleTransform rect, Vector2 to, float duration) =>
        tweens.To(() => rect.Size, v => rect.Size = v, to, duration, rect, rect.SceneObject);
}
