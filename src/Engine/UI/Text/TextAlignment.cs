namespace Engine.UI.Text;

/// <summary>Where text sits in its rectangle: the vertical place, then the horizontal one.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
