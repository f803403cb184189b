namespace Game.menus;

/// <summary>How a <see cref="VelkSlider"/> writes its value.</summary>
public enum NumberFormat
{
    NoDecimal = 0,
    OneDecimal = 1,
    TwoDecimal = 2,
    PercentOf0To1Range = 3,
}
