using Engine.CameraRig;
using Engine.Mathematics;
using Game.controller.abilities;
using Game.controller.input;

namespace Game.controller.movement;

/// <summary>
/// Third-person aiming: while the aim input is held, the over-the-shoulder aim camera takes over, the
/// character turns toward the point looked at instead of its walk, and looking slows down. In first
/// person it stays out of the way (the aim camera would pull the view behind the head).
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.ThirdPerson, AbilityTypeFlag.Active)]
public sealed class ABILITY_TPS_Aim : VelkAbilityBaseClass
{
    public const string AimCameraName = "Velk'sStarterAssetsThirdPersonAimCamera";

    /// <summary>Per second: how fast the character turns toward the look point while aiming.</summary>
    public const float TurnRate = 20f;

    public float aimSensitivity = 0.5f;
    public VirtualCamera? aimVirtualCamera;
    public ABILITY_CameraMovement? camMoveScript;
    public ABILITY_CharacterMovement? charMoveScript;
    public StarterAssetsInputs? starterAssetsInputs;

    private bool _aiming;

    public override void abilityStart()
    {
        starterAssetsInputs = GetComponentInParent<StarterAssetsInputs>();
        mainController = GetComponentInParent<VelkCharacterMainController>();
        charMoveScript = GetComponent<ABILITY_CharacterMovement>();
        camMoveScript = GetComponent<ABILITY_CameraMovement>();
    }

    public override void abilityUpdate()
    {
        if (!abilityEnabled || starterAssetsInputs is null || camMoveScript is null || charMoveScript is null) return;
        bool thirdPerson = mainController?.gameplayType != VelkCharacterMainController.GameplayType.FirstPerson;
        if (!starterAssetsInputs.aim || !thirdPerson)
        {
            StopAiming();
            return;
        }
        _aiming = true;
        aimVirtualCamera?.SceneObject.SetActive(true);
        camMoveScript.aimSensitivity = aimSensitivity * camMoveScript.updateUsedCameraSensitivity();
        camMoveScript.usedCameraSensitivity = 1f;
        if (Transform.Parent is { } character)
        {
            // Only the yaw: a point above or below would tip the character over, and a dash along its
            // forward would then throw it up walls and out of the level.
            Vector3 d = Vectors.Normalized(Flat(camMoveScript.pointCharacterIsLookingAt - character.Position));
            Vector3 f = Flat(character.Forward);
            Vector3 turned = f + (d - f) * Numbers.Clamp01(Clock.DeltaTime * TurnRate);
            if (turned.LengthSquared() > 1e-8f) character.Forward = turned;
        }
        charMoveScript.rotateTowardMoveDirection = false;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private void StopAiming()
    {
        // Only while it was aiming: first person keeps its own turning (the walk does not turn the body there).
        if (!_aiming) return;
        _aiming = false;
        charMoveScript!.rotateTowardMoveDirection = true;
        camMoveScript!.usedCameraSensitivity = camMoveScript.updateUsedCameraSensitivity();
        camMoveScript.aimSensitivity = 1f;
        aimVirtualCamera?.SceneObject.SetActive(false);
    }
}
