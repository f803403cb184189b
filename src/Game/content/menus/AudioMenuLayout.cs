/*
 * Builds the sound settings page as rows stacked by MenuRows and hands the finished controls to
 * three components on the menu's own object. VelkAudioMenu takes the master, effects and music
 * sliders, StarterAssetAudioMenuSliders the dialogue slider, and DesktopSettingsRows the mute
 * toggle. Both volume components share one AudioManager holding two preview sounds, so it is
 * created before them.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.UI.Widgets;
using Engine.UI;
using Game.audio;
using Game.content.characters;
using Game.menus;

namespace Game.content.menus;

/// <summary>"audioMenu": master, effects, music and dialogue volumes, shown as percentages, with the sounds that let each be heard.</summary>
public static class AudioMenuLayout
{
    /// <summary>The slider's lowest position: -80 dB, silence to the mixer (0 cannot be turned into decibels).</summary>
    public const float Quietest = 0.0001f;

    public static VelkAudioMenu Build(Transform parent, VelkStandardMenusManager manager)
    {
        Runtime runtime = parent.Runtime;
        (RectangleTransform menu, RectangleTransform body, _) = SettingsWindow.Build(parent, "audioMenu", 1, manager);
        // MenuRows moves down 50 + 4 units per control row, so the first row's middle lies 45
        // below the body's top and the second's 99.
        var rows = new MenuRows(body, body.Size.Y * 0.5f - 20f);
        Slider master = rows.Slider("masterRow", "主音量", Quietest, 1f, NumberFormat.PercentOf0To1Range, percentage: true);
        Slider sfx = rows.Slider("sfxRow", "音效", Quietest, 1f, NumberFormat.PercentOf0To1Range, percentage: true);
        Slider music = rows.Slider("musicRow", "音乐", Quietest, 1f, NumberFormat.PercentOf0To1Range, percentage: true);
        Slider dialogue = rows.Slider("dialogueRow", "对话", Quietest, 1f, NumberFormat.PercentOf0To1Range, percentage: true);
        Toggle mute = rows.Toggle("muteInBackgroundRow", "后台静音");
        rows.Note("noteRow", "拖动滑块即可听到音量变化");
        // Only the mute toggle is set here; the gameplay menu adds another DesktopSettingsRows
        // with the remaining controls, so neither instance has them all.
        menu.SceneObject.AddComponent<DesktopSettingsRows>(d => d.muteInBackground = mute);

        // Its own sounds: the game's effects are paused behind the menu, these are not.
        AudioManager preview = menu.SceneObject.AddComponent<AudioManager>(a => a.sounds =
        [
            Preview(runtime, "Preview", "Popup", dialogue: false),
            Preview(runtime, "DialoguePreview", "DialogueBlip2", dialogue: true),
        ]);
        menu.SceneObject.AddComponent<StarterAssetAudioMenuSliders>(s =>
        {
            s.dialogue = dialogue;
            s.previewSounds = preview;
        });
        return menu.SceneObject.AddComponent<VelkAudioMenu>(a =>
        {
            a.master = master;
            a.sfx = sfx;
            a.music = music;
            a.previewSounds = preview;
            a.firstSelectedObject = master.SceneObject;
        });
    }

    /// <summary>
    /// The sound's name differs from its clip: "Preview" uses the clip "Popup". Pitch variation is
    /// off, so it does not blur the change in volume being judged.
    /// </summary>
    private static Sound Preview(Runtime runtime, string name, string clip, bool dialogue)
    {
        Sound sound = CharacterSoundLists.Flat(runtime, clip, 0.8f);
        sound.name = name;
        sound.isDialogue = dialogue;
        sound.randomizePitch = false;
        return sound;
    }
}
