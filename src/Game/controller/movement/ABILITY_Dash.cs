using Engine.CameraRig;
using Engine.Core;
using Engine.Scenes;
using Engine.Tweening;
using Game.audio;
using Game.controller.abilities;
using Game.controller.input;

namespace Game.controller.movement;

/// <summary>
/// On the dash input: a strong push along where the character faces (never into the ground), the first
/// damageable thing hit within half the cooldown takes damage, then a cooldown. The dash is heard
/// ("Dash") and seen: the view widens for a moment.
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Active)]
public sealed class ABILITY_Dash : VelkAbilityBaseClass
{
    /// <summary>Degrees the follow camera's field of view widens at the start of a dash.</summary>
    public const float FieldOfViewKick = 12f;

    public float dashRange = 70f;
    public float dashCooldown = 1f;
    public int damageFromDash = 2;
    public float dashTimeoutDelta;
    public bool cooling;
    public StarterAssetsInputs? inputs;
    public AudioManager? abilitySoundManager;

    private VirtualCamera? _view;
    private Tween? _kick;
    private float _restingFieldOfView;

    public override void abilityStart()
    {
        inputs = GetComponentInParent<StarterAssetsInputs>();
        mainController = GetComponentInParent<VelkCharacterMainController>();
        abilitySoundManager = AudioManager.OnCamera(FindWithTag("MainCamera"), "AbilitySfx");
        _view = FindObject(VelkCharacterMainController.FollowCameraName)?.GetComponent<VirtualCamera>();
    }

    public override void abilityUpdate()
    {
        if (inputs is null) return;
        if (!abilityEnabled)
        {
            inputs.dash = false;
            return;
        }
        if (dashTimeoutDelta > 0f)
        {
            dashTimeoutDelta -= Clock.DeltaTime;
        }
        else if (cooling)
        {
            // At zero too: a cooldown that lands exactly on zero must end. A press held through it does not dash again.
            cooling = false;
            inputs.dash = false;
        }
        if (!cooling && inputs.dash) PerformDash();
    }

    public void PerformDash()
    {
        VelkCharacterMainController.Instance?.addImpulseForceWithDamageToVelkCharacter(Transform.Forward, dashRange, damageFromDash, dashCooldown * 0.5f);
        abilitySoundManager?.Play("Dash");
        cooling = true;
        dashTimeoutDelta = dashCooldown;
        KickView();
    }

    /// <summary>Widens the view at once and eases it back over a third of a second.</summary>
    private void KickView()
    {
        if (_view is null || !Exists(_view)) return;
        if (_kick is { IsActive: true }) _kick.Kill();
        else _restingFieldOfView = _view.FieldOfView;
        VirtualCamera view = _view;
        view.FieldOfView = _restingFieldOfView + FieldOfViewKick;
        _kick = Runtime.Tweens.To(() => view.FieldOfView, f => view.FieldOfView = f, _restingFieldOfView, 0.35f, view, SceneObject)
            .SetEase(Ease.OutCubic);
    }
}
