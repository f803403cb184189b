using Engine.Scenes;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Engine.UI;

namespace Game.menus;

/// <summary>A row of a <see cref="RecyclingChoiceList"/>: shows the option it holds now and chooses it when clicked.</summary>
public sealed class ChoiceRow : Behaviour
{
    public Button? button;
    public TextGraphic? label;

    /// <summary>Shown while this row's option is the chosen one.</summary>
    public Graphic? chosenMark;

    public int index = -1;
    public RecyclingChoiceList? owner;

    protected override void OnCreated()
    {
        button ??= GetComponent<Button>();
        button?.Clicked.Add(Choose);
    }

    public void Choose() => owner?.Choose(index);

    /// <summary>Takes on an option; rows are reused as the list scrolls, so every field is set each time.</summary>
    public void Show(RecyclingChoiceList list, ChoiceRecord record, bool chosen, bool interactable)
    {
        owner = list;
        index = record.Index;
        if (label is not null) label.Text = record.Text;
        if (chosenMark is not null) chosenMark.Enabled = chosen;
        if (button is not null) button.Interactable = interactable;
    }
}
