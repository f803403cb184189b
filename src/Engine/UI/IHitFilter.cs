namespace Engine.UI;

/// <summary>
/// A component that decides whether its object, and everything below it, can be hit at a screen
/// point: false lets the pointer through to what lies underneath (a dragged icon, say).
/// </summary>
public interface IHitFilter
{
    /// <param name="screenPoint">Window pixels, top-left origin.</param>
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
