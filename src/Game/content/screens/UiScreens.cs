/*
 * Holds three templates in static fields, each with a callback that fills in a bare root object,
 * and registers them as resources under the UI folder plus their name. Register has to run before
 * anything looks up those keys. Both kinds of tip share one background helper and store their own
 * resource key in their TipsUi component.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.shell;

namespace Game.content.screens;

/// <summary>
/// The screen templates the UI manager opens ("UI/" + name): the tips panel, which lets the pointer
/// through, and the two kinds of tip that appear in its column at the top of the screen.
/// </summary>
public static class UiScreens
{
    public static readonly Color TipBackground = new(0.05f, 0.05f, 0.07f, 0.85f);

    public static void Register(Runtime runtime)
    {
        // Each key is put together from the same constants that the tips use for poolKey, so a key
        // must change in both places or the two no longer match.
        runtime.Resources.Register(UiManager.UiFolder + UiManager.TipsPanelName, TipsPanel);
        runtime.Resources.Register(UiManager.UiFolder + UiManager.TipsName, Tip);
        runtime.Resources.Register(UiManager.UiFolder + UiManager.TipsAwardName, AwardTip);
    }

    /// <summary>A screen-filling layer without graphics of its own; its tips column hangs from the top.</summary>
    public static readonly Template TipsPanel = Template.WithTransform<RectangleTransform>(UiManager.TipsPanelName, root =>
    {
        ((RectangleTransform)root.Transform).Stretch();
        RectangleTransform view = WidgetBuilder.Rect(root.Transform, "Scroll View", Vector2.Zero, new Vector2(440f, 300f));
        view.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        // Pivot and anchors both sit at the top centre, so the offset of -70 places the top edge
        // 70 below the screen's, and the view reaches down to 370. Its width of 440 leaves 10 on
        // each side of a tip 420 wide.
        view.Pivot = new Vector2(0.5f, 1f);
        view.AnchoredPosition = new Vector2(0f, -70f);
        RectangleTransform viewport = WidgetBuilder.Rect(view, "Viewport", Vector2.Zero, Vector2.Zero);
        viewport.Stretch();
        viewport.SceneObject.AddComponent<RectClip>();
        RectangleTransform content = WidgetBuilder.Rect(viewport, "Content", Vector2.Zero, Vector2.Zero);
        content.Stretch();
        content.SceneObject.AddComponent<TipsColumn>();
    });

    public static readonly Template Tip = Template.WithTransform<RectangleTransform>(UiManager.TipsName, root =>
    {
        Image background = Background(root, new Vector2(420f, 44f));
        Label text = WidgetBuilder.FillLabel(background.Transform, "Text", "", 18f, TextAlignment.MiddleCenter);
        // The label is stretched over its parent, so this size is a difference from the parent's:
        // 420 - 24 gives 396, a margin of 12 at each end.
        text.RectTransform!.Size = new Vector2(-24f, 0f);
        root.AddComponent<TipsUi>(t =>
        {
            t.text = text;
            // The tip carries the very key its template is registered under, which ties an
            // instance to its own kind.
            t.poolKey = UiManager.UiFolder + UiManager.TipsName;
        });
    });

    public static readonly Template AwardTip = Template.WithTransform<RectangleTransform>(UiManager.TipsAwardName, root =>
    {
        Image background = Background(root, new Vector2(420f, 56f));
        Image icon = WidgetBuilder.Image(background.Transform, "Icon", Vector2.Zero, new Vector2(40f, 40f), WidgetBuilder.Accent);
        icon.RaycastTarget = false;
        icon.RectTransform!.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        icon.RectTransform.AnchoredPosition = new Vector2(36f, 0f);
        Label text = WidgetBuilder.FillLabel(background.Transform, "Text", "", 18f, TextAlignment.MiddleLeft);
        // Makes room for the icon. With centred pivots the icon covers 16 to 56 from the left
        // edge; the label is 420 - 80 = 340 wide and, shifted by 34, runs from 74 to 414.
        text.RectTransform!.Size = new Vector2(-80f, 0f);
        text.RectTransform.AnchoredPosition = new Vector2(34f, 0f);
        root.AddComponent<TipsUi>(t =>
        {
            t.text = text;
            t.icon = icon;
            t.poolKey = UiManager.UiFolder + UiManager.TipsAwardName;
        });
    });

    /// <summary>
    /// Sizes the root and puts the image on the root itself, not on a child, so what is parented to
    /// the returned image hangs directly under the tip. The image ignores the pointer, so a tip
    /// does not block what lies beneath it.
    /// </summary>
    private static Image Background(SceneObject root, Vector2 size)
    {
        ((RectangleTransform)root.Transform).Size = size;
        return root.AddComponent<Image>(i =>
        {
            i.Color = TipBackground;
            i.RaycastTarget = false;
        });
    }
}
