using Engine.Mathematics;

namespace Engine.UI;

/// <summary>A selectable's look: its target graphic's tint fades, in real time, to a colour per state.</summary>
public sealed class ColorTint : ISelectableLook
{
    public Color Normal { get; set; } = Color.White;

    public Color Highlighted { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color Pressed { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color Selected { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color Disabled { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Multiplies every state's colour.</summary>
    public float Multiplier { get; set; } = 1f;

    /// <summary>Seconds of real time a change of state takes.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    public Color ColorOf(SelectableState state) => (state switch
    {
        SelectableState.Highlighted => Highlighted,
        SelectableState.Pressed => Pressed,
        SelectableState.Selected => Selected,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    }) * Multiplier;

    public void Show(Selectable selectable, SelectableState state, bool instant) =>
        selectable.TargetGraphic?.FadeTint(ColorOf(state), instant ? 0f : FadeDuration);
}
