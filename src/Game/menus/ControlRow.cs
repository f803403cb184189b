namespace Game.menus;

/// <summary>
/// A line of the controls menu: its name, the action of the "Player" map it shows and, for a composite
/// (the moves, the item scroll), which part; -1 for an action's own buttons. A fixed row is shown but
/// cannot be changed (the pause keys belong to the menus).
/// </summary>
public sealed record ControlRow(string Text, string Action, int Part = -1, bool Fixed = false);
