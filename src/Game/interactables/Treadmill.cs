using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.controller;

namespace Game.interactables;

/// <summary>
/// A belt that scrolls its texture and carries what stands on it along its forward axis at
/// <see cref="treadmillForce"/> units a second: the player through the main character's mover, loose
/// bodies by moving them.
/// </summary>
public sealed class Treadmill : Behaviour
{
    public float treadmillForce = 1f;
    public float textureScrollSpeed = 0.5f;
    public MeshRenderer? objectRenderer;

    private Material? _belt;
    private bool _carryingPlayer;

    protected override void OnFirstFrame()
    {
        objectRenderer = GetComponent<MeshRenderer>();
        // Its own copy, so two treadmills never scroll each other's belt.
        _belt = objectRenderer?.OwnMaterial;
    }

    protected override void OnFrame()
    {
        // The texture repeats every whole offset; wrapping keeps the offset precise over a long session.
        if (_belt is not null) _belt.TextureOffset = new Vector2(0f, (float)(Clock.Time * textureScrollSpeed % 1.0));
        // The player is carried once a frame rather than once a step: at 60 frames a second a step falls
        // in five frames of six, and a push per step would judder.
        if (_carryingPlayer && VelkCharacterMainController.Instance?._controller is { } mover) Carry(mover, Push(Clock.DeltaTime));
    }

    /// <summary>
    /// Places the character further along, stopping short of walls. A move of the mover would become its
    /// velocity, which walking reads as the speed it is already at, so the belt would hold a walker back;
    /// placed, the character is carried on top of its own walking.
    /// </summary>
    private void Carry(CharacterMover mover, Vector3 push)
    {
        float length = push.Length();
        if (!(length > 0f)) return;
        Vector3 direction = push / length;
        Vector3 centre = mover.WorldCentre;
        var reach = new Vector3(0f, MathF.Max(0f, mover.Height * 0.5f - mover.Radius), 0f);
        // A little above the feet and a little thinner, so the sweep runs clear of the belt it stands on.
        var lift = new Vector3(0f, 0.05f, 0f);
        if (Runtime.Physics.CapsuleCast(centre - reach + lift, centre + reach, mover.Radius - 0.01f, direction, out RayHit hit,
                length + mover.SkinWidth, mover.CollisionMask, Triggers.Ignore))
            length = MathF.Max(0f, hit.Distance - mover.SkinWidth);
        mover.Transform.Position += direction * length;
    }

    protected override void OnTriggerStaying(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) _carryingPlayer = true;
        if (other.AttachedBody is { } body) body.Position += Push(Clock.DeltaTime);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) _carryingPlayer = false;
    }

    private Vector3 Push(float seconds) => Transform.Forward * treadmillForce * seconds;
}
