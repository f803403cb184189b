using Engine.Scenes;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.shell;

/// <summary>
/// A panel that knows its widgets by object name: buttons, images, texts, toggles, sliders and scroll
/// views on its object and its active descendants, gathered when it is created.
/// </summary>
public class BasePanel : Behaviour
{
    public Dictionary<string, List<Component>> controlDic = [];

    protected override void OnCreated()
    {
        FindChildrenControl<Button>();
        FindChildrenControl<Image>();
        FindChildrenControl<TextGraphic>();
        FindChildrenControl<Toggle>();
        FindChildrenControl<Slider>();
        FindChildrenControl<ScrollView>();
    }

    /// <summary>The first widget of kind <typeparamref name="T"/> on an object of that name, or null.</summary>
    public T? GetControl<T>(string controName) where T : class
    {
        if (!controlDic.TryGetValue(controName, out List<Component>? controls)) return null;
        foreach (Component control in controls)
            if (control is T found) return found;
        return null;
    }

    public virtual void ShowMe() { }

    public virtual void HideMe() { }

    private void FindChildrenControl<T>() where T : Component
    {
        foreach (T control in SceneObject.GetComponentsInChildren<T>())
        {
            string name = control.SceneObject.Name;
            if (!controlDic.TryGetValue(name, out List<Component>? list)) controlDic[name] = list = [];
            list.Add(control);
        }
    }
}
