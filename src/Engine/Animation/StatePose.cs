namespace Engine.Animation;

/// <summary>The local position and Euler angles (degrees) a target takes while <see cref="State"/> shows.</summary>
public readonly record struct StatePose(string State, Vector3 LocalPosition, Vector3 LocalEuler);
