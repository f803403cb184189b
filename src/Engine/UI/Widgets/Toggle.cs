using Engine.Mathematics;
using Engine.UI.EventLists;

namespace Engine.UI.Widgets;

/// <summary>A selectable switch: a click or a submit flips <see cref="IsOn"/>; its check mark shows while on.</summary>
public class Toggle : Selectable, IPointerClickReceiver, ISubmitReceiver
{
    private bool _isOn;
    private Graphic? _checkmark;

    public Toggle() => ValueChanged = new(this);

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic that shows while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    /// <summary>Runs with the new state whenever <see cref="IsOn"/> changes.</summary>
    public EventList<bool> ValueChanged { get; }

    /// <summary>Changes the state without running <see cref="ValueChanged"/> (to show a stored setting).</summary>
    public void SetIsOnSilently(bool on) => Set(on, notify: false);

    public virtual void OnPointerClicked(PointerEvent e)
    {
        if (IsActiveAndEnabled && Interactable) IsOn = !IsOn;
    }

    public virtual void OnSubmitted()
    {
        if (IsActiveAndEnabled && Interactable) IsOn = !IsOn;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ShowCheckmark();
    }

    private void Set(bool on, bool notify)
    {
        if (on == _isOn) return;
        _isOn = on;
        ShowCheckmark();
        if (notify) ValueChanged.Invoke(on);
    }

    private void ShowCheckmark() => _checkmark?.FadeTint(_isOn ? Color.White : Color.Clear, 0f);
}
