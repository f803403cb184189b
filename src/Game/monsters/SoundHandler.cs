using Engine.Audio;
using Engine.Scenes;

namespace Game.monsters;

/// <summary>
/// A monster's voice: its breathing loops from the first frame, and its walk's clip events call
/// <see cref="FootsSound1"/> and <see cref="FootsSound2"/> for the two feet.
/// </summary>
public sealed class SoundHandler : Behaviour
{
    /// <summary>The footsteps' source.</summary>
    public SoundSource? SFXsource;

    /// <summary>The breathing's source.</summary>
    public SoundSource? sfxsource;

    public SoundClip? FootsStep;
    public SoundClip? breath;
    public SoundClip? FootsSteps;

    protected override void OnFirstFrame()
    {
        if (sfxsource is null) return;
        sfxsource.Clip = breath;
        sfxsource.Play();
    }

    public void FootsSound1() => Step(FootsStep);

    public void FootsSound2() => Step(FootsSteps);

    private void Step(SoundClip? clip)
    {
        if (SFXsource is null) return;
        SFXsource.Clip = clip;
        SFXsource.Play();
    }
}
