using Engine.Audio;
using Engine.UI.Widgets;
using Game.audio;

namespace Game.menus;

/// <summary>
/// The master, effects and music volumes: each slider shows its mixer level (0 dB is the slider's end)
/// and sets it at once, in decibels, storing all three. A short sound on the effects group lets the
/// player hear a change while the game's own effects are paused.
/// </summary>
public sealed class VelkAudioMenu : VelkStandardMenu
{
    /// <summary>The least real time between two preview sounds while a slider is dragged.</summary>
    public const float PreviewInterval = 0.2f;

    public Slider? master;
    public Slider? sfx;
    public Slider? music;

    /// <summary>Plays "Preview" (effects) for the master and effects sliders; optional.</summary>
    public AudioManager? previewSounds;

    private readonly Action<float> _onMaster, _onSfx, _onMusic;
    private SoundMixer? _mixer;
    private double _lastPreview = double.NegativeInfinity;

    public VelkAudioMenu()
    {
        _onMaster = v => Change("Master", v, preview: true);
        _onSfx = v => Change("SFX", v, preview: true);
        _onMusic = v => Change("Music", v, preview: false);
    }

    protected override void OnEnabled()
    {
        _mixer = VelkStandardMenuSettingsFunctions.GetCurrentAudioMixer();
        if (_mixer is null) return;
        Show(master, "Master");
        Show(sfx, "SFX");
        Show(music, "Music");
        master?.ValueChanged.Add(_onMaster);
        sfx?.ValueChanged.Add(_onSfx);
        music?.ValueChanged.Add(_onMusic);
    }

    protected override void OnDisabled()
    {
        master?.ValueChanged.Remove(_onMaster);
        sfx?.ValueChanged.Remove(_onSfx);
        music?.ValueChanged.Remove(_onMusic);
    }

    private void Show(Slider? slider, string parameter) => ShowLevel(_mixer!, slider, parameter);

    /// <summary>Puts a mixer level on a slider without setting it back, and refreshes the slider's text.</summary>
    internal static void ShowLevel(SoundMixer mixer, Slider? slider, string parameter)
    {
        if (slider is null || !mixer.TryGetParameter(parameter, out float decibels)) return;
        slider.SetValueSilently(VelkStandardMenuSettingsFunctions.SliderValue(decibels));
        slider.GetComponent<VelkSlider>()?.UpdateSliderText(slider.Value);
    }

    private void Change(string parameter, float value, bool preview)
    {
        if (_mixer is null) return;
        _mixer.SetParameter(parameter, VelkStandardMenuSettingsFunctions.Level(value), Log);
        VelkStandardMenuSettingsFunctions.SetAudioStoredSettings();
        if (preview) Preview(previewSounds, "Preview", ref _lastPreview);
    }

    /// <summary>Plays a preview sound, at most every <see cref="PreviewInterval"/> seconds of real time.</summary>
    internal static void Preview(AudioManager? sounds, string name, ref double last)
    {
        if (sounds is null) return;
        double now = sounds.Clock.UnscaledTime;
        if (now - last < PreviewInterval) return;
        last = now;
        sounds.Play(name);
    }
}
