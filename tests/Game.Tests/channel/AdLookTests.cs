/*
 * Checks the hint buttons that ask the host for a rewarded video and show a room's hint once it
 * has been watched. A button call is recorded by the game world as a host call; the test then
 * plays the native side by delivering a message, and looks at the tips panel.
 */
using Game.channel;
using Game.scenes;
using Game.shell;
using Game.Tests.scenes;

namespace Game.Tests.channel;

public class AdLookTests
{
    private readonly GameWorld _world = new(GameScene.Name);

    private AdLook Hints => _world.Find<AdLook>();

    private TipsPanel Tips => _world.Find<TipsPanel>();

    /// <summary>
    /// Delivers a native answer to the persistent receiver, fails if it was not accepted, and steps
    /// a frame so that the game can react.
    /// </summary>
    private void Answer(string method, string text)
    {
        Assert.True(ClientIdeMessage.Deliver(_world.Runtime, PersistentObjects.ReceiverName, method, text));
        _world.Step();
    }

    public static TheoryData<string, string, string> Rooms => new()
    {
        { nameof(AdLook.Room1Ad), "LookAdRoom1", "平台上那个按钮是干什么用的？" },
        { nameof(AdLook.Room2Ad), "LookAdRoom2", "我们中出了叛徒！！" },
        { nameof(AdLook.Room2_1Ad), "LookAdRoom2_1", "恭喜你发现了隐藏房间！" },
        { nameof(AdLook.Room3Ad), "LookAdRoom3", "仔细找找墙上看看有什么能按的？" },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_hint_button_asks_for_a_video_and_a_watched_one_shows_the_room_s_hint(string button, string parameter, string hint)
    {
        // Empties the recorded calls first, so the comparison sees just the one made by the
        // button.
        _world.TakeCalls();
        typeof(AdLook).GetMethod(button)!.Invoke(Hints, null);
        Assert.Equal([("TestADShowVideo", parameter)], _world.TakeCalls());
        Assert.False(Tips.SceneObject.ActiveSelf);

        Answer("callMsg", "rewarded:" + parameter);
        Assert.True(Tips.SceneObject.ActiveSelf);
        Assert.Equal(hint, Tips.text!.Text);
        _world.RunFor(TipsPanel.ShowSeconds + 0.1f);
        Assert.False(Tips.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Only_the_last_hint_asked_for_shows_when_the_answer_comes()
    {
        // The second request replaces the first, so one answer shows room 3. A repeated answer
        // must not bring room 2 back.
        Hints.Room2Ad();
        Hints.Room3Ad();
        Answer("callMsg", "rewarded");

        Assert.Equal(AdLook.Room3Hint, Tips.text!.Text);
        Answer("callMsg", "rewarded");
        Assert.Equal(AdLook.Room3Hint, Tips.text.Text);
    }

    [Fact]
    public void A_video_that_fails_shows_nothing()
    {
        Hints.Room1Ad();
        Answer("callFail", "skipped");

        Assert.False(Tips.SceneObject.ActiveSelf);
        // Reports an unwatched video straight to the room's handler, which must keep the panel
        // hidden too.
        Hints.LookAdRoom2(false);
        Assert.False(Tips.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_hint_bought_while_another_shows_replaces_its_text_and_goes_when_the_first_would()
    {
        Hints.Room1Ad();
        Answer("callMsg", "rewarded");
        _world.RunFor(1.5f);
        Hints.Room3Ad();
        Answer("callMsg", "rewarded");

        Assert.Equal(AdLook.Room3Hint, Tips.text!.Text);
        // About 1.8 s after the first hint the panel is still up, and 0.25 s later it is gone. The
        // second hint was then barely 0.6 s old, so it did not restart the timer.
        _world.RunFor(0.3f);
        Assert.True(Tips.SceneObject.ActiveSelf);
        _world.RunFor(0.25f);
        Assert.False(Tips.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_hint_limit_asks_for_the_native_ad_placement_108()
    {
        _world.TakeCalls();
        Hints.AdLimitShowCaustomAd();

        Assert.Equal([("ADShowNative", "108")], _world.TakeCalls());
    }
}
