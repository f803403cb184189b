using Engine.Scenes;

namespace Game.scenes;

/// <summary>Turns its object slowly about the vertical: the showpiece on an item stand.</summary>
public sealed class SampleSpinner : Behaviour
{
    public float degreesPerSecond = 60f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(0f, degreesPerSecond * Clock.DeltaTime, 0f));
}
