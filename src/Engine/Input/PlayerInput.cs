using Engine.Core;
using Engine.Scenes;

namespace Engine.Input;

/// <summary>
/// A player's input on a scene object: one map of its <see cref="Actions"/> is current and enabled
/// (switchable by name), the control scheme follows the device used last, and every performed or
/// cancelled action of the current map calls "On" + the action's name on the enabled behaviours of
/// this object, with the action's value (see <see cref="ActionValue"/> for the parameter types).
/// </summary>
public sealed class PlayerInput : Component
{
    /// <summary>The player's maps (editor value); each player needs a set of its own.</summary>
    public ActionSet? Actions;

    /// <summary>The map that is current from the start (editor value).</summary>
    public string DefaultMap = "Player";

    private readonly Action<InputAction> _started;
    private readonly Action<InputAction> _performed;
    private readonly Action<InputAction> _cancelled;
    private readonly List<ActionValue> _values = [];
    private int _depth;
    private string? _mapName;
    private long _schemeSeen;

    public PlayerInput()
    {
        _started = a => Notify(InputChangeKind.ActionStarted, a);
        _performed = a => Deliver(InputChangeKind.ActionPerformed, a);
        _cancelled = a => Deliver(InputChangeKind.ActionCancelled, a);
    }

    /// <summary>The current map, enabled while this component runs; null when none is set or found.</summary>
    public ActionMap? CurrentMap { get; private set; }

    /// <summary>The name of the current map (also while this component is disabled).</summary>
    public string CurrentMapName => _mapName ?? DefaultMap;

    /// <summary>"KeyboardMouse", "Gamepad" or "Touch": the scheme of the device used last.</summary>
    public string CurrentControlScheme { get; private set; } = ControlSchemes.KeyboardMouse;

    /// <summary>Any action of the current map started, performed or cancelled, the map switched, or the scheme switched.</summary>
    public event InputChangeHandler? Changed;

    /// <summary>
    /// Makes the map of this name current: the old map's actions are cancelled and disabled (their
    /// "On…" calls stop) and the new map's enabled. An unknown name is refused with a warning.
    /// </summary>
    public bool SwitchMap(string name)
    {
        if (Actions is null)
        {
            Log.Warning($"The player input on \"{Name}\" has no action maps; it cannot switch to \"{name}\".");
            return false;
        }
        ActionMap? map = Actions.FindMap(name);
        if (map is null) return false;
        if (map == CurrentMap && IsActiveAndEnabled) return true;
        _mapName = name;
        if (!IsActiveAndEnabled) return true;
        Leave();
        Enter(map);
        Notify(InputChangeKind.MapSwitched, null);
        return true;
    }

    /// <summary>An action of the current map by name, or null with a warning naming it.</summary>
    public InputAction? FindAction(string name)
    {
        if (CurrentMap is not null) return CurrentMap.FindAction(name);
        Log.Warning($"The player input on \"{Name}\" has no current map; there is no input action \"{name}\".");
        return null;
    }

    protected internal override void OnCreated()
    {
        CurrentControlScheme = Runtime.Input.LastUsedControlScheme;
        _schemeSeen = Runtime.Input.LastUseStamp;
        if (Actions is null) Log.Warning($"The player input on \"{Name}\" has no action maps.");
    }

    protected internal override void OnEnabled()
    {
        Runtime.Input.Add(this);
        ActionMap? map = Actions?.FindMap(CurrentMapName);
        if (map is null) return;
        // Only the current map runs; the others may have been left enabled by whoever built the set.
        Actions!.Disable();
        Enter(map);
    }

    protected internal override void OnDisabled()
    {
        Leave();
        Runtime.Input.Remove(this);
    }

    /// <summary>Takes up the scheme of the device used last, if one was used since the last look.</summary>
    internal void FollowScheme(string scheme, long usedAt)
    {
        if (usedAt <= _schemeSeen) return;
        _schemeSeen = usedAt;
        if (scheme == CurrentControlScheme) return;
        CurrentControlScheme = scheme;
        Notify(InputChangeKind.ControlSchemeSwitched, null);
    }

    private void Enter(ActionMap map)
    {
        CurrentMap = map;
        IReadOnlyList<InputAction> actions = map.Actions;
        for (int i = 0; i < actions.Count; i++)
        {
            actions[i].Started += _started;
            actions[i].Performed += _performed;
            actions[i].Cancelled += _cancelled;
        }
        map.Enable();
    }

    private void Leave()
    {
        ActionMap? map = CurrentMap;
        if (map is null) return;
        // Cancelled while still listened to, so the behaviours hear the release.
        map.Disable();
        IReadOnlyList<InputAction> actions = map.Actions;
        for (int i = 0; i < actions.Count; i++)
        {
            actions[i].Started -= _started;
            actions[i].Performed -= _performed;
            actions[i].Cancelled -= _cancelled;
        }
        CurrentMap = null;
    }

    private void Deliver(InputChangeKind kind, InputAction action)
    {
        if (_depth == _values.Count) _values.Add(new ActionValue());
        ActionValue value = _values[_depth++];
        try
        {
            value.Capture(action);
            string method = action.MessageName;
            IReadOnlyList<Component> components = SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour behaviour || !behaviour.IsActiveAndEnabled) continue;
                ActionMessages.Invoker? call = ActionMessages.For(behaviour.GetType(), method);
                if (call is null) continue;
                try
                {
                    call(behaviour, value);
                }
                catch (Exception ex)
                {
                    Runtime.Lifecycle.Report(behaviour, method, ex);
                }
            }
        }
        finally
        {
            _depth--;
        }
        Notify(kind, action);
    }

    private void Notify(InputChangeKind kind, InputAction? action)
    {
        if (Changed is null) return;
        try
        {
            Changed(this, kind, action);
        }
        catch (Exception ex)
        {
            Runtime.Lifecycle.Report(this, nameof(Changed), ex);
        }
    }
}
