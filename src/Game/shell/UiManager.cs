using Engine.Scenes;
using Engine.UI;
using Engine.UI.Widgets;

namespace Game.shell;

/// <summary>
/// The stack of open screens: instances of the templates "UI/" + name, taken from the object pool and
/// matched by their instance names (name + "(Clone)"); the last opened is the top. Screens go under the
/// manager's own rectangle when it sits on a canvas; a manager made on demand makes a canvas for them.
/// </summary>
public class UiManager : MonoSingleton<UiManager>
{
    public const string UiFolder = "UI/";
    public const string TipsPanelName = "Panel_Tips";
    public const string TipsName = "Tips";
    public const string TipsAwardName = "TipsAward";

    /// <summary>Where the tips go inside the tips panel.</summary>
    public const string TipsContentPath = "Scroll View/Viewport/Content";

    /// <summary>The sort order of the canvas a manager makes for itself: over the game's own screens.</summary>
    public const int OwnCanvasSortOrder = 100;

    /// <summary>The open screens, bottom first.</summary>
    public List<SceneObject> UiObj = [];

    private Transform? _screenParent;

    /// <summary>The transform the screens are put under.</summary>
    public Transform ScreenParent
    {
        get
        {
            if (Exists(_screenParent)) return _screenParent!;
            _screenParent = GetComponentInParent<Canvas>() is not null && Transform is RectangleTransform
                ? Transform
                : WidgetBuilder.Canvas(Runtime, "UiCanvas", OwnCanvasSortOrder, Transform).Transform;
            return _screenParent;
        }
    }

    /// <summary>Opens the screen <paramref name="name"/> on top (closing one already open); null (logged) when there is no such template.</summary>
    public SceneObject? CreatUi(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        CloseUiByName(name);
        SceneObject? screen = ObjPool.instance.GetObj(UiFolder + name, ScreenParent, true);
        if (screen is null) return null;
        screen.Transform.SetAsLastSibling();
        UiObj.Add(screen);
        TipsMaxUp();
        return screen;
    }

    /// <summary>The first open screen named <paramref name="name"/>, or null.</summary>
    public SceneObject? GetUiByName(string name)
    {
        int at = IndexOf(name);
        return at < 0 ? null : UiObj[at];
    }

    public void CloseUiByName(string name)
    {
        int at = IndexOf(name);
        if (at >= 0) Close(at);
    }

    /// <summary>Closes the top screen.</summary>
    public void CloseUiUp()
    {
        Forget();
        if (UiObj.Count == 0)
        {
            Log.Info("没有UI了");
            return;
        }
        Close(UiObj.Count - 1);
    }

    public void CloseAllUi()
    {
        for (int i = UiObj.Count - 1; i >= 0; i--) Close(i);
    }

    /// <summary>Keeps the tips panel drawn over every other screen.</summary>
    public void TipsMaxUp() => GetUiByName(TipsPanelName)?.Transform.SetAsLastSibling();

    /// <summary>Shows <paramref name="_msg"/> in the tips panel, if it is open, for <paramref name="_time"/> seconds.</summary>
    public SceneObject? CreatTipsUi(string _msg, float _time)
    {
        SceneObject? tip = AddTip(TipsName);
        tip?.GetComponent<TipsUi>()?.Show(_msg, _time);
        return tip;
    }

    /// <summary>Shows an award (its icon "Icon/" + id, if there is one, and the number) in the tips panel, if it is open.</summary>
    public SceneObject? CreatTipsAwardUi(int _awardId, int _number, float _time)
    {
        SceneObject? tip = AddTip(TipsAwardName);
        tip?.GetComponent<TipsUi>()?.ShowAward(_awardId, _number, _time);
        return tip;
    }

    /// <summary>Opens the screen <paramref name="_name"/> when <paramref name="_isBool"/> is true, else closes it.</summary>
    public void ShowRulersUi(string _name, bool _isBool)
    {
        if (_isBool) CreatUi(_name);
        else CloseUiByName(_name);
    }

    private SceneObject? AddTip(string template)
    {
        Transform? content = GetUiByName(TipsPanelName)?.Transform.Find(TipsContentPath);
        return content is null ? null : ObjPool.instance.GetObj(UiFolder + template, content, true);
    }

    private int IndexOf(string name)
    {
        Forget();
        string instance = name + "(Clone)";
        for (int i = 0; i < UiObj.Count; i++)
            if (UiObj[i].Name == instance) return i;
        return -1;
    }

    private void Close(int at)
    {
        SceneObject screen = UiObj[at];
        UiObj.RemoveAt(at);
        if (SceneObject.Exists(screen)) screen.Destroy();
    }

    // Screens destroyed by someone else (or with their scene) are no longer open.
    private void Forget() => UiObj.RemoveAll(s => !SceneObject.Exists(s) || s.IsDestroyPending);
}
