namespace Engine.Input;

/// <summary>When actions read the devices.</summary>
public enum InputUpdateMode
{
    /// <summary>Once at the start of every frame.</summary>
    Frame,

    /// <summary>
    /// In every physics step (none while game time stands still). Changes made between steps wait
    /// for the next one; a press shorter than that still lasts one step.
    /// </summary>
    PhysicsStep,
}
