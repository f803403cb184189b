/*
 * Wires two buttons on the first frame; from then on clicks either leave for the start scene or
 * ask the channel layer to quit.
 */
using Engine.Scenes;
using Engine.UI.Widgets;
using Game.channel;

namespace Game.shell;

/// <summary>The victory panel: tells the native side it is shown ("103"); again goes back to the start menu.</summary>
public sealed class VictorPanel : Behaviour
{
    public Button? beginBtn;
    public Button? exitBtn;

    protected override void OnFirstFrame()
    {
        // A button assigned beforehand is kept; if the lookup finds none, the field stays null and
        // its handler is simply not attached.
        beginBtn ??= Transform.Find("Panel/beginBtn")?.SceneObject.GetComponent<Button>();
        exitBtn ??= Transform.Find("Panel/exitBtn")?.SceneObject.GetComponent<Button>();
        beginBtn?.Clicked.Add(ReStarGame);
        exitBtn?.Clicked.Add(ExitGame);
        ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "103");
    }

    public void ReStarGame()
    {
        ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "108");
        ScenesMgr.GetInstance().LoadSceneAsyn(scenes.StartScene.Name, null);
        // Time scale belongs to the runtime's clock, so a slowed or frozen game would otherwise
        // stay so after the switch.
        Runtime.Clock.TimeScale = 1f;
    }

    public void ExitGame() => ClientIdeSystem.Control(ClientIde.Quit);
}
