namespace Engine.UI;

/// <summary>How navigation leaves a selectable.</summary>
public enum NavigationMode
{
    /// <summary>Never: the selection stays.</summary>
    None,

    /// <summary>To the nearest selectable in the direction moved.</summary>
    Automatic,

    /// <summary>Automatic, left and right only.</summary>
    Horizontal,

    /// <summary>Automatic, up and down only.</summary>
    Vertical,

    /// <summary>To the selectables named in <see cref="Navigation"/>.</summary>
    Explicit,
}
