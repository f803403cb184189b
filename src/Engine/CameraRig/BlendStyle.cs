namespace Engine.CameraRig;

/// <summary>How a brain moves from one virtual camera to the next.</summary>
public enum BlendStyle
{
    /// <summary>Jumps at once.</summary>
    Cut,

    /// <summary>Even speed throughout.</summary>
    Linear,

    /// <summary>Starts and ends gently.</summary>
    EaseInOut,
}
