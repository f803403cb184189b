using System.Text.Json;

namespace Game.channel;

// The native ad feed: descriptions to show and requests to close, passed on to the ad views of the scene.
public partial class ClientIdeMessage
{
    private const string NoView = "请添加广告预制体";
    private const string NoIconView = "请添加ICON广告预制体";

    private static readonly JsonSerializerOptions AdJson = new() { IncludeFields = true };

    public void callNaviteData(string ad)
    {
        Log.Info("接受到调用命令================>");
        RyxNaviteAdData? data = ReadAd(ad);
        if (data is null)
        {
            Log.Warning("原生加载失败");
            return;
        }
        INativeAdView? view = FindComponent<INativeAdView>();
        if (view is null) Log.Warning(NoView);
        else Run(() => view.showNativeAD(data), nameof(callNaviteData));
    }

    public void callIconNaviteData(string ad)
    {
        Log.Info("接受到调用命令================>");
        RyxNaviteAdData? data = ReadAd(ad);
        if (data is null)
        {
            Log.Warning("原生ICON加载失败");
            return;
        }
        INativeIconAdView? view = FindComponent<INativeIconAdView>();
        if (view is null) Log.Warning(NoIconView);
        else Run(() => view.showNativeAD(data), nameof(callIconNaviteData));
    }

    public void hideNavite()
    {
        INativeAdView? view = FindComponent<INativeAdView>();
        if (view is null) Log.Warning(NoView);
        else Run(view.onCallNativeClose, nameof(hideNavite));
    }

    public void hideIconNavite()
    {
        INativeIconAdView? view = FindComponent<INativeIconAdView>();
        if (view is null) Log.Warning(NoIconView);
        else Run(view.onCallNativeClose, nameof(hideIconNavite));
    }

    /// <summary>Shows the icon ad group exactly when <paramref name="type"/> is "true".</summary>
    public void IconSetActive(string type)
    {
        INativeIconAdView? view = FindComponent<INativeIconAdView>();
        if (view is null) Log.Warning(NoIconView);
        else Run(() => view.setIconShow(type == "true"), nameof(IconSetActive));
    }

    private static RyxNaviteAdData? ReadAd(string? ad)
    {
        try
        {
            return string.IsNullOrEmpty(ad) ? null : JsonSerializer.Deserialize<RyxNaviteAdData>(ad, AdJson);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
