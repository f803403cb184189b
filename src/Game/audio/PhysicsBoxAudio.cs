using Engine.Physics;
using Engine.Scenes;

namespace Game.audio;

/// <summary>A physics box that crashes audibly when it hits something faster than 2 units/s.</summary>
public sealed class PhysicsBoxAudio : Behaviour
{
    protected override void OnCollided(Collision collision)
    {
        if (collision.RelativeVelocity.Length() > 2f) GetComponent<AudioManager>()?.Play("BoxCrash");
    }
}
