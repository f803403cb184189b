using Engine.Scenes;
using Engine.Timing;
using Game.controller.abilities;
using Game.controller.input;
using Game.hud;

namespace Game.controller.movement;

/// <summary>
/// Decides when the character sprints, held or toggled, optionally limited by stamina measured in
/// seconds of sprinting: it drains while sprinting with movement, refills after a delay, and running dry
/// locks sprinting out until the bar is full again, while the bar blinks red. The movement ability does
/// the running, at <see cref="sprintSpeed"/>.
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Active)]
public sealed partial class ABILITY_Sprint : VelkAbilityBaseClass
{
    public enum SprintType
    {
        Toggle = 0,
        Hold = 1,
    }

    public enum StaminaUiType
    {
        None = 0,
        ToCenterSlider = 1,
    }

    public SprintType sprintType = SprintType.Hold;
    public float sprintSpeed = 6f;
    public bool usingStamina;
    public float secondsToSprint = 7f;
    public float recoveryDelay = 1f;
    public float secondsToRecover = 6f;
    public bool isRecovering;
    public bool completelyOutOfStamina;
    public float currentStamina;
    public StaminaUiType staminaUiType = StaminaUiType.None;
    public bool hideUiInEditor;
    public StarterAssetsInputs? _input;
    public ABILITY_CharacterMovement? movementAbility;
    public SprintStaminaSliderUi? sprintStaminaSliderUi;
    public bool sprintInputHeld;
    public Routine? staminaRecoveryCoroutine;

    private bool UsesBar => staminaUiType == StaminaUiType.ToCenterSlider && Component.Exists(sprintStaminaSliderUi);

    public override void abilityStart()
    {
        _input = GetComponentInParent<StarterAssetsInputs>();
        movementAbility = GetComponent<ABILITY_CharacterMovement>();
        currentStamina = secondsToSprint;
        if (abilityEnabled && movementAbility is not null) movementAbility.sprintSpeed = sprintSpeed;
        if (staminaUiType != StaminaUiType.ToCenterSlider) return;
        sprintStaminaSliderUi = FindBar();
        if (hideUiInEditor) sprintStaminaSliderUi?.showUi();
    }

    public override void abilityUpdate()
    {
        if (_input is null || movementAbility is null) return;
        // Follows the switch, so sprint granted later in play (a pickup) really runs, and a locked one walks.
        movementAbility.sprintSpeed = abilityEnabled ? sprintSpeed : movementAbility.moveSpeed;
        if (usingStamina) UpdateWithStamina();
        else UpdateWithoutStamina();
    }

    private void UpdateWithoutStamina()
    {
        if (sprintType == SprintType.Hold)
        {
            movementAbility!.isSprinting = _input!.sprint;
            return;
        }
        if (!_input!.sprint)
        {
            sprintInputHeld = false;
        }
        else if (!sprintInputHeld)
        {
            sprintInputHeld = true;
            movementAbility!.isSprinting = !movementAbility.isSprinting;
        }
    }

    /// <summary>
    /// The editor's set-up of the bar: removes the bars under the character's canvas and, for
    /// <see cref="StaminaUiType.ToCenterSlider"/>, adds a fresh one from its template and keeps it.
    /// </summary>
    public void updateUi()
    {
        VelkCharacterMainController? character = GetComponentInParent<VelkCharacterMainController>(includeInactive: true)
            ?? VelkCharacterMainController.Instance;
        StarterAssetsCanvas? canvas = character?.starterAssetCanvas;
        if (canvas is not null)
            foreach (SprintStaminaSliderUi old in canvas.SceneObject.GetComponentsInChildren<SprintStaminaSliderUi>(includeInactive: true))
                old.SceneObject.DestroyNow();
        sprintStaminaSliderUi = null;
        if (staminaUiType != StaminaUiType.ToCenterSlider) return;
        sprintStaminaSliderUi = VelksResourceGrabbingFunctions
            .addPrefabFromAssetsByName(SprintStaminaSliderUi.TemplateName, canvas?.Transform, false)?
            .GetComponent<SprintStaminaSliderUi>();
    }

    /// <summary>The bar under this character's canvas, else the first in the scene.</summary>
    private SprintStaminaSliderUi? FindBar()
    {
        StarterAssetsCanvas? canvas = GetComponentInParent<VelkCharacterMainController>()?.starterAssetCanvas;
        return canvas?.GetComponentInChildren<SprintStaminaSliderUi>(includeInactive: true)
            ?? FindComponent<SprintStaminaSliderUi>(includeInactive: true);
    }
}
