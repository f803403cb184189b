namespace Engine.Input;

/// <summary>The action maps of one player (the game's default set holds "Player" and "UI").</summary>
public sealed class ActionSet
{
    private readonly InputService _input;
    private readonly List<ActionMap> _maps = [];

    public ActionSet(InputService input) => _input = input;

    public IReadOnlyList<ActionMap> Maps => _maps;

    /// <summary>Adds a map; a name already taken is refused with a warning and the existing map returned.</summary>
    public ActionMap AddMap(string name)
    {
        ActionMap? existing = Find(name);
        if (existing is not null)
        {
            _input.Runtime.Log.Warning($"There is already an action map \"{name}\"; the existing one is kept.");
            return existing;
        }
        var map = new ActionMap(_input, name, this);
        _maps.Add(map);
        return map;
    }

    /// <summary>The map of this name (exact case), or null with a warning naming it.</summary>
    public ActionMap? FindMap(string name)
    {
        ActionMap? map = Find(name);
        if (map is null)
            _input.Runtime.Log.Warning($"There is no action map \"{name}\"; the maps are {string.Join(", ", _maps.Select(m => m.Name))}.");
        return map;
    }

    /// <summary>An action by "Map/Action", or null with a warning naming what is missing.</summary>
    public InputAction? FindAction(string path)
    {
        int slash = path.IndexOf('/');
        if (slash < 0)
        {
            _input.Runtime.Log.Warning($"The input action \"{path}\" should be named with its map, as \"Player/{path}\".");
            return null;
        }
        return FindMap(path[..slash])?.FindAction(path[(slash + 1)..]);
    }

    /// <summary>Disables every map.</summary>
    public void Disable()
    {
        for (int i = 0; i < _maps.Count; i++) _maps[i].Disable();
    }

    internal ActionMap? Find(string name)
    {
        for (int i = 0; i < _maps.Count; i++)
            if (_maps[i].Name == name) return _maps[i];
        return null;
    }
}
