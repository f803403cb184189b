using Engine.Input;

namespace Game.content.input;

/// <summary>
/// The game's action maps: "Player" (the character's actions, delivered as "On" + name to its input
/// state) and "UI" (menus, and the pause key while they are open). README.md lists the bindings.
/// </summary>
public static class DefaultInputActions
{
    public const string PlayerMap = "Player";
    public const string UIMap = "UI";

    /// <summary>Degrees of turn per pixel of mouse motion at sensitivity 1 (the camera adds no frame time for the mouse).</summary>
    public const float MouseLookScale = 0.1f;

    /// <summary>Degrees per second of turn at full right-stick deflection and sensitivity 1; pushing up looks up.</summary>
    public const float StickLookScale = 120f;

    /// <summary>A fresh set for one player input, with the bindings the player changed; each player needs its own.</summary>
    public static ActionSet Create(InputService input)
    {
        var set = new ActionSet(input);
        AddPlayer(set.AddMap(PlayerMap));
        AddUI(set.AddMap(UIMap));
        Game.menus.ControlBindings.Apply(set, input.Runtime);
        return set;
    }

    /// <summary>
    /// A "UI" map of its own for the UI event system, which must also work while the player's map is
    /// "Player" (the touch controls are widgets). The caller enables it.
    /// </summary>
    public static ActionMap CreateUIMap(InputService input)
    {
        ActionMap map = new ActionSet(input).AddMap(UIMap);
        AddUI(map);
        return map;
    }

    private static void AddPlayer(ActionMap map)
    {
        InputAction move = map.AddAction("Move", ActionType.Value);
        move.AddComposite2D("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        move.AddComposite2D("<Keyboard>/upArrow", "<Keyboard>/downArrow", "<Keyboard>/leftArrow", "<Keyboard>/rightArrow");
        move.AddBinding("<Gamepad>/leftStick");

        // Positive look y pitches down: mouse +y is already down, the stick's +y is up.
        InputAction look = map.AddAction("Look", ActionType.Value);
        look.AddBinding("<Mouse>/delta", new(MouseLookScale, MouseLookScale));
        look.AddBinding("<Gamepad>/rightStick", new(StickLookScale, -StickLookScale));

        Button(map, "Jump", "<Keyboard>/space", "<Gamepad>/buttonSouth");
        Button(map, "Sprint", "<Keyboard>/leftShift", "<Gamepad>/leftStickPress");
        Button(map, "Crouch", "<Keyboard>/c", "<Keyboard>/leftCtrl", "<Gamepad>/buttonEast");
        Button(map, "Interact", "<Keyboard>/e", "<Gamepad>/buttonWest");
        Button(map, "Shoot", "<Mouse>/leftButton", "<Gamepad>/rightTrigger");
        Button(map, "Aim", "<Mouse>/rightButton", "<Gamepad>/leftTrigger");
        Button(map, "Dash", "<Keyboard>/q", "<Gamepad>/rightShoulder");

        map.AddAction("MouseWheelInventoryScroll", ActionType.Value).AddBinding("<Mouse>/scroll/y");
        map.AddAction("UsableItemScroll", ActionType.Value).AddAxisComposite("<Gamepad>/dpad/left", "<Gamepad>/dpad/right");

        // Key N selects slot N, 0 included.
        for (int slot = 0; slot <= 9; slot++) Button(map, "SelectItem" + slot, "<Keyboard>/" + slot);

        Button(map, "Start", "<Keyboard>/escape", "<Gamepad>/start");
        Button(map, "Select", "<Keyboard>/tab", "<Gamepad>/select");
    }

    private static void AddUI(ActionMap map)
    {
        InputAction navigate = map.AddAction("Navigate", ActionType.Value);
        navigate.AddComposite2D("<Keyboard>/upArrow", "<Keyboard>/downArrow", "<Keyboard>/leftArrow", "<Keyboard>/rightArrow");
        navigate.AddComposite2D("<Keyboard>/w", "<Keyboard>/s", "<Keyboard>/a", "<Keyboard>/d");
        navigate.AddBinding("<Gamepad>/leftStick");
        navigate.AddBinding("<Gamepad>/dpad");

        Button(map, "Submit", "<Keyboard>/enter", "<Keyboard>/numpadEnter", "<Keyboard>/space", "<Gamepad>/buttonSouth");
        Button(map, "Cancel", "<Keyboard>/escape", "<Gamepad>/buttonEast");

        InputAction point = map.AddAction("Point", ActionType.Value);
        point.AddBinding("<Mouse>/position");
        point.AddBinding("<Touchscreen>/position");
        Button(map, "Click", "<Mouse>/leftButton", "<Touchscreen>/press");
        Button(map, "RightClick", "<Mouse>/rightButton");
        Button(map, "MiddleClick", "<Mouse>/middleButton");
        map.AddAction("ScrollWheel", ActionType.Value).AddBinding("<Mouse>/scroll");

        // The pause key keeps working while a menu is open.
        Button(map, "Start", "<Keyboard>/escape", "<Gamepad>/start");
    }

    private static void Button(ActionMap map, string name, params string[] paths)
    {
        InputAction action = map.AddAction(name, ActionType.Button);
        foreach (string path in paths) action.AddBinding(path);
    }
}
