namespace Engine.Input;

public sealed partial class InputAction
{
    /// <summary>Binds one control, for example "&lt;Keyboard&gt;/space"; an unknown path is refused with a warning.</summary>
    public bool AddBinding(string path) => AddBinding(path, Vector2.One);

    /// <summary>Binds one control whose value is multiplied by <paramref name="scale"/> per axis.</summary>
    public bool AddBinding(string path, Vector2 scale)
    {
        if (!Resolve(path, out Control control) || !IsUsableScale(scale)) return false;
        Bind(Binding.ForControl(control, scale));
        return true;
    }

    /// <summary>Binds a 2D vector made of four controls (W, S, A, D); two at once give a unit diagonal.</summary>
    public bool AddComposite2D(string up, string down, string left, string right)
    {
        if (!Resolve(up, out Control u) | !Resolve(down, out Control d) | !Resolve(left, out Control l) | !Resolve(right, out Control r))
            return false;
        Bind(Binding.ForVector2D(u, d, l, r, Vector2.One));
        return true;
    }

    /// <summary>Binds a 1D axis made of two controls: -1 for <paramref name="negative"/>, +1 for <paramref name="positive"/>.</summary>
    public bool AddAxisComposite(string negative, string positive)
    {
        if (!Resolve(negative, out Control n) | !Resolve(positive, out Control p)) return false;
        Bind(Binding.ForAxis(n, p, Vector2.One));
        return true;
    }

    /// <summary>
    /// A new action of its own with every binding of this one, disabled; it reads the same devices
    /// whatever map is active. <paramref name="type"/> defaults to this action's type.
    /// </summary>
    public InputAction Clone(string name, ActionType? type = null)
    {
        var copy = new InputAction(_input, name, type ?? Type, map: null);
        foreach (Binding binding in _bindings) copy.Bind(binding);
        return copy;
    }

    /// <summary>
    /// The names of the bound controls that are buttons, in binding order (composite parts included),
    /// each once: "Space", "E", "Left Button", "Button South". For hint texts.
    /// </summary>
    public List<string> GetButtonNames() => GetButtonNames(scheme: null);

    /// <summary>As <see cref="GetButtonNames()"/>, only the buttons of one control scheme ("KeyboardMouse", "Gamepad", "Touch"); null for all.</summary>
    public List<string> GetButtonNames(string? scheme)
    {
        var names = new List<string>();
        for (int i = 0; i < _bindings.Count; i++)
        {
            foreach (Control c in _bindings[i].Parts)
                if (c.IsButton && (scheme is null || c.Scheme == scheme) && !names.Contains(c.DisplayName)) names.Add(c.DisplayName);
        }
        return names;
    }

    private bool Resolve(string path, out Control control)
    {
        if (ControlPaths.TryFind(path, out control)) return true;
        _input.Runtime.Log.Warning($"The binding path \"{path}\" of the input action \"{Name}\" is not known; the binding is refused.");
        return false;
    }

    private bool IsUsableScale(Vector2 scale)
    {
        if (float.IsFinite(scale.X) && float.IsFinite(scale.Y)) return true;
        _input.Runtime.Log.Warning($"The scale {scale} of a binding of the input action \"{Name}\" is not a number; the binding is refused.");
        return false;
    }
}
