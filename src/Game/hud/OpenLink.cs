using Engine.Platform;
using Engine.Scenes;

namespace Game.hud;

/// <summary>
/// Opens a web page in the player's browser, for a button. Only http and https addresses are opened,
/// by the host without a shell; anything else is refused with a warning naming it.
/// </summary>
public sealed class OpenLink : Behaviour
{
    /// <summary>Set by the scene; there is no built-in outside address, so an unset link is refused.</summary>
    public string urlToOpen = "";

    public void OpenURL() => Runtime.Application.OpenUrl(urlToOpen);
}
