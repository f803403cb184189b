using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// A mixer asset: a tree of <see cref="MixerGroup"/>s under one top group, and volume parameters exposed by
/// name (in decibels). Put one in the resource store; sources route to its groups.
/// </summary>
public sealed class SoundMixer
{
    private readonly List<MixerGroup> _groups = [];
    private readonly Dictionary<string, MixerGroup> _parameters = new(StringComparer.Ordinal);

    /// <summary>Makes a mixer whose top group is named <paramref name="topGroup"/>.</summary>
    public SoundMixer(string name, string topGroup = "Master")
    {
        Name = name;
        Top = new MixerGroup(this, topGroup, null);
        _groups.Add(Top);
    }

    public string Name { get; }

    /// <summary>The group everything else feeds into.</summary>
    public MixerGroup Top { get; }

    /// <summary>Every group, the top first, then in the order they were added.</summary>
    public IReadOnlyList<MixerGroup> Groups => _groups;

    /// <summary>The names of the exposed parameters.</summary>
    public IEnumerable<string> Parameters => _parameters.Keys;

    /// <summary>Adds a group below <paramref name="parent"/> (the top group when null).</summary>
    public MixerGroup AddGroup(string name, MixerGroup? parent = null)
    {
        if (parent is not null && parent.Mixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new MixerGroup(this, name, parent ?? Top);
        _groups.Add(group);
        return group;
    }

    /// <summary>The first group named exactly <paramref name="name"/>, or null.</summary>
    public MixerGroup? FindGroup(string name)
    {
        foreach (MixerGroup g in _groups)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>Exposes the volume of <paramref name="group"/> as the parameter <paramref name="parameter"/>.</summary>
    public void Expose(string parameter, MixerGroup group)
    {
        if (group.Mixer != this) throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        _parameters[parameter] = group;
    }

    /// <summary>
    /// Sets an exposed volume in decibels, clamped to <see cref="Decibels.Silence"/>..<see cref="Decibels.Maximum"/>
    /// (NaN is ignored). False, with a warning in <paramref name="log"/>, when no parameter has that name.
    /// </summary>
    public bool SetParameter(string parameter, float decibels, Log? log = null)
    {
        if (parameter is null || !_parameters.TryGetValue(parameter, out MixerGroup? group))
        {
            log?.Warning($"The mixer \"{Name}\" has no exposed parameter \"{parameter}\".");
            return false;
        }
        group.Volume = decibels;
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false (and 0) when no parameter has that name.</summary>
    public bool TryGetParameter(string parameter, out float decibels)
    {
        if (parameter is not null && _parameters.TryGetValue(parameter, out MixerGroup? group))
        {
            decibels = group.Volume;
            return true;
        }
        decibels = 0f;
        return false;
    }

    public override string ToString() => Name;
}
