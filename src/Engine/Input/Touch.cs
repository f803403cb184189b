namespace Engine.Input;

/// <summary>
/// One finger on the touchscreen as of this frame. Positions are window pixels from the top-left
/// corner (+y down), like the mouse's.
/// </summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    /// <summary>Whether the finger is still on the screen (not ended nor cancelled).</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
