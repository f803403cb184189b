using Engine.Input;
using Engine.Scenes;
using Engine.UI.Text;

namespace Game.hud;

/// <summary>
/// A label that names the buttons bound to one of the player's actions ("E"), for the device in use,
/// and follows a rebinding or a switch of device. It reads the names only when one of those changes.
/// </summary>
public sealed class BoundKeysText : Behaviour
{
    public string actionName = "Interact";
    public TextGraphic? label;

    private PlayerInput? _player;
    private InputAction? _action;
    private int _version = -1;
    private string? _scheme;

    protected override void OnCreated() => label ??= GetComponent<TextGraphic>();

    protected override void OnFirstFrame()
    {
        _player = GetComponentInParent<PlayerInput>() ?? FindComponent<PlayerInput>();
        IReadOnlyList<ActionMap> maps = _player?.Actions?.Maps ?? [];
        for (int i = 0; i < maps.Count && _action is null; i++)
            if (maps[i].Name == content.input.DefaultInputActions.PlayerMap && maps[i].Contains(actionName)) _action = maps[i].FindAction(actionName);
    }

    protected override void OnFrame()
    {
        if (_action is null) return;
        string scheme = _player!.CurrentControlScheme;
        if (_action!.BindingsVersion == _version && ReferenceEquals(scheme, _scheme)) return;
        _version = _action.BindingsVersion;
        _scheme = scheme;
        List<string> names = _action.GetButtonNames(scheme);
        // Touch has no key to name: the label keeps what it was built with.
        if (names.Count > 0 && label is not null) label.Text = string.Join(" / ", names);
    }
}
