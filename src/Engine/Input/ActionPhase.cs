namespace Engine.Input;

/// <summary>
/// Where an action is. At rest it is <see cref="Disabled"/>, <see cref="Waiting"/> or
/// <see cref="Performed"/> (actuated); <see cref="Started"/> and <see cref="Cancelled"/> are what
/// its handlers see while those notifications run.
/// </summary>
public enum ActionPhase
{
    Disabled,
    Waiting,
    Started,
    Performed,
    Cancelled,
}
