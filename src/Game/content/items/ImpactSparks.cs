/*
 * Moves one reused particle effect to a collision's first contact point and emits a burst there.
 */
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.items;

/// <summary>Sparks where a body strikes something solid, thrown off the surface.</summary>
public sealed class ImpactSparks : Behaviour
{
    public ParticleEffect? sparks;
    public int count = 14;

    protected override void OnCollided(Collision collision)
    {
        if (sparks is null || collision.Other.IsTrigger) return;
        ContactPoint contact = collision.GetContact(0);
        // Must come before Emit, so the burst starts at this contact, not the last.
        sparks.Transform.SetPositionAndRotation(contact.Point, Rotations.LookRotation(contact.Normal));
        sparks.Emit(count);
    }
}
