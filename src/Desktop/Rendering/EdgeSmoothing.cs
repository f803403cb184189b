namespace Desktop.Rendering;

/// <summary>How the renderer smooths the edges of what it draws.</summary>
public enum EdgeSmoothing
{
    /// <summary>Not at all (the lowest quality levels).</summary>
    None,

    /// <summary>Several samples a pixel, where the graphics card offers them.</summary>
    Multisampling,

    /// <summary>A pass over the finished picture that blends across the edges it finds.</summary>
    PostPass,
}
