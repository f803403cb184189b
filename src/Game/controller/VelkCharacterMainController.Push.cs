using Engine.Physics;
using Game.controller.movement;

namespace Game.controller;

public sealed partial class VelkCharacterMainController
{
    /// <summary>The first thing a mover hit does: the push ability beside the abilities, when the character has one, shoves free bodies.</summary>
    private void PushOnMoverHit(MoverHit hit)
    {
        if (velkAbilityManager is not null && velkAbilityManager.TryGetComponent(out ABILITY_RigidbodyPush push)) push.PushRigidBodies(hit);
    }
}
