using Engine.UI;
using Engine.UI.EventLists;

namespace Game.widgets;

/// <summary>
/// A selectable with a click, a double click and a repeating long press: held for
/// <see cref="my_longPressTime"/> seconds it raises <see cref="onLongPress"/>, then again every
/// <see cref="interval"/> seconds until let go (real time). A click that ends a long press is not a click.
/// </summary>
public class NewButton : Selectable, IPointerClickReceiver, ISubmitReceiver
{
    public EventList m_OnClick = new();
    public EventList m_onLongPress = new();
    public EventList m_onDoubleClick = new();

    public bool my_isStartPress;

    /// <summary>Real time of the press, in seconds.</summary>
    public float my_curPointDownTime;

    public float my_longPressTime = 0.1f;
    public bool my_longPressTrigger;

    /// <summary>Real time of the last long-press event.</summary>
    public float invokeTime;

    /// <summary>Seconds between repeats of the long press.</summary>
    public float interval = 0.1f;

    // Times are floats of real time; half a millisecond keeps a repeat from slipping a frame on rounding.
    private const float TimeTolerance = 0.0005f;

    // The release clears the long-press flag before the click that follows it arrives, so the press
    // itself remembers that it became a long press.
    private bool _pressWasLong;

    public EventList onClick => m_OnClick;

    public EventList onLongPress => m_onLongPress;

    public EventList OnDoubleClick => m_onDoubleClick;

    private float Now => (float)Clock.UnscaledTime;

    public override void OnPointerPressed(PointerEvent e)
    {
        base.OnPointerPressed(e);
        _pressWasLong = false;
        if (!Interactable) return;
        my_curPointDownTime = Now;
        my_isStartPress = true;
        my_longPressTrigger = false;
    }

    public override void OnPointerReleased(PointerEvent e)
    {
        base.OnPointerReleased(e);
        my_isStartPress = false;
        my_longPressTrigger = false;
    }

    public override void OnPointerExited(PointerEvent e)
    {
        base.OnPointerExited(e);
        my_isStartPress = false;
    }

    public void OnPointerClicked(PointerEvent e)
    {
        if (_pressWasLong || !IsActiveAndEnabled || !Interactable) return;
        if (e.ClickCount == 1) m_OnClick.Invoke();
        else if (e.ClickCount == 2) m_onDoubleClick.Invoke();
    }

    /// <summary>Clicks the button from code, if it can be used.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && Interactable) m_OnClick.Invoke();
    }

    public void OnSubmitted()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        Press();
        FlashPressed((Look as ColorTint)?.FadeDuration ?? 0.1f);
    }

    protected override void OnFrame()
    {
        float now = Now;
        if (my_isStartPress && !my_longPressTrigger && now > my_curPointDownTime + my_longPressTime)
        {
            my_longPressTrigger = true;
            my_isStartPress = false;
            _pressWasLong = true;
            invokeTime = now;
            m_onLongPress.Invoke();
        }
        else if (my_longPressTrigger && now - invokeTime >= interval - TimeTolerance)
        {
            invokeTime = now;
            m_onLongPress.Invoke();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        my_isStartPress = my_longPressTrigger = false;
    }
}
