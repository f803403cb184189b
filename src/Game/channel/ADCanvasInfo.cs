using System.Text.Json;
using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.channel;

/// <summary>
/// The full native ad, drawn from the native side's description: its picture (big, small, three, or a
/// video's still) by creative type, title, source, the call-to-action button, the close button and the
/// close area the description places. It reports the show, clicks, the download button and the player's
/// close. Its canvas fits a landscape or portrait screen on the first frame.
/// </summary>
public sealed class ADCanvasInfo : NativeAdView, INativeAdView
{
    public SceneObject? NativeAd;
    public SceneObject? AdImageGroup;
    public Image? AdImage;
    public SceneObject? AdTextGroup;
    public SceneObject? AdSmallGroup;
    public Image? AdSmallImage;
    public SceneObject? AdThreeGroup;
    public List<Image?> AdThreeImages = [];
    public SceneObject? AdVideoGroup;
    public Image? Advideo;
    public Image? AdCloseBtn;
    public Button? AdCloseIcon;
    public Button? AdBtn;
    public TextGraphic? AdBtnText;
    public TextGraphic? AdSourceText;
    public TextGraphic? AdTitle;

    protected override string ReportPrefix => "";
    protected override SceneObject? ImageGroup => AdImageGroup;
    protected override Image? BigImage => AdImage;
    protected override SceneObject? SmallGroup => AdSmallGroup;
    protected override Image? SmallImage => AdSmallImage;
    protected override Image? ThreeGroupImage => AdThreeGroup?.GetComponent<Image>();
    protected override IReadOnlyList<Image?> ThreeImages => AdThreeImages;
    protected override SceneObject? VideoGroup => AdVideoGroup;
    protected override Image? VideoImage => Advideo;
    protected override TextGraphic? SourceText => AdSourceText;
    protected override TextGraphic? TitleText => AdTitle;

    protected override void OnFirstFrame()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        bool landscape = Runtime.Application.Screen.Width > Runtime.Application.Screen.Height;
        canvas.Scaling = CanvasScaling.FitReference;
        canvas.ReferenceResolution = landscape ? new Vector2(1024f, 576f) : new Vector2(576f, 1024f);
        canvas.Match = landscape ? 1f : 0f;
    }

    /// <summary>Shows the ad of <paramref name="data"/> in place of any shown before; nothing for a code other than 200.</summary>
    public void showNativeAD(RyxNaviteAdData data)
    {
        NativeAd?.SetActive(false);
        infoNative();
        Log.Info(JsonSerializer.Serialize(data, LogJson));
        if (FirstAd(data) is not { } item) return;
        AdSourceText?.Text = item.source ?? "";
        AdBtnText?.Text = item.clickBtnTxt ?? "";
        AdTitle?.Text = item.title ?? "";
        RyxADConfig config = data.config ?? new RyxADConfig();
        Log.Info(JsonSerializer.Serialize(config, LogJson));
        PlaceCloseArea(AdCloseBtn, config);
        if (!ShowMedia(item)) return;
        NativeAd?.SetActive(true);
        adId = item.adId ?? "";
        Report("reportAdShow");
    }

    /// <summary>Empties the view: media groups hidden, texts and pictures cleared.</summary>
    public void infoNative()
    {
        ResetMedia();
        AdBtnText?.Text = "";
    }

    public void onNativeClose()
    {
        Log.Info("关闭广告");
        NativeAd?.SetActive(false);
        infoNative();
        Report("reportAdclose");
    }

    /// <summary>The native side closes the ad: no report.</summary>
    public void onCallNativeClose()
    {
        NativeAd?.SetActive(false);
        infoNative();
    }
}
