using Engine.Scenes;

namespace Game.scenes;

/// <summary>Sways the title camera a little, on real time, so the picture behind the menu lives.</summary>
public sealed class TitleCameraDrift : Behaviour
{
    public float yawDegrees = 3f;
    public float period = 14f;

    private Quaternion _rest;

    protected override void OnFirstFrame() => _rest = Transform.Rotation;

    protected override void OnFrame()
    {
        float phase = (float)(Clock.UnscaledTime * MathF.Tau / period);
        Transform.Rotation = Engine.Mathematics.Rotations.Euler(new Vector3(0f, MathF.Sin(phase) * yawDegrees, 0f)) * _rest;
    }
}
