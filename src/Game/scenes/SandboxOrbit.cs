using Engine.Scenes;

namespace Game.scenes;

/// <summary>Turns its object slowly about the world's up axis (the sandbox's camera pivot).</summary>
public sealed class SandboxOrbit : Behaviour
{
    /// <summary>Degrees per second of game time.</summary>
    public float DegreesPerSecond = 8f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Clock.DeltaTime, 0f), inWorld: true);
}
