using Engine.Scenes;
using Engine.UI;

namespace Game.shell;

/// <summary>
/// Gives keys and gamepads a place to start: selects <see cref="first"/> when its panel shows, and
/// <see cref="afterHide"/> when the panel goes while the selection was inside it.
/// </summary>
public sealed class SelectOnShow : Behaviour
{
    public Selectable? first;
    public Selectable? afterHide;

    private bool _pending;

    protected override void OnEnabled() => _pending = true;

    protected override void OnFrame()
    {
        // A frame late: the buttons below enable after their panel.
        if (!_pending) return;
        _pending = false;
        first?.Select();
    }

    protected override void OnDisabled()
    {
        SceneObject? selected = Runtime.UI.Events.Selected;
        if (selected is null || !selected.Transform.IsChildOf(Transform)) return;
        if (afterHide is not null && afterHide.IsActiveAndEnabled) afterHide.Select();
        else Runtime.UI.Events.SetSelected(null);
    }
}
