/*
 * Tests what depends on the channel or on stored settings: the service widgets, the ad icon and
 * the placement identifiers. The constructor clears the recorded calls once the receiver exists,
 * so its start-up announcement does not count. For the widgets, Services builds them and runs a
 * frame, after which they have asked for the channel information, and the test then delivers the
 * answer that shows or hides them.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.UI.Text;
using Game.channel;
using Game.content.ads;
using Game.content.panels;

namespace Game.Tests.channel;

public class ChannelServicesTests
{
    private readonly Runtime _runtime = new();
    private readonly RecordingHost _host = new();
    private readonly ClientIdeMessage _receiver;

    public ChannelServicesTests()
    {
        ClientIdeSystem.HostActivity = _host;
        _receiver = _runtime.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>();
        _host.Calls.Clear();
    }

    private ADEvent Services()
    {
        ADEvent services = ChannelServiceLayout.Build(PanelLook.Canvas(_runtime, "Canvas", 0).Transform);
        _runtime.Step(1f / 60f);
        return services;
    }

    /// <summary>
    /// The last case sends an empty text, which leaves the receiver's fields at their defaults, so
    /// all three widgets stay hidden.
    /// </summary>
    [Theory]
    [InlineData("{\"ysclBtn\":true,\"moreGames\":false,\"showMail\":true,\"mail\":\"help@rooms.test\"}", true, false, true)]
    [InlineData("{\"moreGames\":true}", false, true, false)]
    [InlineData("", false, false, false)]
    public void The_service_widgets_show_as_the_channel_says(string channel, bool privacy, bool more, bool mail)
    {
        ADEvent services = Services();
        Assert.Equal([("onChannelInfo", "")], _host.Calls);
        _receiver.Receive("callChannel", channel);

        Assert.Equal(privacy, services.YsclBtn!.ActiveSelf);
        Assert.Equal(more, services.MoreGame!.ActiveSelf);
        Assert.Equal(mail, services.Email!.ActiveSelf);
        if (mail) Assert.Equal("客服邮箱:help@rooms.test", services.Email.GetComponent<TextGraphic>()!.Text);
    }

    [Fact]
    public void The_buttons_call_more_games_and_the_privacy_policy()
    {
        // The request for channel information made while building is cleared next, leaving only
        // the calls of the two buttons.
        ADEvent services = Services();
        _host.Calls.Clear();
        services.More();
        services.yinsi();

        Assert.Equal([("ADShowMoreExciting", ""), ("YinSiZhengCe", "")], _host.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ad_icon_shows_only_where_the_channel_allows_ad_icons(bool allowed)
    {
        // Set before the icon exists, because the icon takes its visibility from the receiver by
        // the end of its first frame.
        _receiver.showAdIcon = allowed;
        SceneObject icon = _runtime.CreateObject("AdIcon");
        AdShowIcon show = icon.AddComponent<AdShowIcon>();
        _runtime.Step(1f / 60f);
        Assert.Equal(allowed, icon.ActiveSelf);

        // An explicit call wins over the channel: with allowed false the icon now appears, with
        // true it goes.
        show.ChengeShow(!allowed);
        Assert.Equal(!allowed, icon.ActiveSelf);
    }

    /// <summary>
    /// Nothing stored gives the default silently, whereas a stored value that is refused gives the
    /// default and one warning. The accepted identifier has 32 characters with lower-case letters;
    /// the same one in capitals is refused, as is the short "1234".
    /// </summary>
    [Theory]
    [InlineData(null, AdsSDKManager.DefaultReward, false)]
    [InlineData("0123456789abcdef0123456789abcdef", "0123456789abcdef0123456789abcdef", false)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", AdsSDKManager.DefaultReward, true)]
    [InlineData("1234", AdsSDKManager.DefaultReward, true)]
    public void The_placement_identifiers_come_from_the_stored_settings(string? stored, string expected, bool warns)
    {
        // Stored before the manager is fetched, so that the identifier read below can come from
        // it.
        if (stored is not null) _runtime.Settings.SetString(AdsSDKManager.RewardKey, stored);
        AdsSDKManager ads = AdsSDKManager.instance;

        Assert.Equal(expected, ads.Reward_PosId);
        Assert.Equal(warns ? 1 : 0, _runtime.Log.TextsOf(LogLevel.Warning).Count);
        Assert.All(new[] { ads.Custom_PosId, ads.Interstitial_PosId, ads.Reward_PosId, ads.Banner_PosId }, id => Assert.True(AdsSDKManager.IsPlacementId(id)));
        Assert.Equal((1280f, 720f), (ads.screenWidth, ads.screenHeight));
        Assert.Equal("Tuesday, September 19, 2023", ads.nowDay);
        // The callback fails the test if it is ever called, and the empty host list shows that no
        // request went out either.
        ads.ShowRewardedAd(_ => Assert.Fail("the placeholder manager calls no one back"));
        Assert.Empty(_host.Calls);
    }
}
