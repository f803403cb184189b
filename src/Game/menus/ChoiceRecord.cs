namespace Game.menus;

/// <summary>One option of a <see cref="RecyclingChoiceList"/>: its place in the list and its text.</summary>
public sealed record ChoiceRecord(int Index, string Text);
