namespace Engine.Animation;

/// <summary>
/// A method called by name on the components of the controller's object when a state's clip reaches
/// <see cref="Time"/> (seconds from the clip's start); once per loop in a looping state.
/// </summary>
public readonly record struct ClipEvent(float Time, string Method);
