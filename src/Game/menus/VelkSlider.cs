using System.Globalization;
using Engine.Scenes;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.menus;

/// <summary>Shows its slider's value as text beside it, updated with every change.</summary>
public sealed class VelkSlider : Behaviour
{
    public TextGraphic? sliderText;
    public NumberFormat textNumFormat = NumberFormat.NoDecimal;
    public bool percentage;
    public Slider? slider;

    private Action<float>? _onChanged;

    protected override void OnEnabled()
    {
        slider = GetComponent<Slider>();
        if (slider is null) return;
        _onChanged ??= UpdateSliderText;
        slider.ValueChanged.Add(_onChanged);
        UpdateSliderText(slider.Value);
    }

    protected override void OnDisabled()
    {
        if (slider is not null && _onChanged is not null) slider.ValueChanged.Remove(_onChanged);
    }

    public void UpdateSliderText(float value)
    {
        string text = Format(value, textNumFormat);
        if (percentage) text += "%";
        if (sliderText is not null) sliderText.Text = text;
    }

    /// <summary>The value as the format writes it; a share of 0 to 1 becomes a whole percentage (0.456 is "46").</summary>
    public static string Format(float value, NumberFormat format)
    {
        CultureInfo invariant = CultureInfo.InvariantCulture;
        switch (format)
        {
            case NumberFormat.NoDecimal: return value.ToString("0", invariant);
            case NumberFormat.OneDecimal: return value.ToString("0.0", invariant);
            case NumberFormat.TwoDecimal: return value.ToString("0.00", invariant);
            case NumberFormat.PercentOf0To1Range:
                float rounded = float.Parse(value.ToString("0.00", invariant), invariant);
                // Two decimals times 100 is whole; rounding keeps float dust ("46.000004") out of the text.
                return ((float)Math.Round(rounded * 100.0)).ToString(invariant);
            default: return "";
        }
    }
}
