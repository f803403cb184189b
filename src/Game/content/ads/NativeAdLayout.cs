using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.channel;

namespace Game.content.ads;

/// <summary>
/// The full native ad on its own canvas ("NativeAdCanvas"): over a dimmed screen a card with the ad's
/// picture (one big, a small one, three side by side, or a video's still with a play button), its title
/// and source, the call-to-action button, a "×" in the corner and the close area the ad places.
/// </summary>
public static class NativeAdLayout
{
    public const string Name = "NativeAdCanvas";

    /// <summary>Above the game's canvas (30), below the native side's own screens (1000).</summary>
    public const int SortOrder = 40;

    private static readonly Vector2 Media = new(560f, 250f);

    public static ADCanvasInfo Build(Runtime runtime)
    {
        Canvas canvas = WidgetBuilder.Canvas(runtime, Name, SortOrder);
        ADCanvasInfo view = canvas.SceneObject.AddComponent<ADCanvasInfo>();

        RectangleTransform root = WidgetBuilder.Rect(canvas.Transform, "NativeAd", Vector2.Zero, Vector2.Zero);
        root.Stretch();
        WidgetBuilder.Panel(root, "Backdrop", new Color(0f, 0f, 0f, 0.55f));
        Image card = WidgetBuilder.Image(root, "Card", Vector2.Zero, new Vector2(600f, 420f), AdStyle.Card);
        Transform c = card.Transform;
        var mediaAt = new Vector2(0f, 55f);

        AdMedia media = AdMedia.Build(c, "", mediaAt, Media, 210f, new Vector2(176f, 132f), view);

        RectangleTransform textGroup = WidgetBuilder.Rect(c, "AdTextGroup", new Vector2(-80f, -125f), new Vector2(400f, 84f));
        Label title = AdStyle.Text(textGroup, "AdTitle", 22f, AdStyle.Ink, new Vector2(0f, 16f), new Vector2(400f, 34f), TextAlignment.MiddleLeft);
        Label source = AdStyle.Text(textGroup, "AdSourceText", 15f, AdStyle.Quiet, new Vector2(0f, -20f), new Vector2(400f, 26f), TextAlignment.MiddleLeft);
        AdStyle.Area(textGroup, view, nameof(ADCanvasInfo.clickNativeTextGroup));

        Button action = AdStyle.ActionButton(c, "AdBtn", new Vector2(205f, -125f), new Vector2(150f, 50f), 19f, view, nameof(ADCanvasInfo.onNativeDownload));
        AdStyle.BadgeOn(c, new Vector2(-270f, 195f));
        Button close = AdStyle.CloseIcon(c, "AdCloseIcon", new Vector2(282f, 192f), 34f, view, nameof(ADCanvasInfo.onNativeClose));
        Image closeArea = AdStyle.CloseArea(c, "AdCloseBtn", view, nameof(ADCanvasInfo.clickNativeCloseBg));

        view.NativeAd = root.SceneObject;
        view.AdImageGroup = media.ImageGroup;
        view.AdImage = media.Image;
        view.AdTextGroup = textGroup.SceneObject;
        view.AdSmallGroup = media.SmallGroup;
        view.AdSmallImage = media.Small;
        view.AdThreeGroup = media.ThreeGroup;
        view.AdThreeImages = media.Three;
        view.AdVideoGroup = media.VideoGroup;
        view.Advideo = media.Video;
        view.AdCloseBtn = closeArea;
        view.AdCloseIcon = close;
        view.AdBtn = action;
        view.AdBtnText = action.SceneObject.GetComponentInChildren<Label>();
        view.AdSourceText = source;
        view.AdTitle = title;

        root.SceneObject.SetActive(false);
        return view;
    }
}
