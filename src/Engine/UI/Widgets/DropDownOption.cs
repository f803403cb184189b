using Engine.UI.Drawing;

namespace Engine.UI.Widgets;

/// <summary>One entry of a drop-down list: a text and an optional picture.</summary>
public sealed record DropDownOption(string Text, Sprite? Image = null);
