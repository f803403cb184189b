namespace Engine.UI.Widgets;

/// <summary>One option of an open drop-down list: clicking or submitting it chooses it, cancel closes the list.</summary>
public sealed class DropDownItem : Selectable, IPointerClickReceiver, ISubmitReceiver, ICancelReceiver
{
    internal DropDown? Owner { get; set; }

    /// <summary>The option's index.</summary>
    public int Index { get; internal set; }

    public void OnPointerClicked(PointerEvent e)
    {
        if (Interactable) Owner?.Choose(Index);
    }

    public void OnSubmitted()
    {
        if (Interactable) Owner?.Choose(Index);
    }

    public void OnCancelled() => Owner?.Hide();
}
