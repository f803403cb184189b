namespace Engine.Audio;

/// <summary>
/// A bus of a <see cref="SoundMixer"/> that sources send their sound to. Its volume and pause apply to
/// everything routed to it and to the groups below it.
/// </summary>
public sealed class MixerGroup
{
    private float _volume;
    private float _gain = 1f;

    internal MixerGroup(SoundMixer mixer, string name, MixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    /// <summary>The mixer this group belongs to.</summary>
    public SoundMixer Mixer { get; }

    /// <summary>The group this one feeds into, or null for the top group.</summary>
    public MixerGroup? Parent { get; }

    /// <summary>This group's own level in decibels, clamped to <see cref="Decibels.Silence"/>..<see cref="Decibels.Maximum"/>.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value)) return;
            value = Math.Clamp(value, Decibels.Silence, Decibels.Maximum);
            if (value == _volume) return;
            _volume = value;
            _gain = Decibels.ToGain(value);
        }
    }

    /// <summary>
    /// While true, sources routed here (or to a group below) hold their place and are silent; they go on
    /// where they were when it turns false.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>The linear gain of the whole chain up to the top group.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = _gain;
            for (MixerGroup? g = Parent; g is not null; g = g.Parent) gain *= g._gain;
            return gain;
        }
    }

    /// <summary>Whether this group or one above it is paused.</summary>
    public bool IsPausedInChain
    {
        get
        {
            for (MixerGroup? g = this; g is not null; g = g.Parent)
                if (g.Paused) return true;
            return false;
        }
    }

    /// <summary>Whether <paramref name="group"/> is this group or one above it.</summary>
    public bool IsWithin(MixerGroup group)
    {
        for (MixerGroup? g = this; g is not null; g = g.Parent)
            if (g == group) return true;
        return false;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
