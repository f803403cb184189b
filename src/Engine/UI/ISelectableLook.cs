namespace Engine.UI;

/// <summary>How a selectable looks in each state; the selectable itself only keeps the state.</summary>
public interface ISelectableLook
{
    /// <summary>Shows <paramref name="state"/> on <paramref name="selectable"/>; <paramref name="instant"/> skips the fade (when it is enabled, say).</summary>
    void Show(Selectable selectable, SelectableState state, bool instant);
}
