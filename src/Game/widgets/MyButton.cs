using Engine.UI;
using Engine.UI.EventLists;
using Engine.UI.Widgets;

namespace Game.widgets;

/// <summary>
/// A button that also reports a long press: held for <see cref="my_longPressTiem"/> seconds (real time,
/// so it works in frozen menus) it raises <see cref="OnLongPress"/> once. Its click works as ever.
/// </summary>
public class MyButton : Button
{
    public EventList my_onLongPress = new();
    public bool my_IsStartPress;

    /// <summary>Real time of the press, in seconds.</summary>
    public float my_currPointDownTime;

    public float my_longPressTiem = 0.5f;
    public bool my_longPressTrigger;

    public EventList OnLongPress => my_onLongPress;

    public override void OnPointerPressed(PointerEvent e)
    {
        base.OnPointerPressed(e);
        if (!Interactable) return;
        my_currPointDownTime = (float)Clock.UnscaledTime;
        my_IsStartPress = true;
        my_longPressTrigger = false;
    }

    public override void OnPointerReleased(PointerEvent e)
    {
        base.OnPointerReleased(e);
        my_IsStartPress = false;
    }

    public override void OnPointerExited(PointerEvent e)
    {
        base.OnPointerExited(e);
        my_IsStartPress = false;
    }

    protected override void OnFrame()
    {
        if (!my_IsStartPress || my_longPressTrigger || Clock.UnscaledTime <= my_currPointDownTime + my_longPressTiem) return;
        my_longPressTrigger = true;
        my_IsStartPress = false;
        my_onLongPress.Invoke();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        my_IsStartPress = false;
    }
}
