using Engine.Scenes;
using Game.audio;

namespace Game.content.interactables;

/// <summary>The turret's clip events: its hum while idle (started once, it loops) and the voice of each taunt.</summary>
public sealed class TurretSoundEvents : Behaviour
{
    private AudioManager? _audio;

    public void PlayIdleHum()
    {
        _audio ??= GetComponent<AudioManager>();
        if (_audio?.sounds.Find(IsHum)?.source is { IsPlaying: true }) return;
        _audio?.Play("RobotIdle");
    }

    public void PlayTaunt1() => Play("RobotTaunt1");

    public void PlayTaunt2() => Play("RobotTaunt2");

    private void Play(string sound)
    {
        _audio ??= GetComponent<AudioManager>();
        _audio?.Play(sound);
    }

    private static readonly Predicate<Sound> IsHum = s => s.name == "RobotIdle";
}
