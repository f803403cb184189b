using Engine.Physics;
using Engine.Scenes;
using Game.monsters;

namespace Game.scenes.level;

/// <summary>The lift's foot: the player arriving there slides the wall in front of them open, once.</summary>
public sealed class LiftArrival : Behaviour
{
    public PhysicsScripts? wall;
    public bool opened;

    protected override void OnTriggerEntered(Collider other)
    {
        if (opened || wall is null || !other.CompareTag("Player")) return;
        opened = true;
        wall.DoMoveXShow();
    }
}
