using Engine.Scenes;
using Game.controller;
using Game.shell;

namespace Game.monsters;

/// <summary>
/// Watches the player's death from the level's root: logs every frame while the record says dead, and
/// <see cref="IsLookAd"/> brings the player back above their checkpoint.
/// </summary>
public sealed class GameController : Behaviour
{
    public const string PlayerPath = "GameParent/PlayerPoint/FPS_DemoCharacter/VelkCharacterAssetBase";

    public VelkCharacterMainController? velkCharacterMainController;

    protected override void OnFirstFrame() =>
        velkCharacterMainController = Transform.Find(PlayerPath)?.SceneObject.GetComponent<VelkCharacterMainController>();

    protected override void OnFrame() => PlayerState();

    public void PlayerState()
    {
        if (GameManager.instance.playerData.isDie) Log.Info("弹出死亡弹窗");
    }

    /// <summary>Revives whatever <paramref name="isLook"/> says: the controller respawns the player at the end of the frame.</summary>
    public void IsLookAd(bool isLook)
    {
        if (velkCharacterMainController is not null) velkCharacterMainController.isDie = true;
        GameManager.instance.playerData.isDie = false;
    }
}
