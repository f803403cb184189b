using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.materials;

namespace Game.scenes.level;

/// <summary>
/// Gives the scene the mood of the place the player walks into: a volume over a room that, entered by the
/// player, applies its sky, ambient light and fog. The light from above and below is the whole scene's, so
/// a dark corridor is only dark once the bright hall's ambient is gone.
/// </summary>
public sealed class Room2LookZone : Behaviour
{
    public SceneLook? look;

    protected override void OnTriggerEntered(Collider other)
    {
        if (look is not null && other.CompareTag("Player")) look.ApplyTo(Runtime.Rendering.Settings);
    }
}
