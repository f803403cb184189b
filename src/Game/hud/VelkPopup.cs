using Engine.UI.Text;

namespace Game.hud;

/// <summary>A tutorial popup panel: a main text and a line saying how it goes on; it fades like the HUD's other widgets.</summary>
public sealed class VelkPopup : VelkAbilityOrItemUi
{
    public TextGraphic? popupText;
    public TextGraphic? continueText;

    public void UpdateText(string popup, string continueTxt)
    {
        if (popupText is not null) popupText.Text = popup;
        if (continueText is not null) continueText.Text = continueTxt;
    }
}
