using Engine.Input;
using Engine.Scenes;

namespace Game.controller.input;

/// <summary>
/// The character's input state: the latest value of every action, written by the input actions
/// ("On" + action name) and by the touch controls, read by the abilities and items every frame.
/// Consumers clear press flags after acting on them.
/// </summary>
public sealed class StarterAssetsInputs : Behaviour
{
    public Vector2 move;
    public Vector2 look;
    public bool jump;
    public bool sprint;
    public bool aim;
    public bool shoot;
    public bool crouch;
    public bool interact;
    public bool dash;
    public bool start;
    public bool select;
    public bool analogMovement;
    public bool cursorLocked;
    public bool cursorInputForLook;
    public float usableItemInventoryScroll;
    public bool item0Select, item1Select, item2Select, item3Select, item4Select;
    public bool item5Select, item6Select, item7Select, item8Select, item9Select;

    /// <summary>Puts the pointer in the state the scene asks for: locked for mouse look while playing.</summary>
    protected override void OnFirstFrame() => SetCursorState(cursorLocked);

    // Action callbacks, called by name by the player-input component.

    public void OnMove(ActionValue value) => MoveInput(value.ReadValue<Vector2>());

    public void OnLook(ActionValue value)
    {
        if (!cursorInputForLook) return;
        // A freed pointer belongs to the menus: its motion must not turn the view (sticks still do).
        bool freedMouse = value.Action.ActiveScheme == ControlSchemes.KeyboardMouse && !Runtime.Input.Cursor.IsLocked;
        LookInput(freedMouse ? Vector2.Zero : value.ReadValue<Vector2>());
    }

    public void OnJump(ActionValue value) => JumpInput(value.IsPressed);

    public void OnSprint(ActionValue value) => SprintInput(value.IsPressed);

    public void OnAim(ActionValue value) => AimInput(value.IsPressed);

    /// <summary>Use: the held item acts on the press and clears it, so holding does not repeat.</summary>
    public void OnShoot(ActionValue value) => ShootInput(value.IsPressed);

    public void OnCrouch(ActionValue value) => CrouchInput(value.IsPressed);

    public void OnInteract(ActionValue value) => InteractInput(value.IsPressed);

    public void OnDash(ActionValue value) => DashInput(value.IsPressed);

    public void OnMouseWheelInventoryScroll(ActionValue value) => InventoryScrollInput(value.ReadValue<float>());

    public void OnUsableItemScroll(ActionValue value) => InventoryScrollInput(value.ReadValue<float>());

    public void OnSelectItem0(ActionValue value) => Item0SelectInput(value.IsPressed);
    public void OnSelectItem1(ActionValue value) => Item1SelectInput(value.IsPressed);
    public void OnSelectItem2(ActionValue value) => Item2SelectInput(value.IsPressed);
    public void OnSelectItem3(ActionValue value) => Item3SelectInput(value.IsPressed);
    public void OnSelectItem4(ActionValue value) => Item4SelectInput(value.IsPressed);
    public void OnSelectItem5(ActionValue value) => Item5SelectInput(value.IsPressed);
    public void OnSelectItem6(ActionValue value) => Item6SelectInput(value.IsPressed);
    public void OnSelectItem7(ActionValue value) => Item7SelectInput(value.IsPressed);
    public void OnSelectItem8(ActionValue value) => Item8SelectInput(value.IsPressed);
    public void OnSelectItem9(ActionValue value) => Item9SelectInput(value.IsPressed);

    public void OnStart(ActionValue value) => StartInput(value.IsPressed);

    public void OnSelect(ActionValue value) => SelectInput(value.IsPressed);

    // Setters for the touch controls and for code.

    public void MoveInput(Vector2 newMoveDirection) => move = newMoveDirection;
    public void LookInput(Vector2 newLookDirection) => look = newLookDirection;
    public void JumpInput(bool newJumpState) => jump = newJumpState;
    public void SprintInput(bool newSprintState) => sprint = newSprintState;
    public void AimInput(bool newAimState) => aim = newAimState;
    public void ShootInput(bool newShootState) => shoot = newShootState;
    public void CrouchInput(bool newCrouchState) => crouch = newCrouchState;
    public void InteractInput(bool newInteractState) => interact = newInteractState;
    public void DashInput(bool newDashState) => dash = newDashState;

    /// <summary>Stores only the direction of a scroll: 1, -1, or 0.</summary>
    public void InventoryScrollInput(float newScrollValue) =>
        usableItemInventoryScroll = newScrollValue > 0f ? 1f : newScrollValue < 0f ? -1f : newScrollValue;

    public void Item0SelectInput(bool state) => item0Select = state;
    public void Item1SelectInput(bool state) => item1Select = state;
    public void Item2SelectInput(bool state) => item2Select = state;
    public void Item3SelectInput(bool state) => item3Select = state;
    public void Item4SelectInput(bool state) => item4Select = state;
    public void Item5SelectInput(bool state) => item5Select = state;
    public void Item6SelectInput(bool state) => item6Select = state;
    public void Item7SelectInput(bool state) => item7Select = state;
    public void Item8SelectInput(bool state) => item8Select = state;
    public void Item9SelectInput(bool state) => item9Select = state;
    public void StartInput(bool state) => start = state;
    public void SelectInput(bool state) => select = state;

    /// <summary>Locks (and hides) the mouse pointer for looking, or frees it.</summary>
    public void SetCursorState(bool newState)
    {
        Runtime.Input.Cursor.IsLocked = newState;
        cursorLocked = newState;
    }

    /// <summary>Whether slot <paramref name="index"/> (0–9) was asked for.</summary>
    public bool GetItemSelect(int index) => index switch
    {
        0 => item0Select, 1 => item1Select, 2 => item2Select, 3 => item3Select, 4 => item4Select,
        5 => item5Select, 6 => item6Select, 7 => item7Select, 8 => item8Select, 9 => item9Select,
        _ => false,
    };
}
