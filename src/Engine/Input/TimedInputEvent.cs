namespace Engine.Input;

/// <summary>A device event of an input script, due at <paramref name="Time"/> real seconds from the start.</summary>
public readonly record struct TimedInputEvent(double Time, InputEvent Event, int Line);
