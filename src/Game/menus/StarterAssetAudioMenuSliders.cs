using Engine.Audio;
using Engine.Scenes;
using Engine.UI.Widgets;
using Game.audio;

namespace Game.menus;

/// <summary>The dialogue volume's slider: shows the mixer's "Dialogue" level and sets and stores it at once, with a blip to hear it by.</summary>
public sealed class StarterAssetAudioMenuSliders : Behaviour
{
    public Slider? dialogue;

    /// <summary>Plays "DialoguePreview" (dialogue group) as the slider moves; optional.</summary>
    public AudioManager? previewSounds;

    private readonly Action<float> _onDialogue;
    private SoundMixer? _mixer;
    private double _lastPreview = double.NegativeInfinity;

    public StarterAssetAudioMenuSliders() => _onDialogue = Change;

    protected override void OnEnabled()
    {
        _mixer = VelkStandardMenuSettingsFunctions.GetCurrentAudioMixer();
        if (_mixer is null || dialogue is null) return;
        VelkAudioMenu.ShowLevel(_mixer, dialogue, "Dialogue");
        dialogue.ValueChanged.Add(_onDialogue);
    }

    protected override void OnDisabled() => dialogue?.ValueChanged.Remove(_onDialogue);

    /// <summary>Writes the mixer's dialogue level under "velkDialogueSliderVolume".</summary>
    public void SetAudioStoredSettings()
    {
        SoundMixer? mixer = _mixer ?? VelkStandardMenuSettingsFunctions.GetCurrentAudioMixer();
        if (mixer is not null) VelkStandardMenuSettingsFunctions.WriteLevel(mixer, "Dialogue", VelkStandardMenuSettingsFunctions.DialogueVolumeKey);
    }

    private void Change(float value)
    {
        if (_mixer is null) return;
        _mixer.SetParameter("Dialogue", VelkStandardMenuSettingsFunctions.Level(value), Log);
        SetAudioStoredSettings();
        VelkAudioMenu.Preview(previewSounds, "DialoguePreview", ref _lastPreview);
    }
}
