namespace Engine.Input;

/// <summary>How an action turns its controls into phases.</summary>
public enum ActionType
{
    /// <summary>
    /// Follows the value of its controls: started and performed when it leaves zero, performed again
    /// on every change (motion such as the mouse's: at every update it moves), cancelled when it
    /// returns to zero. A control already held when the action is
    /// enabled counts at the next update.
    /// </summary>
    Value,

    /// <summary>
    /// A press: started and performed once when the value reaches <see cref="InputAction.PressPoint"/>,
    /// cancelled when it drops below. A control already held when the action is enabled must be
    /// released first, so a key that switched menus does not also act in the new one.
    /// </summary>
    Button,
}
