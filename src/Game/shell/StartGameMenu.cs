using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Widgets;
using Game.channel;

namespace Game.shell;

/// <summary>
/// The start menu: new game and continue slide the menu out to the left over 1.5 s and then load the
/// loading scene; new game first tells the native side ("101", twice). The privacy button and panel
/// are bound by the scene.
/// </summary>
public sealed class StartGameMenu : Behaviour
{
    public const float SlideSeconds = 1.5f;

    public RectangleTransform? rectTransform;
    public Button? newGameBtn;
    public Button? continueGameBtn;
    public Button? optionBtn;
    public Button? privacyBtn;
    public SceneObject? privacyPlane;

    private bool _leaving;

    protected override void OnFirstFrame()
    {
        newGameBtn = ButtonAt("bg/newGameBtn");
        continueGameBtn = ButtonAt("bg/continueGameBtn");
        optionBtn = ButtonAt("bg/optionBtn");
        newGameBtn?.Clicked.Add(OnNewGame);
        continueGameBtn?.Clicked.Add(OnContinueGame);
        optionBtn?.Clicked.Add(OnOpenOption);
        rectTransform = Transform as RectangleTransform;
    }

    public void OnNewGame()
    {
        // A second click while the menu slides away would load twice.
        if (_leaving) return;
        try
        {
            ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "101");
            ClientIdeSystem.Control(ClientIde.Native, "101", true);
        }
        catch (Exception ex)
        {
            Log.Warning($"开始新游戏时原生调用出错：{ex.Message}");
        }
        OnHide(LoadLoadingScene);
    }

    public void OnContinueGame()
    {
        if (_leaving) return;
        OnHide(LoadLoadingScene);
    }

    public void OnOpenOption() => Log.Info("打开设置");

    /// <summary>Slides the menu out to the left by its own width, then runs <paramref name="action"/>.</summary>
    public void OnHide(Action action)
    {
        _leaving = true;
        float width = rectTransform?.Width ?? (Transform as RectangleTransform)?.Width ?? 0f;
        Runtime.Tweens.MoveX(Transform, -width, SlideSeconds).OnComplete(action);
    }

    public void OnShow()
    {
        _leaving = false;
        Runtime.Tweens.MoveX(Transform, 0f, SlideSeconds);
    }

    private void LoadLoadingScene() => ScenesMgr.GetInstance().LoadSceneAsyn(scenes.LoadScene.Name, null);

    private Button? ButtonAt(string path) => Transform.Find(path)?.SceneObject.GetComponent<Button>();
}
