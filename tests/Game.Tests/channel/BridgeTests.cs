/*
 * Exercises both directions of the message bridge: ClientIdeSystem.Control sends a named call to
 * the host activity, and ClientIdeMessage takes the native answer and hands it to the callback
 * that is waiting. The constructor installs a recording host and then creates the receiver, and
 * xUnit repeats this for each test, so recorded calls, answers and log start fresh. HostActivity
 * is static and is shared beyond one instance, which is why it is assigned anew each time. Tests
 * play the native side by calling receiver methods directly, or by name through Receive and
 * Deliver.
 */
using Engine.Logging;
using Game.channel;

namespace Game.Tests.channel;

public class BridgeTests
{
    private readonly Runtime _runtime = new();
    private readonly RecordingHost _host = new();
    private readonly ClientIdeMessage _receiver;
    private readonly List<string> _answers = [];

    public BridgeTests()
    {
        // The host has to be in place first, because the receiver already sends "onReady" while it
        // is being added to its object.
        ClientIdeSystem.HostActivity = _host;
        // The values set here are in place before the receiver starts up. That lets the first test
        // tell the fields that start-up resets (mail, showMail) from one it leaves alone
        // (showExit).
        _receiver = _runtime.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>(r =>
        {
            r.showExit = true;
            r.mail = "left@over.test";
            r.showMail = true;
        });
    }

    /// <summary>
    /// Builds a callback that records its label and result: Answer("room2") called with true adds
    /// "room2:True", with the capital letter that bool formatting gives.
    /// </summary>
    private Action<bool> Answer(string label) => ok => _answers.Add(label + ":" + ok);

    [Fact]
    public void The_receiver_announces_itself_resets_its_channel_and_a_second_one_removes_itself()
    {
        Assert.Equal([("onReady", "")], _host.Calls);
        Assert.True(_runtime.Log.Contains(LogLevel.Info, "赋值自身instance"));
        Assert.Same(_receiver, ClientIdeMessage.Instance);
        Assert.True(_receiver.SceneObject.IsKeptAcrossScenes);
        Assert.Equal("", _receiver.mail);
        Assert.False(_receiver.showMail);
        Assert.True(_receiver.showExit);

        ClientIdeMessage second = _runtime.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>();
        _runtime.Step(1f / 60f);
        Assert.True(_runtime.Log.Contains(LogLevel.Info, "销毁自身"));
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(_receiver, ClientIdeMessage.Instance);
        // Still the single "onReady" from the constructor, so the surplus receiver removed itself
        // without announcing anything to the host.
        Assert.Single(_host.Calls);
    }

    [Fact]
    public void Of_two_video_requests_only_the_second_is_answered_once()
    {
        ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom2", true, Answer("room2"));
        // There is one slot for the video callback, so this request replaces the first and room2
        // is never answered. The first callMsg uses the callback up; the second callMsg and the
        // late callFail find nothing waiting.
        ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom3", true, Answer("room3"));
        _receiver.callMsg("ok");
        _receiver.callMsg("ok");
        _receiver.callFail("late");
        Assert.Equal(["room3:True"], _answers);
    }

    [Fact]
    public void An_empty_success_text_leaves_the_video_request_waiting()
    {
        ClientIdeSystem.Control(ClientIde.Video, "IsLookAd3", true, Answer("revive"));
        // An empty text is logged as received but does not use up the callback. The later "reward"
        // does, which is why the success line is counted twice for one answer.
        _receiver.callMsg("");
        Assert.Empty(_answers);
        Assert.NotNull(_receiver.Action);

        _receiver.callMsg("reward");
        Assert.Equal(["revive:True"], _answers);
        Assert.Equal(2, _runtime.Log.Count(LogLevel.Info, "接收成功"));
    }

    [Fact]
    public void A_failed_video_answers_false_with_its_error()
    {
        ClientIdeSystem.Control(ClientIde.Video, "IsLookAd2", true, Answer("revive"));
        // A failure calls the same callback with false; the error text goes to the log and not to
        // the callback.
        _receiver.callFail("no fill");
        Assert.Equal(["revive:False"], _answers);
        Assert.True(_runtime.Log.Contains(LogLevel.Info, "err：no fill"));
    }

    [Fact]
    public void The_test_form_sends_the_test_method_and_registers_the_callback()
    {
        Action<bool> callback = Answer("room1");
        ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom1", true, callback);
        // Reads the last call because the first is the "onReady" from setup. The true passed as
        // third argument puts "Test" in front of the method name, while the false below gives
        // plain "ADShowNative".
        Assert.Equal(("TestADShowVideo", "LookAdRoom1"), _host.Calls[^1]);
        Assert.Same(callback, _receiver.Action);
        Assert.True(_runtime.Log.Contains(LogLevel.Info,
            "<color=#005aff> ============== Cell: TestADShowVideo , parame: LookAdRoom1 ============ </color>"));

        ClientIdeSystem.Control(ClientIde.Native, "101", false);
        Assert.Equal(("ADShowNative", "101"), _host.Calls[^1]);
        // A request without a callback must not clear the one still waiting for the video.
        Assert.Same(callback, _receiver.Action);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_answer_still_returns()
    {
        ClientIdeSystem.Control(ClientIde.Video, "IsLookAd3", true, _ => throw new InvalidOperationException("panel gone"));
        _receiver.callMsg("ok");
        // The slot is empty although the callback threw, so a broken callback cannot be called
        // again by the next answer. The exception ends in the error log and does not reach the
        // caller of callMsg.
        Assert.Null(_receiver.Action);
        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Error), t => t.Contains("panel gone"));
    }

    [Fact]
    public void A_host_without_the_method_is_logged_and_the_exception_passed_on()
    {
        _host.Lacking.Add("ADShowNative");
        // Both halves matter: the failure is logged once with the method's name, and the exception
        // still reaches the caller.
        Assert.Throws<MissingMethodException>(() => ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "101"));
        Assert.Contains("ADShowNative", Assert.Single(_runtime.Log.TextsOf(LogLevel.Error)));
    }

    [Fact]
    public void Without_a_host_a_call_is_dropped_with_a_note()
    {
        ClientIdeSystem.HostActivity = null;
        // With no host the call returns normally and leaves only an information line that names
        // the dropped method.
        ClientIdeSystem.Control(ClientIde.Quit);
        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Info), t => t.StartsWith("No host activity") && t.Contains("ADShowQuit"));
    }

    [Fact]
    public void The_native_side_reaches_receiver_methods_by_name_only()
    {
        ClientIdeSystem.Control(ClientIde.Video, "IsLookAd3", true, Answer("revive"));
        Assert.True(ClientIdeMessage.Deliver(_runtime, "ClientIdeMessage", "callMsg", "ok"));
        Assert.Equal(["revive:True"], _answers);

        // Three refusals give three warnings: two method names that messages may not reach,
        // although the receiver itself exists, and one object name that is not found.
        Assert.False(_receiver.Receive("OnCreated", ""));
        Assert.False(_receiver.Receive("Destroy", ""));
        Assert.False(ClientIdeMessage.Deliver(_runtime, "Nobody", "callMsg", "ok"));
        Assert.Equal(3, _runtime.Log.TextsOf(LogLevel.Warning).Count);
    }

    [Fact]
    public void Bundle_addresses_arrive_as_a_json_array()
    {
        var lists = new List<string[]>();
        ClientIdeSystem.Control(ClientIde.ABPath, lists.Add);
        Assert.Equal(("onAbPath", ""), _host.Calls[^1]);
        Assert.True(_runtime.Log.Contains(LogLevel.Info,
            "<color=#fbff00> ============== Cell: onAbPath , parame:  ============ </color>"));

        _receiver.Receive("callAbPath", "[\"ab/rooms\",\"ab/monsters\"]");
        ClientIdeSystem.Control(ClientIde.ABPath, lists.Add);
        // This text is not a JSON array, so the second request is answered with an empty list and
        // one warning. The next answer finds no request waiting and is ignored, which leaves
        // exactly two lists.
        _receiver.callAbPath("ab/rooms");
        _receiver.callAbPath("[\"too late\"]");

        Assert.Equal([["ab/rooms", "ab/monsters"], []], lists);
        Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
    }

    // Half a surrogate pair, as a text cut inside an emoji arrives: raw in the string, or escaped in the JSON.
    // Not enumerated at discovery, which would mend the raw halves into replacement characters.
    public static TheoryData<string> HalfPairs => new()
    {
        "{\"channelName\":\"oppo\",\"mail\":\"a\uD83D\"}",
        "{\"channelName\":\"oppo\",\"mail\":\"a\\uD83D\"}",
        "{\"channelName\":\"opp\\uDC00\"}",
        "{\"\\uD800\":true,\"showMail\":true}",
        "\uDC00",
    };

    [Theory]
    [MemberData(nameof(HalfPairs), DisableDiscoveryEnumeration = true)]
    public void Channel_information_with_half_a_surrogate_pair_answers_the_pending_request_without_an_exception(string info)
    {
        var answers = new List<ChannelObj>();
        ClientIdeSystem.Control(ClientIde.ChannelInfo, answers.Add);

        Assert.True(ClientIdeMessage.Deliver(_runtime, "ClientIdeMessage", "callChannel", info));

        ChannelObj answer = Assert.Single(answers);
        // A broken half costs the value it sits in or the whole text: in the fourth case the
        // broken key also keeps the valid showMail beside it from being taken.
        Assert.Equal("", answer.mail);
        Assert.False(answer.showMail);
        Assert.Null(_receiver.ActionCh);
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Error));
        Assert.NotEmpty(_runtime.Log.TextsOf(LogLevel.Warning));
    }

    /// <summary>
    /// The single backslash puts a raw half into the string, while the double one leaves an escape
    /// for the JSON reader to meet, so both ways in are covered.
    /// </summary>
    public static TheoryData<string> HalfPairPaths => new() { "[\"ab/\uD83D\"]", "[\"ab/\\uDC00\"]" };

    [Theory]
    [MemberData(nameof(HalfPairPaths), DisableDiscoveryEnumeration = true)]
    public void Bundle_addresses_with_half_a_surrogate_pair_answer_an_empty_list(string paths)
    {
        var lists = new List<string[]>();
        ClientIdeSystem.Control(ClientIde.ABPath, lists.Add);

        Assert.True(ClientIdeMessage.Deliver(_runtime, "ClientIdeMessage", "callAbPath", paths));

        Assert.Equal([[]], lists);
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void Answers_right_after_a_scene_load_reach_the_kept_receiver_not_the_new_scenes_copy()
    {
        // Loading this scene creates a second object with the receiver's name, so delivery by name
        // could pick the wrong one.
        _runtime.Scenes.Register("Next", scene => _runtime.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>());
        var channels = new List<ChannelObj>();
        ClientIdeSystem.Control(ClientIde.Video, "IsLookAd3", true, Answer("revive"));
        ClientIdeSystem.Control(ClientIde.ChannelInfo, channels.Add);

        _runtime.Scenes.Load("Next");
        // Between frames, then on the new scene's first frame.
        Assert.True(ClientIdeMessage.Deliver(_runtime, "ClientIdeMessage", "callMsg", "reward"));
        // The first delivery comes before the new scene has run a frame, the second after one.
        // Both have to reach the receiver that holds the pending callbacks.
        _runtime.Step(1f / 60f);
        Assert.True(ClientIdeMessage.Deliver(_runtime, "ClientIdeMessage", "callChannel", "{\"channelName\":\"oppo\"}"));

        Assert.Equal(["revive:True"], _answers);
        Assert.Equal(Channel.oppo, Assert.Single(channels).initChannel);
        Assert.Same(_receiver, ClientIdeMessage.Instance);
    }
}
