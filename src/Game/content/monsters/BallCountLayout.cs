using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.monsters;

namespace Game.content.monsters;

/// <summary>The count of balls held, at the bottom right of a canvas, shown while there are any.</summary>
public static class BallCountLayout
{
    public static BallCount Build(Transform canvas)
    {
        RectangleTransform corner = WidgetBuilder.Rect(canvas, "BallCount", new Vector2(-40f, 40f), new Vector2(220f, 44f));
        corner.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        corner.Pivot = new Vector2(1f, 0f);
        Label text = WidgetBuilder.FillLabel(corner, "Text", "", 26f, TextAlignment.MiddleRight);
        text.Color = BallTemplate.Stripe;
        text.SceneObject.AddComponent<Outline>();
        text.SceneObject.SetActive(false);
        return corner.SceneObject.AddComponent<BallCount>(b => b.text = text);
    }
}
