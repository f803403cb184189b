namespace Engine.Input;

/// <summary>A handler of <see cref="PlayerInput.Changed"/>; <paramref name="action"/> is null for map and scheme switches.</summary>
public delegate void InputChangeHandler(PlayerInput input, InputChangeKind kind, InputAction? action);
