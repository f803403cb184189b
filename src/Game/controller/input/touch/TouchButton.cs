using Engine.Scenes;
using Engine.UI;
using Engine.UI.EventLists;

namespace Game.controller.input.touch;

/// <summary>An on-screen button held by a finger: <see cref="StateChanged"/> hears true on press and false on release.</summary>
public sealed class TouchButton : Behaviour, IPointerPressReceiver
{
    public EventList<bool> StateChanged { get; } = new();

    public bool IsHeld { get; private set; }

    public void OnPointerPressed(PointerEvent e) => Set(true);

    public void OnPointerReleased(PointerEvent e) => Set(false);

    protected override void OnDisabled() => Set(false);

    private void Set(bool held)
    {
        if (held == IsHeld) return;
        IsHeld = held;
        StateChanged.Invoke(held);
    }
}
