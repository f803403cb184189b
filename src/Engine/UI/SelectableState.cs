namespace Engine.UI;

/// <summary>The state a selectable shows.</summary>
public enum SelectableState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
