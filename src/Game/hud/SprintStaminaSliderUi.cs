using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Game.hud;

/// <summary>
/// The stamina bar: two halves that empty toward the centre, a walking or running figure, and the
/// out-of-stamina colours the sprint ability blinks it in. The sprint ability sets
/// <see cref="sliderValue"/> and the figure; the bar copies the value to both halves every frame.
/// </summary>
public sealed class SprintStaminaSliderUi : VelkAbilityOrItemUi
{
    public const string TemplateName = "SprintStaminaToCenterSliderUi";

    public float sliderValue = 0.8f;
    public bool isRunning;
    public Color fillColor = new(1f, 0.4878509f, 0f, 1f);
    public Color outlineColor = new(1f, 0.8064977f, 0f, 1f);
    public Color backgroundColor = new(0f, 0f, 0f, 1f);
    public Color noStaminaFillColor = new(1f, 0.05f, 0.05f, 1f);
    public Color noStaminaOutlineColor = new(1f, 0f, 0f, 1f);

    /// <summary>The figure's two pictures, painted at the size the figure is shown.</summary>
    public PaintedIcon? walkingGuySprite, runningGuySprite;

    public SceneObject? sliderBar;
    public Slider? rightmostSlider, leftmostSlider;
    public Image? rightSliderFill, leftSliderFill, background, movingGuyIcon;

    private CrispImage? _figure;

    /// <summary>Applies the values it was given, as the bar shows them while it is being set up.</summary>
    protected override void OnCreated()
    {
        _figure = movingGuyIcon?.GetComponent<CrispImage>();
        if (background is not null) background.Color = backgroundColor;
        SetAsDefaultColors();
        SetGuyIconToSprint(isRunning);
        SetSliders();
    }

    protected override void OnFrame() => SetSliders();

    public void SetGuyIconToSprint(bool sprinting)
    {
        isRunning = sprinting;
        PaintedIcon? picture = sprinting ? runningGuySprite : walkingGuySprite;
        if (_figure is not null) _figure.picture = picture;
        else if (movingGuyIcon?.RectTransform is { } rect && picture is not null)
            movingGuyIcon.Sprite = picture.At((int)MathF.Round(rect.Width * (rect.Canvas?.ScaleFactor ?? 1f)));
    }

    public void SetAsDefaultColors() => SetColors(outlineColor, fillColor);

    public void SetOutOfStaminaColors() => SetColors(noStaminaOutlineColor, noStaminaFillColor);

    public void ApplyOutlineColor(Outline? outline, Color color)
    {
        if (outline is not null) outline.EffectColor = color;
    }

    private void SetColors(Color outline, Color fill)
    {
        ApplyOutlineColor(background?.GetComponent<Outline>(), outline);
        ApplyOutlineColor(movingGuyIcon?.GetComponent<Outline>(), outline with { A = 0.5f });
        if (movingGuyIcon is not null) movingGuyIcon.Color = fill;
        if (rightSliderFill is not null) rightSliderFill.Color = fill;
        if (leftSliderFill is not null) leftSliderFill.Color = fill;
    }

    private void SetSliders()
    {
        if (rightmostSlider is not null) rightmostSlider.Value = sliderValue;
        if (leftmostSlider is not null) leftmostSlider.Value = sliderValue;
    }
}
