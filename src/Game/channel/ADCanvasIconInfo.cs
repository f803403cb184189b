using System.Text.Json;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.channel;

/// <summary>
/// The floating icon ad, drawn from the native side's description at the screen edge its "icon" part
/// names: a mini icon (type 2) or an icon-sized native ad with the full view's media. It reports as the
/// full view does, with "icon_" before each report.
/// </summary>
public sealed class ADCanvasIconInfo : NativeAdView, INativeIconAdView
{
    public SceneObject? Icon_NativeGroup;
    public SceneObject? Icon_miniAD;
    public Image? Icon_miniAdImage;
    public Image? Icon_miniAdCloseBtn;
    public Button? Icon_miniAdCloseIcon;
    public SceneObject? Icon_NativeAd;
    public SceneObject? Icon_AdImageGroup;
    public Image? Icon_AdImage;
    public SceneObject? Icon_AdTextGroup;
    public SceneObject? Icon_AdSmallGroup;
    public Image? Icon_AdSmallImage;
    public SceneObject? Icon_AdThreeGroup;
    public List<Image?> Icon_AdThreeImages = [];
    public SceneObject? Icon_AdVideoGroup;
    public Image? Icon_Advideo;
    public Image? Icon_AdCloseBtn;
    public Button? Icon_AdCloseIcon;
    public TextGraphic? Icon_AdSourceText;
    public TextGraphic? Icon_AdTitle;

    protected override string ReportPrefix => "icon_";
    protected override SceneObject? ImageGroup => Icon_AdImageGroup;
    protected override Image? BigImage => Icon_AdImage;
    protected override SceneObject? SmallGroup => Icon_AdSmallGroup;
    protected override Image? SmallImage => Icon_AdSmallImage;
    protected override Image? ThreeGroupImage => Icon_AdThreeGroup?.GetComponent<Image>();
    protected override IReadOnlyList<Image?> ThreeImages => Icon_AdThreeImages;
    protected override SceneObject? VideoGroup => Icon_AdVideoGroup;
    protected override Image? VideoImage => Icon_Advideo;
    protected override TextGraphic? SourceText => Icon_AdSourceText;
    protected override TextGraphic? TitleText => Icon_AdTitle;

    public void showNativeAD(RyxNaviteAdData data)
    {
        infoNative();
        Log.Info(JsonSerializer.Serialize(data, LogJson));
        if (FirstAd(data) is not { } item) return;
        Icon_AdSourceText?.Text = item.source ?? "";
        Icon_AdTitle?.Text = item.title ?? "";
        RyxIconAd icon = data.icon ?? new RyxIconAd();
        if (Icon_NativeAd?.Transform is RectangleTransform nativeRect) positionAssay(nativeRect, icon);
        if (Icon_miniAD?.Transform is RectangleTransform miniRect) positionAssay(miniRect, icon);
        RyxADConfig config = data.config ?? new RyxADConfig();
        if (icon.type == 2)
        {
            PlaceCloseArea(Icon_miniAdCloseBtn, config);
            showADMiniImage(string.IsNullOrEmpty(item.icon) ? item.imgUrlList is { Count: > 0 } urls ? urls[0] ?? "" : "" : item.icon);
            Icon_miniAD?.SetActive(true);
        }
        else
        {
            PlaceCloseArea(Icon_AdCloseBtn, config);
            if (!ShowMedia(item)) return;
            Icon_NativeAd?.SetActive(true);
        }
        Icon_NativeGroup?.SetActive(true);
        adId = item.adId ?? "";
        Report("reportAdShow");
    }

    /// <summary>Empties the view: the mini icon, the icon ad and its media hidden, texts and pictures cleared.</summary>
    public void infoNative()
    {
        Icon_miniAD?.SetActive(false);
        Icon_NativeAd?.SetActive(false);
        ResetMedia();
        if (Icon_miniAdImage is null) return;
        Icon_miniAdImage.Sprite = null;
        Icon_miniAdImage.Color = Icon_miniAdImage.Color.WithAlpha(0f);
    }

    public void showADMiniImage(string url)
    {
        if (url.Length > 0 && Icon_miniAdImage is not null) StartRoutine(DonwoladPic(url, Icon_miniAdImage));
    }

    /// <summary>
    /// Places <paramref name="rect"/> at the edges <paramref name="icon"/> names, its margins inside the
    /// screen, and keeps it on the screen (this canvas's size) whatever the margins.
    /// </summary>
    public void positionAssay(RectangleTransform rect, RyxIconAd icon)
    {
        float hw = rect.Size.X / 2f, hh = rect.Size.Y / 2f;
        Vector2 screen = ScreenSize(rect);
        float anchorX, x, anchorY, y;
        switch (icon.horizontal)
        {
            case "left": anchorX = 0f; x = hw + icon.horizontal_num; break;
            case "right": anchorX = 1f; x = -(hw + icon.horizontal_num); break;
            default: anchorX = 0.5f; x = icon.horizontal_num; break;
        }
        switch (icon.vertical)
        {
            case "top": anchorY = 1f; y = -(hh + icon.vertical_num); break;
            case "bottom": anchorY = 0f; y = hh + icon.vertical_num; break;
            default: anchorY = 0.5f; y = icon.vertical_num; break;
        }
        if (x > 0f && x > screen.X - hw) x = screen.X - hw;
        if (x <= 0f && -x > screen.X - hw) x = -(screen.X - hw);
        if (y > 0f && y > screen.Y - hh) y = screen.Y - hh;
        if (y <= 0f && -y > screen.Y - hh) y = -(screen.Y - hh);
        rect.SetAnchors(new Vector2(anchorX, anchorY), new Vector2(anchorX, anchorY));
        rect.AnchoredPosition = new Vector2(x, y);
    }

    public void setIconShow(bool show) => Icon_NativeGroup?.SetActive(show);

    public void onNativeClose()
    {
        Log.Info("关闭广告");
        Icon_NativeGroup?.SetActive(false);
        infoNative();
        Report("reportAdclose");
    }

    public void onCallNativeClose()
    {
        Icon_NativeGroup?.SetActive(false);
        infoNative();
    }

    /// <summary>The screen the icon sits on, in its canvas's units: the size of its root rectangle.</summary>
    private static Vector2 ScreenSize(RectangleTransform rect) =>
        rect.Root is RectangleTransform root ? root.Rect.Size : new Vector2(rect.Runtime.Application.Screen.Width, rect.Runtime.Application.Screen.Height);
}
