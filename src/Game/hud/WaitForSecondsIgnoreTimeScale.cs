using Engine.Timing;

namespace Game.hud;

/// <summary>A routine's wait of real seconds, so it runs out while game time stands still.</summary>
public sealed class WaitForSecondsIgnoreTimeScale : CustomWait
{
    public readonly double startTime;
    public readonly float duration;
    private readonly Clock _clock;

    public WaitForSecondsIgnoreTimeScale(float seconds)
    {
        _clock = Engine.Core.Runtime.Current.Clock;
        startTime = _clock.RealTimeSinceStartup;
        duration = seconds;
    }

    public override bool KeepWaiting => _clock.RealTimeSinceStartup < startTime + duration;
}
