namespace Engine.Input;

/// <summary>A named group of actions ("Player", "UI") that is enabled and disabled together.</summary>
public sealed class ActionMap
{
    private readonly InputService _input;
    private readonly List<InputAction> _actions = [];

    internal ActionMap(InputService input, string name, ActionSet set)
    {
        _input = input;
        Name = name;
        Set = set;
    }

    public string Name { get; }

    public ActionSet Set { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    public bool IsEnabled { get; private set; }

    /// <summary>Adds an action; a name already in the map is refused with a warning and the existing action returned.</summary>
    public InputAction AddAction(string name, ActionType type = ActionType.Value)
    {
        InputAction? existing = Find(name);
        if (existing is not null)
        {
            _input.Runtime.Log.Warning($"The map \"{Name}\" already has an input action \"{name}\"; the existing one is kept.");
            return existing;
        }
        var action = new InputAction(_input, name, type, this);
        _actions.Add(action);
        if (IsEnabled) action.Enable();
        return action;
    }

    /// <summary>The action of this name (exact case), or null with a warning naming it.</summary>
    public InputAction? FindAction(string name)
    {
        InputAction? action = Find(name);
        if (action is null) _input.Runtime.Log.Warning($"There is no input action \"{name}\" in the map \"{Name}\".");
        return action;
    }

    /// <summary>Whether the map has an action of this name, without a warning.</summary>
    public bool Contains(string name) => Find(name) is not null;

    public void Enable()
    {
        IsEnabled = true;
        for (int i = 0; i < _actions.Count; i++) _actions[i].Enable();
    }

    /// <summary>Disables every action; those in progress are cancelled.</summary>
    public void Disable()
    {
        IsEnabled = false;
        for (int i = 0; i < _actions.Count; i++) _actions[i].Disable();
    }

    public override string ToString() => Name;

    private InputAction? Find(string name)
    {
        for (int i = 0; i < _actions.Count; i++)
            if (_actions[i].Name == name) return _actions[i];
        return null;
    }
}
