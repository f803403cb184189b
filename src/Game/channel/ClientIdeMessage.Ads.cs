using System.Text.Json;

namespace Game.channel;

// The native ad feed: descriptions to show and requests to close, passed on to the ad views of the scene.
public partial class ClientIdeMessage
{
    private const string NoView = "请添加广告预制体";
    private const string NoIconView = "请添加ICON广告预制体";

    private static readonly JsonSerializerOptions AdJson = new() { IncludeFields = true };

    /// <summary>The longest ad description read, in characters; a real one is a few kilobytes.</summary>
    public const int MaximumAdText = 64 * 1024;

    public void callNaviteData(string ad) =>
        ShowAd<INativeAdView>(ad, "原生加载失败", NoView, (view, data) => view.showNativeAD(data), nameof(callNaviteData));

    public void callIconNaviteData(string ad) =>
        ShowAd<INativeIconAdView>(ad, "原生ICON加载失败", NoIconView, (view, data) => view.showNativeAD(data), nameof(callIconNaviteData));

    public void hideNavite() => WithView<INativeAdView>(NoView, view => view.onCallNativeClose(), nameof(hideNavite));

    public void hideIconNavite() => WithView<INativeIconAdView>(NoIconView, view => view.onCallNativeClose(), nameof(hideIconNavite));

    /// <summary>Shows the icon ad group exactly when <paramref name="type"/> is "true".</summary>
    public void IconSetActive(string type) =>
        WithView<INativeIconAdView>(NoIconView, view => view.setIconShow(type == "true"), nameof(IconSetActive));

    private void ShowAd<TView>(string ad, string unreadable, string noView, Action<TView, RyxNaviteAdData> show, string receiver)
        where TView : class
    {
        Log.Info("接受到调用命令================>");
        RyxNaviteAdData? data = ReadAd(ad);
        if (data is null) Log.Warning(unreadable);
        else WithView<TView>(noView, view => show(view, data), receiver);
    }

    /// <summary>Runs <paramref name="act"/> on the scene's view of that kind, or logs <paramref name="noView"/>.</summary>
    private void WithView<TView>(string noView, Action<TView> act, string receiver) where TView : class
    {
        TView? view = FindComponent<TView>();
        if (view is null) Log.Warning(noView);
        else Run(() => act(view), receiver);
    }

    private static RyxNaviteAdData? ReadAd(string? ad)
    {
        try
        {
            RyxNaviteAdData? data = string.IsNullOrEmpty(ad) || ad.Length > MaximumAdText ? null : JsonSerializer.Deserialize<RyxNaviteAdData>(ad, AdJson);
            return data is null ? null : Filled(data);
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            // Not an ad, or text holding half a surrogate pair (a title cut inside an emoji).
            return null;
        }
    }

    // The native side may send null for any member: each is filled in with its empty value, so no view meets a null.
    private static RyxNaviteAdData Filled(RyxNaviteAdData data)
    {
        data.adList = data.adList is null ? [] : data.adList.ConvertAll(item => Filled(item ?? new RyxNaviteAdItem()));
        data.config ??= new RyxADConfig();
        data.icon ??= new RyxIconAd();
        data.icon.horizontal ??= "";
        data.icon.vertical ??= "";
        return data;
    }

    private static RyxNaviteAdItem Filled(RyxNaviteAdItem item)
    {
        item.adId ??= "";
        item.title ??= "";
        item.desc ??= "";
        item.source ??= "";
        item.icon ??= "";
        item.logoUrl ??= "";
        item.clickBtnTxt ??= "";
        item.imgUrlList = Texts(item.imgUrlList);
        item.videoUrlList = Texts(item.videoUrlList);
        item.videoRatio = Texts(item.videoRatio);
        return item;
    }

    private static List<string> Texts(List<string>? list) => list is null ? [] : list.ConvertAll(text => text ?? "");
}
