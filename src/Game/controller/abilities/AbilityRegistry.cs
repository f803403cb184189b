using Game.controller.movement;
using Game.interaction;

namespace Game.controller.abilities;

/// <summary>The character's ability classes in their listing order (pickers and pickups show them so).</summary>
public static class AbilityRegistry
{
    public static IReadOnlyList<Type> Classes { get; } =
    [
        typeof(ABILITY_ActivateInteract),
        typeof(ABILITY_CameraMovement),
        typeof(ABILITY_CharacterMovement),
        typeof(ABILITY_CheckpointRespawn),
        typeof(ABILITY_GrabInteract),
        typeof(ABILITY_Health),
        typeof(ABILITY_Jump),
        typeof(ABILITY_RigidbodyPush),
        typeof(ABILITY_Sprint),
        typeof(ABILITY_TPS_Aim),
        typeof(ABILITY_FPS_Crouch),
        typeof(ABILITY_Dash),
    ];
}
