using Engine.Input;
using Engine.Scenes;
using Game.shell;

namespace Game.scenes;

/// <summary>
/// Debug keys of the game scene, only with --trial-keys: F3 dies in room 2 (revived by the steps),
/// F8 shows the victory panel, F10 a hint, F4 the error notice (F11 and F12 are the window's: full screen, screenshot).
/// </summary>
public sealed class PanelTrialKeys : Behaviour
{
    public const string TrialHint = "平台上那个按钮是干什么用的？";

    public FinishPanel? finish;

    protected override void OnFrame()
    {
        Keyboard keys = Runtime.Input.Keyboard;
        if (keys.WasPressedThisFrame(Key.F3)) DeathPad.Kill(finish, 2);
        else if (keys.WasPressedThisFrame(Key.F8)) FindComponent<VictorPanel>(includeInactive: true)?.SceneObject.SetActive(true);
        else if (keys.WasPressedThisFrame(Key.F10)) FindComponent<TipsPanel>(includeInactive: true)?.SetText(TrialHint);
        else if (keys.WasPressedThisFrame(Key.F4)) ErrorPanel._instance?.EnableObg();
    }
}
