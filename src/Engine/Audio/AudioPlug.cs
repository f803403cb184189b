using Engine.Core;

namespace Engine.Audio;

/// <summary>Plugs the sound system into the runtime as <c>runtime.Audio</c>.</summary>
public static class AudioPlug
{
    extension(Runtime runtime)
    {
        /// <summary>The sound system: sources, the listener, one-shots and the software mix; made on first use.</summary>
        public AudioSystem Audio => runtime.Service(static r => new AudioSystem(r));
    }
}
