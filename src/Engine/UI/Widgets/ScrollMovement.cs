namespace Engine.UI.Widgets;

/// <summary>What a scroll view does when its content is pulled past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>Anything goes.</summary>
    Unrestricted,

    /// <summary>It stretches past the edge, less the further it goes, and springs back when let go.</summary>
    Elastic,

    /// <summary>It stops at the edge.</summary>
    Clamped,
}
