/*
 * Connects the sample's controls to the HUD once, on the first frame, and afterwards only
 * refreshes the stamina figure. HudSample.Build fills the public fields; whatever is left null is
 * skipped, and without a HUD nothing is bound.
 */
using Engine.Input;
using Engine.Scenes;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.hud;

namespace Game.scenes;

/// <summary>Wires the HUD sample's controls to the HUD.</summary>
public sealed class HudSampleDriver : Behaviour
{
    public StarterAssetsCanvas? hud;
    public Button[] fadeButtons = [];
    public Label? staminaText;
    public Slider? stamina, damage;
    public Toggle? running, empty, dialogue, frozen;
    public Button? wipe, play, stop, link;
    public ParticleSystemMultiPlayer? sparks;
    public Slideshow? slides;

    /// <summary>
    /// Found under the HUD on the first frame, inactive objects included, because the bar may be
    /// hidden at that moment.
    /// </summary>
    private SprintStaminaSliderUi? _bar;

    protected override void OnFirstFrame()
    {
        if (hud is null) return;
        _bar = hud.GetComponentInChildren<SprintStaminaSliderUi>(includeInactive: true);
        if (_bar is not null && fadeButtons.Length == 6)
        {
            // A non-null local for the handlers below to capture.
            SprintStaminaSliderUi bar = _bar;
            fadeButtons[0].Clicked.Add(bar.showUi);
            fadeButtons[1].Clicked.Add(bar.hideUi);
            fadeButtons[2].Clicked.Add(() => bar.fadeInUi(1f));
            fadeButtons[3].Clicked.Add(() => bar.fadeOutUi(1f));
            fadeButtons[4].Clicked.Add(() => bar.fadeInUiIgnoreTimescale(1f));
            fadeButtons[5].Clicked.Add(() => bar.fadeOutUiIgnoreTimescale(1f));
            stamina?.ValueChanged.Add(v => bar.sliderValue = v);
            running?.ValueChanged.Add(bar.SetGuyIconToSprint);
            empty?.ValueChanged.Add(on =>
            {
                if (on) bar.SetOutOfStaminaColors();
                else bar.SetAsDefaultColors();
            });
            // Pushes the slider's starting value, since the handler above runs only on later
            // changes; without a slider the bar starts full.
            bar.sliderValue = stamina?.Value ?? 1f;
        }
        damage?.ValueChanged.Add(SetDamage);
        dialogue?.ValueChanged.Add(ShowDialogue);
        wipe?.Clicked.Add(() => hud.ScreenWipe(1f));
        // Unfreezing sets the scale to 1, whatever it was before.
        frozen?.ValueChanged.Add(on => Clock.TimeScale = on ? 0f : 1f);
        if (sparks is not null)
        {
            play?.Clicked.Add(sparks.Play);
            stop?.Clicked.Add(sparks.Stop);
        }
        if (link?.GetComponent<OpenLink>() is { } opener) link.Clicked.Add(opener.OpenURL);
        // The controls need a free mouse pointer.
        Runtime.Input.Cursor.IsLocked = false;
    }

    protected override void OnFrame()
    {
        // Read from the bar every frame, not from the slider, so it shows the value the HUD really
        // has: 0.456 gives 46%.
        if (staminaText is not null && _bar is not null) staminaText.Text = $"体力 {MathF.Round(_bar.sliderValue * 100f)}%";
    }

    private void SetDamage(float alpha)
    {
        // Changes only the alpha and keeps the filter's own tint.
        if (hud?.healthFilter?.GetComponent<Image>() is { } filter) filter.Color = filter.Color with { A = alpha };
    }

    private void ShowDialogue(bool on)
    {
        // Both labels are required; with either missing, neither is touched.
        if (hud?.speakerLabel is not { } speaker || hud.dialogueLabel is not { } line) return;
        speaker.Enabled = line.Enabled = on;
        speaker.Text = "向导";
        line.Text = "欢迎来到饥饿的房间！别让那只饿坏了的怪物抓到你。";
    }
}
