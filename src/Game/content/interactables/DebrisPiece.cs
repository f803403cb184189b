using Engine.Physics;
using Engine.Scenes;

namespace Game.content.interactables;

/// <summary>A piece of a broken machine: flung out when it first appears, it shrinks away over its last half second.</summary>
public sealed class DebrisPiece : Behaviour
{
    public Vector3 velocity;
    public Vector3 spin;
    public float lifetime = 3.5f;

    private float _age;
    private Vector3 _size;

    protected override void OnFirstFrame()
    {
        _size = Transform.LocalScale;
        if (GetComponent<RigidBody>() is not { } body) return;
        body.Velocity = velocity;
        body.AngularVelocity = spin;
    }

    protected override void OnFrame()
    {
        _age += Clock.DeltaTime;
        float left = lifetime - _age;
        if (left < 0.5f) Transform.LocalScale = _size * MathF.Max(0.01f, left / 0.5f);
    }
}
