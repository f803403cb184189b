using Engine.Scenes;
using Engine.UI.Widgets;
using Game.channel;

namespace Game.shell;

/// <summary>
/// The game's pause and settings panel: its button opens and closes it, and while it is open game time
/// stands still. Restart goes back to the start menu; exit hands the question to the native side. The
/// buttons are bound by the scene.
/// </summary>
public sealed class SetPanel : Behaviour
{
    public Button? setBtn;
    public SceneObject? setPanel;
    public SceneObject? audioBtn;
    public SceneObject? beginBtn;
    public SceneObject? continueBtn;
    public SceneObject? exitBtn;

    /// <summary>The sound button starts out showing the record's switch.</summary>
    protected override void OnFirstFrame() => ShowAudioMark();

    /// <summary>Opens or closes the panel; closing tells the native side first.</summary>
    public void OnEnableSelf()
    {
        if (setPanel is null) return;
        if (setPanel.ActiveSelf)
        {
            ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "101");
            ClientIdeSystem.Control(ClientIde.Interstitial, true);
        }
        setPanel.SetActive(!setPanel.ActiveSelf);
        Runtime.Clock.TimeScale = setPanel.ActiveSelf ? 0f : 1f;
    }

    /// <summary>Flips the record's sound switch; the button's first child marks the sound as off.</summary>
    public void AudioEnable()
    {
        PlayerData record = GameManager.instance.playerData;
        record.playerAudio2 = !record.playerAudio2;
        ShowAudioMark();
    }

    /// <summary>Sets the sound-off mark from the record.</summary>
    public void ShowAudioMark()
    {
        if (audioBtn is null || audioBtn.Transform.ChildCount == 0) return;
        audioBtn.Transform.GetChild(0).SceneObject.SetActive(!GameManager.instance.playerData.playerAudio2);
    }

    public void ReStarGame()
    {
        ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "108");
        Runtime.Clock.TimeScale = 1f;
        ScenesMgr.GetInstance().LoadSceneAsyn(scenes.StartScene.Name, null);
    }

    public void Setting()
    {
        ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "101");
        ClientIdeSystem.Control(ClientIde.Interstitial, true);
    }

    public void ContinueGame()
    {
        ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "108");
        Log.Info("点击");
        Runtime.Clock.TimeScale = 1f;
        setPanel?.SetActive(false);
    }

    public void ExitGame() => ClientIdeSystem.Control(ClientIde.Quit);
}
