using Engine.Mathematics;

namespace Engine.UI.Widgets;

/// <summary>How a drop-down's opened list looks: sizes in canvas units and colours.</summary>
public sealed class DropDownLook
{
    public float ItemHeight { get; set; } = 30f;

    public float FontSize { get; set; } = 16f;

    /// <summary>Items shown before the list scrolls.</summary>
    public int MaximumVisibleItems { get; set; } = 6;

    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f, 0.97f);

    public Color Item { get; set; } = new(0.2f, 0.21f, 0.25f);

    public Color ItemHighlighted { get; set; } = new(0.32f, 0.36f, 0.46f);

    public Color Text { get; set; } = Color.White;

    public Color Check { get; set; } = new(1f, 0.75f, 0.2f);
}
