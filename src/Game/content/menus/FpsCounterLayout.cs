using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI.Drawing;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Engine.UI;
using Game.menus;

namespace Game.content.menus;

/// <summary>"FpsCounter": the frame rate at the top left of the screen, outlined to read over anything; hidden until asked for.</summary>
public static class FpsCounterLayout
{
    public static SceneObject Build(Transform canvas)
    {
        Label label = WidgetBuilder.Label(canvas, "FpsCounter", "", 22f, Vector2.Zero, new Vector2(180f, 32f), TextAlignment.MiddleLeft);
        RectangleTransform rect = label.RectTransform!;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.AnchoredPosition = new Vector2(106f, -26f);
        label.Color = new Color(0.75f, 1f, 0.6f);
        label.SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0f, 0f, 0f, 0.85f));
        label.SceneObject.AddComponent<FpsCounter>();
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }
}
