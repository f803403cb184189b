using Engine.Scenes;

namespace Game.menus;

/// <summary>Gives the scene's character the stored field of view when the scene starts (the other desktop settings hold from the start of the program).</summary>
public sealed class LoadSavedDesktopSettings : Behaviour
{
    protected override void OnFirstFrame() => DesktopSettings.ApplyFieldOfView();
}
