namespace Engine.Audio;

/// <summary>How a positioned sound fades with its distance from the listener.</summary>
public enum SoundRolloff
{
    /// <summary>Full volume up to the near distance, then near/distance (halving per doubling), constant past the far distance.</summary>
    Logarithmic,

    /// <summary>Full volume up to the near distance, falling in a straight line to silence at the far distance.</summary>
    Linear,
}
