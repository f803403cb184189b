using Engine.Input;
using Engine.Logging;
using Engine.Platform;
using Engine.UI;
using Game.channel;
using Game.controller;
using Game.scenes;
using Game.shell;

namespace Desktop.Tests.Channel;

/// <summary>The desktop's native side answers the game as a phone's SDK would (no window needed).</summary>
public sealed class NativeChannelStandInTests
{
    /// <summary>
    /// Matches the whole line, not a part of it.
    /// </summary>
    private static bool Logged(NativeSideWorld world, string text) => world.Runtime.Log.Lines.Any(l => l.Text == text);

    [Fact]
    public void A_video_watched_to_the_end_pauses_the_game_while_it_plays_and_then_revives_the_player()
    {
        using var world = new NativeSideWorld();
        FinishPanel finish = world.DieAndAskForTheVideo();
        Assert.True(world.StandIn.Video!.IsShowing);
        Assert.True(world.Runtime.Application.IsPaused);
        Assert.Equal(0f, world.Runtime.Clock.TimeScale);
        Assert.True(Logged(world, "切屏感知"), "the game manager heard the pause and saved");
        Assert.False(world.Runtime.Input.Cursor.IsLocked);

        // Brackets the video's length: still showing after 4.5 s, gone by 5.1 s.
        world.RunFor(4.5f);
        Assert.True(world.StandIn.Video.IsShowing);
        world.RunFor(0.6f);
        Assert.False(world.StandIn.Video.IsShowing);
        Assert.False(world.Runtime.Application.IsPaused);
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
        Assert.False(GameManager.instance.playerData.isDie);
        Assert.False(finish.SceneObject.ActiveSelf);
        Vector3 at = VelkCharacterMainController.Instance!.Transform.Position;
        // X and Z must equal the checkpoint exactly, while the height below gets a range.
        Assert.Equal((Game.scenes.level.SpawnHall.CheckpointAt.X, Game.scenes.level.SpawnHall.CheckpointAt.Z), (at.X, at.Z));
        Assert.InRange(at.Y, 1f, 5.5f);
    }

    [Theory]
    [InlineData("the skip button")]
    [InlineData("Escape")]
    public void A_skipped_video_revives_nobody_and_the_death_panel_comes_back(string how)
    {
        using var world = new NativeSideWorld();
        FinishPanel finish = world.DieAndAskForTheVideo();
        world.RunFor(1f);
        // Both ways out must end alike: the pause lifts and time runs again, but the player stays
        // dead and the death panel returns.
        if (how == "Escape") world.Tap(Key.Escape);
        else world.Click("NativeSide/RewardedVideo/skipBtn");
        world.Step(2);
        Assert.False(world.StandIn.Video!.IsShowing, how);
        Assert.False(world.Runtime.Application.IsPaused);
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
        Assert.True(GameManager.instance.playerData.isDie);
        Assert.True(finish.SceneObject.ActiveSelf);
        // Escape opens the settings panel during play, so the key press that skipped the video
        // must not reach the game as well.
        Assert.Null(world.Runtime.Scenes.Find("GameCanvas/SetPanel/setPanel"));
    }

    [Fact]
    public void The_exit_question_quits_on_yes_and_only_closes_on_no_or_escape()
    {
        using var world = new NativeSideWorld(StartScene.Name);
        world.Click("Canvas/StartGameMenu/bg/exitBtn");
        world.Step();
        Assert.True(world.StandIn.Quit!.IsShowing);
        world.Click("NativeSide/QuitDialog/Card/noBtn");
        Assert.False(world.StandIn.Quit.IsShowing);

        world.Click("Canvas/StartGameMenu/bg/exitBtn");
        world.Step();
        // The dialog opens with "no" selected, so a stray confirm does not quit.
        Assert.Equal("noBtn", world.Runtime.UI.Events.Selected?.Name);
        world.Tap(Key.Escape);
        Assert.False(world.StandIn.Quit.IsShowing);
        // Neither "no" nor Escape may have asked to quit; checked here, before "yes" sets the
        // request for good.
        Assert.False(world.Runtime.Application.QuitRequested);

        world.Click("Canvas/StartGameMenu/bg/exitBtn");
        world.Step();
        world.Click("NativeSide/QuitDialog/Card/yesBtn");
        Assert.True(world.Runtime.Application.QuitRequested);
    }

    [Fact]
    public void The_privacy_policy_shows_in_its_own_panel_and_closes()
    {
        using var world = new NativeSideWorld(StartScene.Name);
        world.Click("Canvas/StartGameMenu/bg/privacyBtn");
        world.Click("Canvas/PrivaPlane/Panel/readBtn");
        world.Step();
        Assert.True(world.StandIn.Privacy!.IsShowing);
        // The text must begin with the game's title, which shows that the policy was loaded into
        // the scroll view and not left blank.
        Assert.StartsWith("《饥饿的房间》", world.Object("NativeSide/PrivacyPolicy/Card/Scroll/Viewport/Content/Text").GetComponent<Engine.UI.Text.Label>()!.Text);
        world.Click("NativeSide/PrivacyPolicy/Card/closeBtn");
        Assert.False(world.StandIn.Privacy.IsShowing);
    }

    /// <summary>
    /// Asks as the game does, with a callback, and steps one frame for the answer to arrive. An
    /// answer that never comes fails here with a clear message instead of as a null further on.
    /// </summary>
    private static ChannelObj AskForTheChannel(NativeSideWorld world)
    {
        ChannelObj? answer = null;
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj c) => answer = c);
        world.Step();
        return answer ?? throw new Xunit.Sdk.XunitException("The channel information was not answered.");
    }

    [Fact]
    public void Without_a_channel_file_the_defaults_are_answered_and_written_for_editing()
    {
        using var world = new NativeSideWorld();
        ChannelObj channel = AskForTheChannel(world);
        Assert.Equal((Game.channel.Channel.other, Platform.Pc), (channel.initChannel, channel.platform));
        Assert.True(channel.ysclBtn && channel.moreGames && channel.showExit);
        Assert.False(channel.showMail || channel.showAdIcon || channel.showLogout);
        // Asking has the side effect of writing the defaults to disk, where they can be edited.
        Assert.True(File.Exists(Path.Combine(world.SettingsDirectory, Desktop.Channel.ChannelSettings.FileName)));
        // A missing file is a normal first start, so no warning may name it.
        Assert.DoesNotContain(world.Runtime.Log.TextsOf(LogLevel.Warning), t => t.Contains(Desktop.Channel.ChannelSettings.FileName, StringComparison.Ordinal));
    }

    [Fact]
    public void A_channel_file_with_values_is_answered_as_written()
    {
        using var world = new NativeSideWorld(channelFile: """{ "channelName": "vivo", "platform": "Android", "showExit": false, "mail": "a@b.cn" }""");
        ChannelObj channel = AskForTheChannel(world);
        // The file leaves out ysclBtn, which keeps its default of true: values are merged over the
        // defaults, key by key.
        Assert.Equal((Game.channel.Channel.vivo, Platform.Android, "a@b.cn", false, true), (channel.initChannel, channel.platform, channel.mail, channel.showExit, channel.ysclBtn));
    }

    /// <summary>
    /// Four kinds of damage: JSON cut off midway, an array in place of an object, text where a
    /// boolean belongs, and a bare null, which is valid JSON but holds no settings.
    /// </summary>
    [Theory]
    [InlineData("{ \"channelName\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"showExit\": \"yes\" }")]
    [InlineData("null")]
    public void A_damaged_channel_file_gives_the_defaults_and_one_warning(string text)
    {
        using var world = new NativeSideWorld(channelFile: text);
        ChannelObj first = AskForTheChannel(world);
        ChannelObj second = AskForTheChannel(world);
        Assert.Equal((Game.channel.Channel.other, Platform.Pc, true), (first.initChannel, first.platform, first.showExit));
        Assert.Equal(first, second);
        // Two questions were asked, yet only one warning may name the file.
        Assert.Single(world.Runtime.Log.TextsOf(LogLevel.Warning), t => t.Contains(Desktop.Channel.ChannelSettings.FileName, StringComparison.Ordinal));
        // The damaged file stays as it was, so a user's typing mistake is not overwritten by the
        // defaults.
        Assert.Equal(text, File.ReadAllText(Path.Combine(world.SettingsDirectory, Desktop.Channel.ChannelSettings.FileName)));
    }

    [Fact]
    public void Placements_and_reports_are_only_logged_and_a_method_the_native_side_lacks_throws()
    {
        using var world = new NativeSideWorld();
        foreach (string method in new[] { ClientIde.Native, ClientIde.TestNative, ClientIde.Interstitial, ClientIde.TestInterstitial, "reportAdShow" })
            ClientIdeSystem.Control(method, "101");
        world.Step();
        Assert.True(Logged(world, "The desktop shows nothing for \"TestADInterstitial\" (\"101\")."));
        Assert.True(Logged(world, "The game's receiver is ready for the native side (onReady)."));
        Assert.False(world.StandIn.Video!.IsShowing || world.StandIn.Quit!.IsShowing || world.StandIn.Privacy!.IsShowing);
        // A misspelt or unsupported method fails at the call itself, without waiting for a frame.
        Assert.Throws<MissingMethodException>(() => ClientIdeSystem.Control("ADShowSomethingElse"));
    }
}
