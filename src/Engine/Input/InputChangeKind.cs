namespace Engine.Input;

/// <summary>What changed, in a player-input component's <see cref="PlayerInput.Changed"/> notification.</summary>
public enum InputChangeKind
{
    ActionStarted,
    ActionPerformed,
    ActionCancelled,
    MapSwitched,
    ControlSchemeSwitched,
}
