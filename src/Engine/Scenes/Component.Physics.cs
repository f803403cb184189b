using Engine.Physics;

namespace Engine.Scenes;

public abstract partial class Component
{
    /// <summary>
    /// On the first physics step in which <paramref name="other"/> overlaps a trigger this object takes
    /// part in (as the trigger, the collider that entered it, or the rigid body either belongs to).
    /// </summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }

    /// <summary>On every later physics step of the same overlap.</summary>
    protected internal virtual void OnTriggerStaying(Collider other) { }

    /// <summary>
    /// On the first physics step after the overlap ended, also when <paramref name="other"/> was disabled,
    /// deactivated or destroyed meanwhile (then <see cref="Exists"/> may be false for it).
    /// </summary>
    protected internal virtual void OnTriggerExited(Collider other) { }

    /// <summary>After the physics step in which a collider of this object first touched another solid one.</summary>
    protected internal virtual void OnCollided(Collision collision) { }

    /// <summary>After a <see cref="CharacterMover.Move"/> of this object's mover, once for each collider it touched.</summary>
    protected internal virtual void OnMoverHit(MoverHit hit) { }
}
