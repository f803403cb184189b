namespace Engine.Input;

public sealed partial class InputAction
{
    /// <summary>The bindings as they were made, before any <see cref="ChangeBinding"/>; same order as <see cref="Bindings"/>.</summary>
    public IReadOnlyList<Binding> DefaultBindings => _defaults;

    /// <summary>Counts binding changes, so whatever names the bound buttons (a hint) knows when to read them again.</summary>
    public int BindingsVersion { get; private set; }

    /// <summary>Whether any binding differs from the one it was made with.</summary>
    public bool HasChangedBindings
    {
        get
        {
            for (int i = 0; i < _bindings.Count; i++)
                if (!ReferenceEquals(_bindings[i], _defaults[i])) return true;
            return false;
        }
    }

    /// <summary>
    /// Binds another button in place of one: the control of binding <paramref name="index"/> (for a
    /// composite, its part <paramref name="part"/>: up, down, left, right / negative, positive; 0 for a
    /// single control) becomes <paramref name="path"/>. Only a button takes a button's place; anything
    /// else (an unknown path, a stick, a slot that does not exist) is refused with a warning. A press in
    /// progress is cancelled first, so nothing stays held.
    /// </summary>
    public bool ChangeBinding(int index, int part, string path)
    {
        if ((uint)index >= (uint)_bindings.Count)
        {
            _input.Runtime.Log.Warning($"The input action \"{Name}\" has no binding {index}; it has {_bindings.Count}. \"{path}\" was not bound.");
            return false;
        }
        Binding old = _bindings[index];
        if ((uint)part >= (uint)old.Parts.Length)
        {
            _input.Runtime.Log.Warning($"Binding {index} of the input action \"{Name}\" ({old}) has no part {part}; \"{path}\" was not bound.");
            return false;
        }
        if (!Resolve(path, out Control control)) return false;
        if (!control.IsButton || !old.Parts[part].IsButton)
        {
            _input.Runtime.Log.Warning(
                $"Only a button can take the place of a button: \"{path}\" cannot replace \"{old.Parts[part].Path}\" in the input action \"{Name}\".");
            return false;
        }
        if (old.Parts[part] == control) return true;
        Replace(index, old.WithPart(part, control));
        return true;
    }

    /// <summary>Puts binding <paramref name="index"/> back as it was made.</summary>
    public void ResetBinding(int index)
    {
        if ((uint)index < (uint)_bindings.Count && !ReferenceEquals(_bindings[index], _defaults[index])) Replace(index, _defaults[index]);
    }

    /// <summary>Puts every binding back as it was made.</summary>
    public void ResetBindings()
    {
        for (int i = 0; i < _bindings.Count; i++) ResetBinding(i);
    }

    private void Bind(Binding binding)
    {
        _bindings.Add(binding);
        _defaults.Add(binding);
        BindingsVersion++;
    }

    private void Replace(int index, Binding binding)
    {
        if (_actuated || _pressed) Cancel();
        _bindings[index] = binding;
        BindingsVersion++;
    }
}
