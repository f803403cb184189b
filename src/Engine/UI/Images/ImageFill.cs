namespace Engine.UI.Images;

/// <summary>How much of an image shows, by <see cref="Image.FillAmount"/>.</summary>
public enum ImageFill
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>A strip from the left or right edge.</summary>
    Horizontal,

    /// <summary>A strip from the bottom or top edge.</summary>
    Vertical,

    /// <summary>A sector swept around the centre, a full turn at 1.</summary>
    Radial,
}
