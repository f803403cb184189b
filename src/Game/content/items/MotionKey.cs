namespace Game.content.items;

/// <summary>One pose of a motion: at a fraction of the clip (0–1), an offset from the rest pose and a turn in Euler degrees.</summary>
public readonly record struct MotionKey(float At, Vector3 Position, Vector3 Euler);
