/*
 * Builds a bar with a thin outline and an empty, centred label, then hands the label to the
 * TipsPanel component on the same object. The label has to exist before the component is added,
 * since the setup callback stores it.
 */
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.shell;

namespace Game.content.panels;

/// <summary>The hint line below the top edge; it starts shown so that its first frame can hide it.</summary>
public static class TipsPanelLayout
{
    public static TipsPanel Build(Transform canvas)
    {
        Image bar = WidgetBuilder.Image(canvas, "TipsPanel", Vector2.Zero, new Vector2(820f, 64f), new Color(0.08f, 0.07f, 0.08f, 0.88f));
        bar.RaycastTarget = false;
        RectangleTransform rect = bar.RectTransform!;
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // Measured from the middle of the top edge, so the bar stays centred and 130 units down on
        // any canvas size.
        rect.AnchoredPosition = new Vector2(0f, -130f);
        bar.SceneObject.AddComponent<Outline>(o => o.EffectColor = PanelLook.Accent.WithAlpha(0.5f));
        Label text = WidgetBuilder.FillLabel(bar.Transform, "Text", "", PanelLook.BodySize, TextAlignment.MiddleCenter);
        text.Color = PanelLook.Ink;
        return bar.SceneObject.AddComponent<TipsPanel>(t => t.text = text);
    }
}
