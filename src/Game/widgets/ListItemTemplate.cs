using Engine.Scenes;

namespace Game.widgets;

/// <summary>
/// Marks the sample item of a recycling list ("Viewport/Item"): an instance of <see cref="template"/>
/// that gives the items their size and stays hidden; the list builds its items from the template.
/// </summary>
public sealed class ListItemTemplate : Component
{
    public Template? template;
}
