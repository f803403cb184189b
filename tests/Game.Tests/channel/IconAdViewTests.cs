/*
 * Checks the icon ad view as the receiver's messages drive it. A JSON description arrives, the
 * view chooses between a mini icon and the full media, places it by the description's icon part,
 * and reports to the host under names that begin with "icon_". AdViewWorld supplies the receiver,
 * view, pictures and recording host. Show delivers a description and runs a frame; pictures may
 * come later and are awaited with StepUntil.
 */
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Game.channel;

namespace Game.Tests.channel;

public class IconAdViewTests
{
    private readonly AdViewWorld _world = new();

    private ADCanvasIconInfo Icon => _world.Icon;

    private void Show(string description)
    {
        Assert.True(_world.Receiver.Receive("callIconNaviteData", description));
        _world.Step();
    }

    /// <summary>
    /// Yields one JSON member without outer braces, to be set into a full description by
    /// AdViewWorld.Ad. The two dollar signs make single braces literal and double ones insert a
    /// value.
    /// </summary>
    private static string Placed(int type, string horizontal, string vertical, int across, int up) =>
        $$"""
        "icon":{"type":{{type}},"horizontal":"{{horizontal}}","vertical":"{{vertical}}","horizontal_num":{{across}},"vertical_num":{{up}}}
        """;

    /// <summary>
    /// The rectangle is 100 by 100, so a right margin of 20 puts its middle at -(20 + 50) = -70,
    /// and a top margin of 10 gives -60. A name that is no edge means the centre, where the numbers
    /// are plain offsets. From the left, 5000 is cut to 1280 - 50 = 1230, and from the top to -(720
    /// - 50) = -670.
    /// </summary>
    [Theory]
    [InlineData("right", "top", 20, 10, 1f, 1f, -70f, -60f)]
    [InlineData("left", "bottom", 20, 10, 0f, 0f, 70f, 60f)]
    [InlineData("", "middle", 15, -25, 0.5f, 0.5f, 15f, -25f)]
    [InlineData("left", "top", 5000, 5000, 0f, 1f, 1230f, -670f)]
    [InlineData("centre", "", -5000, 5000, 0.5f, 0.5f, -1230f, 670f)]
    public void The_icon_sits_at_the_edge_it_names_inside_its_margins_and_on_the_screen(string horizontal, string vertical, int across, int up,
        float anchorX, float anchorY, float x, float y)
    {
        var rect = (RectangleTransform)Icon.Icon_miniAD!.Transform;
        rect.Size = new Vector2(100f, 100f);
        Icon.positionAssay(rect, new RyxIconAd { horizontal = horizontal, vertical = vertical, horizontal_num = across, vertical_num = up });

        Assert.Equal(new Vector2(anchorX, anchorY), rect.AnchorMin);
        Assert.Equal(rect.AnchorMin, rect.AnchorMax);
        Assert.Equal(new Vector2(x, y), rect.AnchoredPosition);
    }

    [Theory]
    [InlineData("icon.png", "ok.png", "icon.png")]
    [InlineData("", "photo.jpg", "photo.jpg")]
    public void A_mini_icon_shows_the_ad_s_icon_or_else_its_first_picture(string icon, string picture, string asked)
    {
        Show(AdViewWorld.Ad(2, [picture], icon: icon.Length == 0 ? "" : AdViewWorld.Address + icon, iconPart: Placed(2, "right", "top", 20, 0)));
        Image mini = Icon.Icon_miniAdImage!;

        Assert.True(_world.StepUntil(() => mini.Sprite is not null));
        // One request only: the first picture is a substitute for a missing icon and is not loaded
        // beside it.
        Assert.Equal([asked], _world.Pictures.Asked);
        Assert.True(Icon.Icon_NativeGroup!.ActiveSelf);
        Assert.True(Icon.Icon_miniAD!.ActiveSelf);
        Assert.False(Icon.Icon_NativeAd!.ActiveSelf);
        // The margin 20 plus half of the icon's width gives -70; with no top margin, half of the
        // height alone gives -50.
        Assert.Equal(new Vector2(-70f, -50f), ((RectangleTransform)Icon.Icon_miniAD.Transform).AnchoredPosition);
        Assert.Equal(new Vector2(80f, 30f), Icon.Icon_miniAdCloseBtn!.RectTransform!.Size);
        Assert.Equal([("icon_reportAdShow", "ad-1")], _world.Host.Calls);
    }

    [Fact]
    public void An_icon_sized_ad_takes_the_full_view_s_media_and_reports_with_icon_in_front()
    {
        Show(AdViewWorld.Ad(7, [""], adId: "ad-7", iconPart: Placed(1, "left", "bottom", 10, 10)));
        Icon.clickNativeBtn();
        Icon.onNativeDownload();
        // A press on the close background counts as another click and leaves the ad open;
        // onNativeClose is what reports the close and hides the group.
        Icon.clickNativeCloseBg();
        Icon.onNativeClose();

        Assert.False(Icon.Icon_AdSmallGroup!.ActiveSelf);
        Assert.Equal(["icon_reportAdShow", "icon_reportAdClick", "icon_startDownload", "icon_reportAdClick", "icon_reportAdclose"],
            _world.Host.Calls.Select(c => c.Method));
        Assert.All(_world.Host.Calls, c => Assert.Equal("ad-7", c.Parameter));
        Assert.False(Icon.Icon_NativeGroup!.ActiveSelf);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("True", false)]
    [InlineData("false", false)]
    public void The_native_side_shows_and_hides_the_icon_group(string type, bool shown)
    {
        Show(AdViewWorld.Ad(2, ["ok.png"], iconPart: Placed(1, "right", "top", 0, 0)));
        // Only the exact text "true" shows the group, so "True" hides it just as "false" does.
        _world.Receiver.Receive("IconSetActive", type);

        Assert.Equal(shown, Icon.Icon_NativeGroup!.ActiveSelf);
        _world.Receiver.Receive("hideIconNavite", "");
        Assert.False(Icon.Icon_NativeGroup.ActiveSelf);
        // The one call is the report of the ad being shown; hiding by the native side sends
        // nothing.
        Assert.Single(_world.Host.Calls);
    }

    [Fact]
    public void A_code_other_than_200_leaves_the_group_with_nothing_in_it()
    {
        Show(AdViewWorld.Ad(2, ["ok.png"], iconPart: Placed(1, "right", "top", 0, 0)));
        _world.Host.Calls.Clear();
        // The earlier ad must be cleared away, not left standing, and an ad that is not shown must
        // not be reported.
        Show("{\"code\":500}");

        SceneObject?[] parts = [Icon.Icon_miniAD, Icon.Icon_NativeAd, Icon.Icon_AdImageGroup];
        Assert.All(parts, p => Assert.False(p!.ActiveSelf));
        Assert.Empty(_world.Host.Calls);
    }
}
