using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.shell;

namespace Game.content.panels;

/// <summary>The error notice with its close button at "Panel/closeBtn"; it starts shown so that its first frame can hide it.</summary>
public static class ErrorPanelLayout
{
    public const string Text = "出了点问题，请稍后再试。";

    public static ErrorPanel Build(Transform canvas)
    {
        RectangleTransform root = WidgetBuilder.Rect(canvas, "ErrorPanel", Vector2.Zero, Vector2.Zero);
        root.Stretch();
        RectangleTransform window = PanelLook.Window(root, "Panel", new Vector2(520f, 200f));
        window.AnchoredPosition = new Vector2(0f, -40f);
        Label text = PanelLook.Body(window, "Text", Text, new Vector2(0f, 35f), new Vector2(460f, 60f));
        text.Color = new Color(1f, 0.78f, 0.72f);
        PanelLook.Button(window, "closeBtn", "知道了", new Vector2(0f, -50f), new Vector2(200f, 54f));
        return root.SceneObject.AddComponent<ErrorPanel>();
    }
}
