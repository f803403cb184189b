using Engine.Core;
using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// The ears of the scene, on the main camera: positioned sounds are panned and faded by where they are
/// relative to this object's position and facing (+X is the right ear). The first enabled listener is heard.
/// </summary>
public sealed class SoundListener : Component
{
    protected internal override void OnEnabled() => Runtime.Audio.Add(this);

    protected internal override void OnDisabled() => Runtime.Audio.Remove(this);
}
