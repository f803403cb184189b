using Engine.Audio;

namespace Engine;

public sealed partial class Runtime
{
    private AudioSystem? _audio;

    /// <summary>The sound system: sources, the listener, one-shots and the software mix.</summary>
    public AudioSystem Audio => _audio ??= AddSystem(new AudioSystem(this));
}
