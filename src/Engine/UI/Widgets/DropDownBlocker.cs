namespace Engine.UI.Widgets;

/// <summary>The invisible sheet behind an open drop-down list: a click on it closes the list.</summary>
internal sealed class DropDownBlocker : Scenes.Component, IPointerClickReceiver
{
    internal DropDown? Owner { get; set; }

    public void OnPointerClicked(PointerEvent e) => Owner?.Hide();
}
