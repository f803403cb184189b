using Engine.Input;

namespace Game.menus;

/// <summary>One control of one binding of an action: binding <see cref="Index"/>, part <see cref="Part"/> (0 for a single control).</summary>
public readonly record struct BindingSlot(InputAction Action, int Index, int Part)
{
    public string Path => Action.Bindings[Index].GetPath(Part);

    public string DefaultPath => Action.DefaultBindings[Index].GetPath(Part);

    public string DisplayName => BindingPath.DisplayName(Path);

    public bool IsButton => BindingPath.IsButton(Path);
}
