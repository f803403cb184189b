/*
 * Follows ad messages from the receiver to the views found in the scene. A description is parsed
 * into RyxNaviteAdData and passed to showNativeAD, the hide messages call onCallNativeClose, and
 * IconSetActive calls setIconShow. Small views that note what they are given take the place of the
 * real canvases, so routing and parsing are tested alone. A text that cannot be read, or a view
 * that is missing, ends in one warning.
 */
using Engine.Logging;
using Engine.Scenes;
using Game.channel;

namespace Game.Tests.channel;

public class NativeAdFeedTests
{
    private sealed class FullView : Component, INativeAdView
    {
        public readonly List<string> Seen = [];

        /// <summary>
        /// Reads the first ad without a check, so a description sent to this view needs at least
        /// one entry in adList.
        /// </summary>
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

    /// <summary>
    /// One text serves both routes: FullView notes the code, adId and closeBtnWidth, IconView the
    /// icon part. It is a constant so that InlineData can use it too.
    /// </summary>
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
        // Both views sit on one object, so the two lists at the end also show that neither gets
        // the other's messages.
        IconView icon = canvas.AddComponent<IconView>();

        _receiver.Receive("callNaviteData", Ad);
        _receiver.Receive("callIconNaviteData", Ad);
        _receiver.Receive("hideNavite", "");
        _receiver.Receive("IconSetActive", "true");
        // Arrives as false, since only lower-case "true" counts; hence "icon False" in the
        // expected list.
        _receiver.Receive("IconSetActive", "True");
        _receiver.Receive("hideIconNavite", "");

        Assert.Equal(["show 200 ad-7 40", "close"], full.Seen);
        Assert.Equal(["show right 20", "icon True", "icon False", "close"], icon.Seen);
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Warning));
    }

    /// <summary>
    /// No view exists in these cases. An unreadable text still gives only its own warning, so
    /// parsing fails before the missing view is noticed. A code in quotes and a bare null count as
    /// unreadable too.
    /// </summary>
    [Theory]
    [InlineData("callNaviteData", "{\"code\":\"200\"}", "原生加载失败")]
    [InlineData("callNaviteData", "", "原生加载失败")]
    [InlineData("callIconNaviteData", "{not json", "原生ICON加载失败")]
    [InlineData("callNaviteData", "{\"code\":200,\"adList\":[{\"title\":\"好\\uD83D\"}]}", "原生加载失败")]
    [InlineData("callNaviteData", "null", "原生加载失败")]
    [InlineData("callNaviteData", Ad, "请添加广告预制体")]
    [InlineData("hideNavite", "", "请添加广告预制体")]
    [InlineData("callIconNaviteData", Ad, "请添加ICON广告预制体")]
    [InlineData("hideIconNavite", "", "请添加ICON广告预制体")]
    [InlineData("IconSetActive", "true", "请添加ICON广告预制体")]
    public void A_bad_ad_or_a_missing_view_is_logged(string method, string argument, string warning)
    {
        // True means only that the method name was accepted; trouble with the argument or the view
        // shows in the log alone.
        Assert.True(_receiver.Receive(method, argument));
        Assert.Equal([warning], _runtime.Log.TextsOf(LogLevel.Warning));
    }

    // Half a surrogate pair raw in the text (a title cut inside an emoji); not enumerated at discovery,
    // which would mend it into a replacement character.
    public static TheoryData<string, string, string> RawHalfPairs => new()
    {
        { "callNaviteData", "{\"code\":200,\"adList\":[{\"title\":\"好\uD83D\"}]}", "原生加载失败" },
        { "callIconNaviteData", "{\"icon\":{\"horizontal\":\"\uDC00\"}}", "原生ICON加载失败" },
    };

    /// <summary>
    /// These texts come from member data because InlineData cannot carry them: attribute strings
    /// are stored as UTF-8, which has no form for half a pair.
    /// </summary>
    [Theory]
    [MemberData(nameof(RawHalfPairs), DisableDiscoveryEnumeration = true)]
    public void An_ad_with_half_a_surrogate_pair_is_logged_as_unreadable(string method, string argument, string warning) =>
        A_bad_ad_or_a_missing_view_is_logged(method, argument, warning);

    /// <summary>
    /// The cases put null at each depth: whole members, an entry of adList, an entry inside a list,
    /// and single strings. Views read these members without checks, so filling them in is the
    /// parser's duty.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":200,\"adList\":null,\"config\":null,\"icon\":null}")]
    [InlineData("{\"code\":200,\"adList\":[null,{\"adId\":null,\"title\":null,\"imgUrlList\":null,\"videoUrlList\":[null],\"videoRatio\":null}]}")]
    [InlineData("{\"code\":200,\"icon\":{\"horizontal\":null,\"vertical\":null},\"adList\":[{\"source\":null,\"desc\":null,\"icon\":null,\"logoUrl\":null,\"clickBtnTxt\":null}]}")]
    public void Null_members_of_an_ad_are_filled_in_so_no_view_meets_a_null(string ad)
    {
        var seen = new List<RyxNaviteAdData>();
        SceneObject canvas = _runtime.CreateObject("ADCanvas");
        // Gives the view the test's own list, so the data can be read without keeping hold of the
        // view.
        canvas.AddComponent<RecordingView>(v => v.Seen = seen);

        _receiver.Receive("callNaviteData", ad);

        RyxNaviteAdData data = Assert.Single(seen);
        Assert.NotNull(data.adList);
        Assert.NotNull(data.config);
        Assert.NotNull(data.icon);
        Assert.NotNull(data.icon.horizontal);
        Assert.NotNull(data.icon.vertical);
        // Assert.All also passes on an empty list, so a null adList may become one; only entries
        // that exist are held to the rule.
        Assert.All(data.adList, item =>
        {
            Assert.NotNull(item);
            Assert.All(new[] { item.adId, item.title, item.desc, item.source, item.icon, item.logoUrl, item.clickBtnTxt }, Assert.NotNull);
            Assert.All(new[] { item.imgUrlList, item.videoUrlList, item.videoRatio }, list =>
            {
                Assert.NotNull(list);
                Assert.All(list, Assert.NotNull);
            });
        });
    }

    /// <summary>
    /// Keeps the data object itself where FullView keeps a line of text, so the test can examine
    /// each member afterwards.
    /// </summary>
    private sealed class RecordingView : Component, INativeAdView
    {
        public List<RyxNaviteAdData> Seen = [];

        public void showNativeAD(RyxNaviteAdData data) => Seen.Add(data);

        public void onCallNativeClose() { }
    }
}
