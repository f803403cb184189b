using Engine.Core;
using Engine.Platform;
namespace Game.menus;

/// <summary>The pause panel's own two actions; its other buttons open the settings menus through the menus manager.</summary>
public sealed class VelkPauseMenu : VelkStandardMenu
{
    /// <summary>Time runs again, then the first scene of the build list (the title) loads.</summary>
    public void BackToTitle()
    {
        Clock.TimeScale = 1f;
        Runtime.Scenes.Load(0);
    }

    public void QuitGame() => Runtime.Application.Quit();
}
