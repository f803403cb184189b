using Engine.Audio;
using Engine.Scenes;

namespace Game.scenes.level;

/// <summary>The lift's motor: its loop plays while the deck moves and stops when it comes to rest.</summary>
public sealed class LiftMotorSound : Behaviour
{
    public SoundSource? motor;

    private float _lastY;

    protected override void OnFirstFrame() => _lastY = Transform.Position.Y;

    protected override void OnFrame()
    {
        float y = Transform.Position.Y;
        bool moving = MathF.Abs(y - _lastY) > 1e-4f;
        _lastY = y;
        if (motor is null) return;
        if (moving && !motor.IsPlaying) motor.Play();
        else if (!moving && motor.IsPlaying) motor.Stop();
    }
}
