using Engine.Rendering;
using Engine.Scenes;

namespace Game.hud;

/// <summary>Plays or stops a group of particle effects together, in list order, for buttons and event lists.</summary>
public sealed class ParticleSystemMultiPlayer : Behaviour
{
    public ParticleEffect?[] particleSystems = [];

    public void Play()
    {
        foreach (ParticleEffect? effect in particleSystems)
            if (Component.Exists(effect)) effect!.Play();
    }

    public void Stop()
    {
        foreach (ParticleEffect? effect in particleSystems)
            if (Component.Exists(effect)) effect!.Stop();
    }
}
