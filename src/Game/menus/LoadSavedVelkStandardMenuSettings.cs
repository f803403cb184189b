using Engine.Scenes;

namespace Game.menus;

/// <summary>Puts the stored volumes back into the mixer when the scene starts.</summary>
public sealed class LoadSavedVelkStandardMenuSettings : Behaviour
{
    protected override void OnFirstFrame() => VelkStandardMenuSettingsFunctions.LoadAudioStoredSettings();
}
