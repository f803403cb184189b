using Engine.Physics;
using Engine.Scenes;
using Game.controller.abilities;

namespace Game.controller.movement;

/// <summary>Walking into a free rigid body on the push layers gives it a level push along the walk; standing on one does not.</summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Passive)]
public sealed class ABILITY_RigidbodyPush : VelkAbilityBaseClass
{
    /// <summary>A move more downward than this onto a body (landing, standing on it) pushes nothing.</summary>
    public const float SteepestPushingMove = -0.3f;

    public int pushLayers = Layers.Mask("Default");
    public float strength = 1.1f;

    /// <summary>Called by the main controller for every collider its mover touched.</summary>
    public void PushRigidBodies(MoverHit hit)
    {
        if (!abilityEnabled) return;
        RigidBody? body = hit.Body;
        if (body is null || body.IsKinematic) return;
        if ((pushLayers & (1 << body.SceneObject.Layer)) == 0) return;
        if (hit.MoveDirection.Y < SteepestPushingMove) return;
        var push = new Vector3(hit.MoveDirection.X, 0f, hit.MoveDirection.Z);
        body.ApplyForce(push * strength, ForceKind.Impulse);
    }
}
