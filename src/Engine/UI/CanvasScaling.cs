namespace Engine.UI;

/// <summary>How a canvas maps its units to screen pixels.</summary>
public enum CanvasScaling
{
    /// <summary>A fixed number of pixels per canvas unit (<see cref="Canvas.ConstantScale"/>).</summary>
    ConstantSize,

    /// <summary>Scaled so the reference resolution fits the screen, matching its width, its height or a blend.</summary>
    FitReference,
}
