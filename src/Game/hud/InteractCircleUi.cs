using Engine.Mathematics;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.hud;

/// <summary>
/// The interaction circle at the bottom middle of the screen: two labels and a ring that fills while
/// the interact input is held on an object that asks for a hold. The interact ability sets
/// <see cref="sliderValue"/>; the circle copies it to its slider every frame.
/// </summary>
public sealed class InteractCircleUi : VelkAbilityOrItemUi
{
    public const string TemplateName = "InteractCircleUi";

    public float sliderValue = 0.8f;
    public Color fillColor = new(0.283372f, 0f, 0.5960785f, 1f);
    public Color backgroundColor = new(0.05660379f, 0.05660379f, 0.05660379f, 1f);
    public Slider? slider;
    public TextGraphic? leftText, rightText;
    public Image? fill, outerBorder, innerBorder;

    /// <summary>The colours it was given, as the circle shows them while it is being set up.</summary>
    protected override void OnCreated()
    {
        if (fill is not null) fill.Color = fillColor;
        if (outerBorder is not null) outerBorder.Color = backgroundColor;
        if (innerBorder is not null) innerBorder.Color = backgroundColor;
    }

    protected override void OnFrame()
    {
        if (slider is not null) slider.Value = sliderValue;
    }

    /// <summary>Shows or hides the ring alone; the labels stay as they are.</summary>
    public void SliderVisibility(bool visibility)
    {
        if (fill is not null) fill.Enabled = visibility;
        if (outerBorder is not null) outerBorder.Enabled = visibility;
        if (innerBorder is not null) innerBorder.Enabled = visibility;
    }
}
