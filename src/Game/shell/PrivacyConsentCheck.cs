using Engine.Scenes;

namespace Game.shell;

/// <summary>Shows the privacy panel on the start menu's first frame until the player has agreed once.</summary>
public sealed class PrivacyConsentCheck : Behaviour
{
    public PrivaPlane? plane;

    protected override void OnFirstFrame() => plane?.SceneObject.SetActive(GameManager.instance.playerData.Privacy != 1);
}
