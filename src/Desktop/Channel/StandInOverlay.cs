using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Widgets;

namespace Desktop.Channel;

/// <summary>
/// What the native side's screens share: while one shows the pointer is free, keys and gamepads stay on
/// its buttons (its default one first), and cancel (Escape, the pad's east button) means
/// <see cref="OnCancelled"/>. Closing gives the pointer back as it was.
/// </summary>
public abstract class StandInOverlay : Behaviour
{
    private bool _pointerWasLocked;

    /// <summary>Selected when the overlay shows and whenever the selection strays outside it.</summary>
    public Button? DefaultButton { get; set; }

    public bool IsShowing => SceneObject.ActiveSelf;

    /// <summary>Cancel pressed on one of its buttons.</summary>
    public abstract void OnCancelled();

    protected void Open()
    {
        _pointerWasLocked = Runtime.Input.Cursor.IsLocked;
        Runtime.Input.Cursor.IsLocked = false;
        SceneObject.SetActive(true);
        DefaultButton?.Select();
    }

    protected void Close()
    {
        if (Runtime.UI.Events.Selected is { } selected && selected.Transform.IsChildOf(Transform)) Runtime.UI.Events.SetSelected(null);
        SceneObject.SetActive(false);
        Runtime.Input.Cursor.IsLocked = _pointerWasLocked;
    }

    protected override void OnFrame()
    {
        SceneObject? selected = Runtime.UI.Events.Selected;
        if (DefaultButton is not null && (selected is null || !selected.Transform.IsChildOf(Transform))) DefaultButton.Select();
    }

    /// <summary>Cancel reaches the selected button; it hands it to its overlay.</summary>
    protected void ForwardCancel(Button button) => button.SceneObject.AddComponent<CancelForward>(c => c.Overlay = this);

    private sealed class CancelForward : Component, ICancelReceiver
    {
        public StandInOverlay? Overlay { get; set; }

        public void OnCancelled() => Overlay?.OnCancelled();
    }
}
