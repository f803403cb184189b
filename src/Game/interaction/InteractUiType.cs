namespace Game.interaction;

/// <summary>Which widget shows the interact ability's hover and hold progress.</summary>
public enum InteractUiType
{
    None = 0,
    MidBottomScreenCircle = 1,
}
