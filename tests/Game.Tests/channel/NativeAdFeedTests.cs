using Engine.Logging;
using Engine.Scenes;
using Game.channel;

namespace Game.Tests.channel;

public class NativeAdFeedTests
{
    private sealed class FullView : Component, INativeAdView
    {
        public readonly List<string> Seen = [];

        public void showNativeAD(RyxNaviteAdData data) => Seen.Add($"show {data.code} {data.adList[0].adId} {data.config.closeBtnWidth}");

        public void onCallNativeClose() => Seen.Add("close");
    }

    private sealed class IconView : Component, INativeIconAdView
    {
        public readonly List<string> Seen = [];

        public void showNativeAD(RyxNaviteAdData data) => Seen.Add($"show {data.icon.horizontal} {data.icon.horizontal_num}");

        public void onCallNativeClose() => Seen.Add("close");

        public void setIconShow(bool show) => Seen.Add("icon " + show);
    }

    private const string Ad =
        "{\"code\":200,\"adList\":[{\"adId\":\"ad-7\",\"creativeType\":7,\"imgUrlList\":[\"\"]}],"
        + "\"config\":{\"closeBtnWidth\":40,\"isTest\":true},\"icon\":{\"type\":2,\"horizontal\":\"right\",\"horizontal_num\":20}}";

    private readonly Runtime _runtime = new();
    private readonly ClientIdeMessage _receiver;

    public NativeAdFeedTests()
    {
        ClientIdeSystem.HostActivity = new RecordingHost();
        _receiver = _runtime.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>();
    }

    [Fact]
    public void Ads_reach_the_views_of_the_scene()
    {
        SceneObject canvas = _runtime.CreateObject("ADCanvas");
        FullView full = canvas.AddComponent<FullView>();
        IconView icon = canvas.AddComponent<IconView>();

        _receiver.Receive("callNaviteData", Ad);
        _receiver.Receive("callIconNaviteData", Ad);
        _receiver.Receive("hideNavite", "");
        _receiver.Receive("IconSetActive", "true");
        _receiver.Receive("IconSetActive", "True");
        _receiver.Receive("hideIconNavite", "");

        Assert.Equal(["show 200 ad-7 40", "close"], full.Seen);
        Assert.Equal(["show right 20", "icon True", "icon False", "close"], icon.Seen);
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Theory]
    [InlineData("callNaviteData", "{\"code\":\"200\"}", "原生加载失败")]
    [InlineData("callNaviteData", "", "原生加载失败")]
    [InlineData("callIconNaviteData", "{not json", "原生ICON加载失败")]
    [InlineData("callNaviteData", Ad, "请添加广告预制体")]
    [InlineData("hideNavite", "", "请添加广告预制体")]
    [InlineData("callIconNaviteData", Ad, "请添加ICON广告预制体")]
    [InlineData("hideIconNavite", "", "请添加ICON广告预制体")]
    [InlineData("IconSetActive", "true", "请添加ICON广告预制体")]
    public void A_bad_ad_or_a_missing_view_is_logged(string method, string argument, string warning)
    {
        Assert.True(_receiver.Receive(method, argument));
        Assert.Equal([warning], _runtime.Log.TextsOf(LogLevel.Warning));
    }
}
