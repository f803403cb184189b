/*
 * Tests the full-size ad view, from a JSON description given to the receiver to the texts, media
 * group, close area and reports to the host. Each test has its own AdViewWorld, and Show delivers
 * a description and runs one frame. Texts and reports are checked right after that, while pictures
 * load over further frames and are awaited with StepUntil. A description that cannot be read
 * leaves the current ad alone, whereas a readable one without an ad takes it down.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.UI.Images;
using Game.channel;

namespace Game.Tests.channel;

public class NativeAdViewTests
{
    private readonly AdViewWorld _world = new();

    private ADCanvasInfo Full => _world.Full;

    private void Show(string description)
    {
        Assert.True(_world.Receiver.Receive("callNaviteData", description));
        _world.Step();
    }

    /// <summary>
    /// A missing object counts as not shown, so callers need no null check of their own.
    /// </summary>
    private static bool Shown(SceneObject? o) => o is not null && o.ActiveSelf;

    /// <summary>
    /// A null group means that the ad is neither shown nor reported, and an empty one that it is
    /// shown without any media group. Thus an empty first picture stops type 2, while type 7 goes
    /// on with its texts alone.
    /// </summary>
    public static TheoryData<int, string, string?> Media => new()
    {
        { 2, "ok.png", "AdImageGroup" },
        { 3, "ok.png", "AdImageGroup" },
        { 104, "ok.png", "AdImageGroup" },
        { 2, "", null },
        { 5, "ok.png", "" },
        { 6, "ok.png", "AdVideoGroup" },
        { 109, "ok.png", "AdVideoGroup" },
        { 9, "", null },
        { 7, "ok.png", "AdSmallGroup" },
        { 7, "", "" },
        { 8, "ok.png", "AdThreeGroup" },
        { 1, "ok.png", "" },
        { 110, "ok.png", "" },
    };

    [Theory]
    [MemberData(nameof(Media))]
    public void The_creative_type_chooses_the_media_and_a_missing_first_picture_stops_the_ad_where_it_must(int type, string picture, string? group)
    {
        // An empty picture becomes a list holding one empty string, so the view meets a first
        // entry that is blank and not a list without entries.
        Show(AdViewWorld.Ad(type, picture.Length == 0 ? [""] : [picture]));

        SceneObject?[] groups = [Full.AdImageGroup, Full.AdSmallGroup, Full.AdThreeGroup, Full.AdVideoGroup];
        if (group is null)
        {
            Assert.False(Shown(Full.NativeAd));
            Assert.Empty(_world.Host.Calls);
            return;
        }
        Assert.True(Shown(Full.NativeAd));
        Assert.Equal([("reportAdShow", "ad-1")], _world.Host.Calls);
        // Compares the names of all visible groups, so a second group left on would fail as surely
        // as a missing one.
        Assert.Equal(group.Length == 0 ? [] : [group], groups.Where(Shown).Select(g => g!.Name));
        Assert.Equal("标题", Full.AdTitle!.Text);
        Assert.Equal("来源", Full.AdSourceText!.Text);
        Assert.Equal("下载", Full.AdBtnText!.Text);
    }

    [Fact]
    public void A_three_picture_ad_puts_the_first_into_the_group_and_each_into_its_own_image()
    {
        Show(AdViewWorld.Ad(8, ["ok.png", "photo.jpg", "ok.png"]));
        Image group = Full.AdThreeGroup!.GetComponent<Image>()!;

        Assert.True(_world.StepUntil(() => Full.AdThreeImages.All(i => i!.Sprite is not null) && group.Sprite is not null));
        // Three pictures make four requests, since the first is loaded for the group's image and
        // again for its own. The repeated ok.png is not shared either: it is asked for three times
        // and photo.jpg once.
        Assert.Equal(4, _world.Pictures.Asked.Count);
        Assert.Equal(4, _world.Runtime.Log.Count(LogLevel.Info, "图片加载完成"));
    }

    [Theory]
    [InlineData(true, 120f / 255f)]
    [InlineData(false, 0f)]
    public void The_close_area_is_sized_and_placed_by_the_ad_and_only_seen_in_a_test(bool isTest, float alpha)
    {
        Show(AdViewWorld.Ad(5, ["ok.png"], isTest: isTest));
        Image area = Full.AdCloseBtn!;

        // The area keeps its size and place in both cases; outside a test it is merely
        // transparent.
        Assert.Equal(alpha, area.Color.A, 4);
        Assert.Equal((0f, 1f, 34f / 255f), (area.Color.R, area.Color.G, area.Color.B));
        Assert.Equal(new Vector2(80f, 30f), area.RectTransform!.Size);
        Assert.Equal(new Vector2(12f, -7f), area.RectTransform.AnchoredPosition);
        Assert.True(Full.AdCloseIconBtn);
        Assert.False(Full.AdTextGroupBtn);
    }

    [Theory]
    [InlineData("ok.png", true, null)]
    [InlineData("photo.jpg", true, null)]
    [InlineData("missing.png", false, "404")]
    [InlineData("page.png", false, "not a PNG or JPEG")]
    [InlineData("slow.png", false, "did not arrive within 0.3 seconds")]
    [InlineData("ftp://ads.test/ok.png", false, "not an http or https address")]
    public void A_picture_that_cannot_be_had_leaves_its_image_empty_and_the_ad_shown(string picture, bool arrives, string? warning)
    {
        // Has to be shortened before Show, which starts the load. The limit also appears in the
        // expected warning text.
        if (picture == "slow.png") Full.imageTimeout = 0.3f;
        Show(AdViewWorld.Ad(2, [picture]));
        Image image = Full.AdImage!;
        // Ends on success or on the first warning, so the failing cases do not have to wait for a
        // picture that never comes.
        bool settled = _world.StepUntil(() => _world.Runtime.Log.Contains(LogLevel.Info, "图片加载完成") || _world.Warnings.Count > 0);

        Assert.True(settled);
        Assert.Equal(arrives, image.Sprite is not null);
        // An image without a sprite is made fully transparent, as it would otherwise be drawn as a
        // plain coloured box.
        Assert.Equal(arrives ? 1f : 0f, image.Color.A);
        if (warning is null) Assert.Empty(_world.Warnings);
        else Assert.Contains(warning, Assert.Single(_world.Warnings));
        Assert.True(Shown(Full.NativeAd));
        // The ad is reported once whether or not its picture arrives.
        Assert.Equal([("reportAdShow", "ad-1")], _world.Host.Calls);
    }

    [Fact]
    public void An_address_no_one_answers_is_tried_and_warned_of_while_the_frames_go_on()
    {
        UseTheRealClient();
        // A loopback address where no listener is expected, so the connection fails without
        // needing an outside network.
        Show(AdViewWorld.Ad(2, ["http://127.0.0.1:1/ad.png"]));
        long frame = _world.Runtime.Clock.FrameCount;

        Assert.True(_world.StepUntil(() => _world.Warnings.Count > 0));
        Assert.Contains("http://127.0.0.1:1/ad.png could not be loaded", Assert.Single(_world.Warnings));
        // The frame count has moved on during the wait, which shows that the load does not hold up
        // the game loop.
        Assert.True(_world.Runtime.Clock.FrameCount > frame);
        Assert.Null(Full.AdImage!.Sprite);
        Assert.True(Shown(Full.NativeAd));
    }

    [Fact]
    public void A_new_ad_drops_the_pictures_still_coming_for_the_last()
    {
        Show(AdViewWorld.Ad(2, ["slow.png"], adId: "first"));
        // Replaces the first ad while its slow picture is still on the way.
        Show(AdViewWorld.Ad(7, ["ok.png"], adId: "second"));

        Assert.True(_world.StepUntil(() => Full.AdSmallImage!.Sprite is not null));
        // Gives the abandoned picture thirty more frames in which it could wrongly appear. It must
        // neither fill its image nor leave a warning for having been dropped.
        _world.Step(30);
        Assert.Null(Full.AdImage!.Sprite);
        Assert.False(Shown(Full.AdImageGroup));
        Assert.Empty(_world.Warnings);
        Assert.Equal(["first", "second"], _world.Host.Calls.Select(c => c.Parameter));
    }

    [Fact]
    public void The_buttons_report_by_the_shown_ad_and_clicks_wait_for_one()
    {
        // No ad has been shown yet, so there is no identifier to report by and both presses are
        // ignored.
        Full.clickNativeBtn();
        Full.onNativeDownload();
        Assert.Empty(_world.Host.Calls);

        Show(AdViewWorld.Ad(5, ["ok.png"], adId: "ad-9"));
        Full.clickNativeBtn();
        Full.onNativeDownload();
        Full.clickNativeCloseBg();
        // Of this press and the one on the close background only one adds a click. For this kind
        // of description AdCloseIconBtn is true and AdTextGroupBtn false.
        Full.clickNativeTextGroup();
        Full.onNativeClose();
        // The identifier outlives the closing, so this press is still reported as ad-9 although
        // the view is hidden and its title emptied.
        Full.clickNativeBtn();

        Assert.Equal(
            ["reportAdShow", "reportAdClick", "startDownload", "reportAdClick", "reportAdclose", "reportAdClick"],
            _world.Host.Calls.Select(c => c.Method));
        Assert.All(_world.Host.Calls, c => Assert.Equal("ad-9", c.Parameter));
        Assert.False(Shown(Full.NativeAd));
        Assert.Equal("", Full.AdTitle!.Text);
    }

    [Fact]
    public void The_native_side_closing_the_ad_reports_nothing()
    {
        Show(AdViewWorld.Ad(2, ["ok.png"]));
        _world.Host.Calls.Clear();
        // Unlike onNativeClose, which sends "reportAdclose", a close that the native side asked
        // for is not reported back to it.
        _world.Receiver.Receive("hideNavite", "");

        Assert.False(Shown(Full.NativeAd));
        Assert.Empty(_world.Host.Calls);
    }

    /// <summary>
    /// Covers an empty text, a cut-off one, wrong types and wrong roots. The last is well-formed
    /// JSON that only its length sets apart: its title has 1024 * 1024 = 1,048,576 characters.
    /// </summary>
    public static TheoryData<string> Malformed => new()
    {
        "",
        "{\"code\":200,\"adList\":[{\"adId\":\"x\"",
        "{\"code\":\"200\",\"adList\":[]}",
        "{\"code\":200,\"adList\":{\"adId\":3}}",
        "[1,2,3]",
        "null",
        "{\"code\":200,\"adList\":[{\"title\":\"" + new string('长', 1024 * 1024) + "\"}]}",
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_description_is_warned_of_and_changes_nothing(string description)
    {
        Show(AdViewWorld.Ad(2, ["ok.png"], adId: "shown"));
        // The picture has to be in place first; otherwise the later check of the sprite could not
        // show that the bad text left it untouched.
        Assert.True(_world.StepUntil(() => Full.AdImage!.Sprite is not null));
        _world.Host.Calls.Clear();
        Show(description);

        Assert.Equal(["原生加载失败"], _world.Warnings);
        Assert.True(Shown(Full.NativeAd));
        Assert.Equal("标题", Full.AdTitle!.Text);
        Assert.NotNull(Full.AdImage!.Sprite);
        Assert.Equal("shown", Full.adId);
        Assert.Empty(_world.Host.Calls);
    }

    /// <summary>
    /// Here the earlier ad is taken down, in contrast to a malformed text. An error code does so
    /// silently, while code 200 with an empty or null list also gives one warning.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":404}", false)]
    [InlineData("{\"code\":200,\"adList\":[]}", true)]
    [InlineData("{\"code\":200,\"adList\":null}", true)]
    public void A_description_without_an_ad_shows_none(string description, bool warns)
    {
        Show(AdViewWorld.Ad(2, ["ok.png"]));
        _world.Host.Calls.Clear();
        Show(description);

        Assert.False(Shown(Full.NativeAd));
        Assert.Empty(_world.Host.Calls);
        Assert.Equal(warns ? 1 : 0, _world.Warnings.Count);
    }

    [Fact]
    public void The_canvas_fits_a_landscape_screen_by_height()
    {
        var canvas = Full.GetComponent<Engine.UI.Canvas>()!;

        Assert.Equal(new Vector2(1024f, 576f), canvas.ReferenceResolution);
        // A match of 1 gives the height full weight, so the width does not affect the scale.
        Assert.Equal(1f, canvas.Match);
    }

    /// <summary>
    /// The client is static, so this has to run after AdViewWorld is built and before Show, whose
    /// picture request is meant to go out through it.
    /// </summary>
    private static void UseTheRealClient() => Game.shell.GameManager.imageClient = new HttpClient();
}
