using Engine.UI.EventLists;

namespace Engine.UI.Widgets;

/// <summary>A selectable that runs its <see cref="Clicked"/> list when clicked or submitted.</summary>
public class Button : Selectable, IPointerClickReceiver, ISubmitReceiver
{
    public Button() => Clicked = new(this);

    /// <summary>Runs on a click (any click count) or a submit while interactable.</summary>
    public EventList Clicked { get; }

    public virtual void OnPointerClicked(PointerEvent e)
    {
        if (IsActiveAndEnabled && Interactable) Clicked.Invoke();
    }

    /// <summary>Clicks the button from the keyboard or gamepad, showing the pressed state for a moment.</summary>
    public virtual void OnSubmitted()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        Clicked.Invoke();
        FlashPressed((Look as ColorTint)?.FadeDuration ?? 0.1f);
    }
}
