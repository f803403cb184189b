using Engine.Physics;
using Engine.Scenes;
using Game.channel;
using Game.controller;

namespace Game.shell;

/// <summary>
/// The death panel. Revive asks the native side for a rewarded video and hides the panel at once; a
/// video watched to the end revives the player in the room of <see cref="roomNum"/> (2 or 3) and sends
/// that room's monster home, while a video that fails or is skipped brings the panel back, so the
/// player can try again or restart. Restart goes back to the start menu.
/// </summary>
public sealed class FinishPanel : Behaviour
{
    public VelkCharacterMainController? velkCharacterMainController;
    public CharacterMover? _controller;

    /// <summary>The room the player died in; written by whatever killed them.</summary>
    public int roomNum;

    public Transform? playerTrans2;
    public SceneObject? monster2_1;
    public Transform? monsterTrans2_1;
    public SceneObject? monster3;
    public Transform? monsterTrans3;

    protected override void OnFirstFrame()
    {
        // The player does not live under the panel in our scenes: both are taken from the player.
        SceneObject? player = FindWithTag("Player");
        velkCharacterMainController = player?.GetComponent<VelkCharacterMainController>();
        _controller = player?.GetComponent<CharacterMover>();
    }

    public void SetRoomNum(int num) => roomNum = num;

    public void OnLookAd()
    {
        string parameter;
        Action success;
        switch (roomNum)
        {
            case 3:
                parameter = "IsLookAd3";
                success = () => IsLookAd3(true);
                break;
            case 2:
                parameter = "IsLookAd2";
                success = () => IsLookAd2(true);
                break;
            default:
                return;
        }
        ClientIdeSystem.Control(ClientIde.Video, parameter, true, isLook =>
        {
            if (isLook) success();
            else ShowAgain();
        });
        SceneObject.SetActive(false);
    }

    public void IsLookAd2(bool isLook)
    {
        if (!isLook) return;
        if (_controller is not null && playerTrans2 is not null) _controller.Transform.Position = playerTrans2.Position;
        GameManager.instance.playerData.isDie = false;
        if (monster2_1 is not null && monsterTrans2_1 is not null) monster2_1.Transform.Position = monsterTrans2_1.Position;
    }

    public void IsLookAd3(bool isLook)
    {
        if (!isLook) return;
        if (velkCharacterMainController is not null) velkCharacterMainController.isDie = true;
        GameManager.instance.playerData.isDie = false;
        if (monster3 is not null && monsterTrans3 is not null) monster3.Transform.Position = monsterTrans3.Position;
    }

    public void ReStarGame()
    {
        ScenesMgr.GetInstance().LoadSceneAsyn(scenes.StartScene.Name, null);
        ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "103");
        GameManager.instance.playerData.isDie = false;
    }

    public void ExitGame() => ClientIdeSystem.Control(ClientIde.Quit);

    /// <summary>A video that brought no reward: the player is still dead, so the panel must offer its ways on again.</summary>
    private void ShowAgain()
    {
        if (!Exists(this)) return;
        Log.Info("视频未看完，重新打开死亡面板");
        SceneObject.SetActive(true);
    }
}
