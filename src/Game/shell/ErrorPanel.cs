using Engine.Core;
using Engine.Scenes;
using Engine.UI.Widgets;

namespace Game.shell;

/// <summary>An error notice that closes by its button or by itself after two seconds of game time.</summary>
public sealed class ErrorPanel : Behaviour
{
    public const float ShowSeconds = 2f;

    private sealed class SharedState
    {
        public ErrorPanel? instance;
    }

    /// <summary>The first error panel of the current runtime that still exists.</summary>
    public static ErrorPanel? _instance
    {
        get
        {
            ErrorPanel? panel = Runtime.Current.Shared<SharedState>().instance;
            return Exists(panel) ? panel : null;
        }
        set => Runtime.Current.Shared<SharedState>().instance = value;
    }

    public Button? closeBtn;
    public float exitTime;

    protected override void OnFirstFrame()
    {
        SharedState shared = Runtime.Shared<SharedState>();
        if (!Exists(shared.instance)) shared.instance = this;
        DisableObg();
        closeBtn = Transform.Find("Panel/closeBtn")?.SceneObject.GetComponent<Button>();
        closeBtn?.Clicked.Add(DisableObg);
        exitTime = 0f;
    }

    protected override void OnFrame()
    {
        exitTime += Clock.DeltaTime;
        if (exitTime < ShowSeconds) return;
        DisableObg();
        exitTime = 0f;
    }

    public void EnableObg() => SceneObject.SetActive(true);

    public void DisableObg() => SceneObject.SetActive(false);
}
