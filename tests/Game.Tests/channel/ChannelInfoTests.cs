/*
 * Checks how callChannel turns the native side's JSON into a ChannelObj, with a default and a
 * logged warning wherever a value cannot be used. The constructor leaves one ChannelInfo request
 * pending whose callback stores the answer in _received, so the first callChannel of a test
 * answers it. An answer uses the request up, and a test that wants another must ask again.
 */
using Engine.Logging;
using Game.channel;

namespace Game.Tests.channel;

public class ChannelInfoTests
{
    private readonly Runtime _runtime = new();
    private readonly ClientIdeMessage _receiver;
    private ChannelObj? _received;

    public ChannelInfoTests()
    {
        ClientIdeSystem.HostActivity = new RecordingHost();
        _receiver = _runtime.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => _received = c);
    }

    /// <summary>
    /// Every flag but showMail, the sixth argument, stays false. The comparison with the received
    /// object depends on ChannelObj comparing by value.
    /// </summary>
    private static ChannelObj Defaults(Channel channel = Channel.Null, Platform platform = Platform.Null,
        bool showMail = false, string mail = "") =>
        new(channel, platform, mail, false, false, showMail, false, false, false);

    /// <summary>
    /// The number is the count of warnings: one for a text that is unreadable or no object,
    /// otherwise one per unusable value. The wrong types of channelName, showMail and mail give 3,
    /// while the unknown key "future" gives none. A number in quotes, "7", is no channel name
    /// either.
    /// </summary>
    public static TheoryData<string, ChannelObj, int> Answers => new()
    {
        { "{\"channelName\":\"oppo\",\"showMail\":true}", Defaults(Channel.oppo, showMail: true), 0 },
        {
            "{\"channelName\":\"huawei_o\",\"mail\":\"kf@rooms.test\",\"moreGames\":true,\"ysclBtn\":true,\"showMail\":true,"
            + "\"showAdIcon\":true,\"showExit\":true,\"showLogout\":true,\"platform\":\"Android\",\"future\":1}",
            new(Channel.huawei_o, Platform.Android, "kf@rooms.test", true, true, true, true, true, true), 0
        },
        { "{oops", Defaults(), 1 },
        { "[\"oppo\"]", Defaults(), 1 },
        { "{\"channelName\":7,\"showMail\":\"yes\",\"mail\":null}", Defaults(), 3 },
        { "{\"channelName\":\"nokia\",\"platform\":\"Pc\"}", Defaults(platform: Platform.Pc), 1 },
        { "{\"channelName\":\"7\",\"platform\":\"ohter\"}", Defaults(), 2 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_key_sets_its_field_and_anything_missing_or_wrong_gives_the_default(string info, ChannelObj expected, int warnings)
    {
        _receiver.callChannel(info);
        Assert.Equal(expected, _received);
        Assert.Equal(warnings, _runtime.Log.TextsOf(LogLevel.Warning).Count);
        Assert.Null(_receiver.ActionCh);
        Assert.Equal(expected.initChannel, _receiver.initChannel);
    }

    [Fact]
    public void An_empty_answer_keeps_the_current_fields()
    {
        _receiver.callChannel("{\"channelName\":\"vivo\",\"showExit\":true}");
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => _received = c);

        // An empty text still answers the request, using the fields left by the vivo answer above.
        _receiver.callChannel("");
        Assert.True(_runtime.Log.Contains(LogLevel.Info, "使用默认参数"));
        Assert.Equal(Channel.vivo, _received!.initChannel);
        Assert.True(_received.showExit);
    }

    [Fact]
    public void An_answer_without_a_request_only_updates_the_fields()
    {
        // Uses up the request made in the constructor, so that the next answer has nobody waiting
        // for it.
        _receiver.callChannel("");
        _received = null;
        _receiver.callChannel("{\"channelName\":\"xiaomi\"}");
        Assert.Null(_received);
        Assert.Equal(Channel.xiaomi, _receiver.initChannel);
    }
}
