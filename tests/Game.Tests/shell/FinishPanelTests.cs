/*
 * Tests the panel shown after death: reviving by watching a video, and restarting. Dead builds the
 * game scene, adds a monster and its home, and kills the player in a given room. Clicking revive
 * sends a request to the host and hides the panel; Answer plays the host's reply, which either
 * revives the player or brings the panel back. The record's death flag, the panel's visibility and
 * the recorded host calls show the outcome.
 */
using Engine.Scenes;
using Game.channel;
using Game.controller;
using Game.scenes;
using Game.shell;
using Game.Tests.scenes;

namespace Game.Tests.shell;

public class FinishPanelTests
{
    private const string Revive = "GameCanvas/FinishPanel/Panel/reviveBtn";

    /// <summary>The game scene with the player killed in <paramref name="room"/> and a room-3 monster away from home.</summary>
    private static (GameWorld World, FinishPanel Panel, SceneObject Monster) Dead(int room)
    {
        var world = new GameWorld(GameScene.Name);
        FinishPanel panel = world.Find<FinishPanel>();
        // Plain objects stand for the monster and its home, placed apart so that a move from one
        // to the other is plain to see.
        SceneObject monster = world.Runtime.CreateObject("Monster3");
        monster.Transform.Position = new Vector3(5f, 0f, 5f);
        SceneObject home = world.Runtime.CreateObject("MonsterHome3");
        home.Transform.Position = new Vector3(8f, 0f, -8f);
        panel.monster3 = monster;
        panel.monsterTrans3 = home.Transform;
        // The scene runs for 30 frames before the kill and two after it, so the panel has had
        // frames to react before a test clicks it.
        world.Step(30);
        DeathPad.Kill(panel, room);
        world.Step(2);
        // Empties the calls recorded during setup; otherwise they would be mixed with those a test
        // expects from its own click.
        world.TakeCalls();
        return (world, panel, monster);
    }

    private static void Answer(GameWorld world, string method, string text)
    {
        // Deliver must report that the message found its receiver, so a wrong object or method
        // name fails here and not in a later check.
        Assert.True(ClientIdeMessage.Deliver(world.Runtime, PersistentObjects.ReceiverName, method, text));
        world.Step(2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Revive_in_a_room_other_than_2_or_3_does_nothing_and_leaves_the_panel_open(int room)
    {
        (GameWorld world, FinishPanel panel, _) = Dead(room);
        // With no host call made there is no reply to wait for, so the player stays dead and the
        // panel must remain usable.
        world.Click(Revive);
        Assert.Empty(world.TakeCalls());
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.True(world.Record.isDie);
    }

    [Fact]
    public void A_video_watched_in_room_3_revives_the_player_above_the_checkpoint_and_sends_the_monster_home()
    {
        (GameWorld world, FinishPanel panel, SceneObject monster) = Dead(3);
        Transform player = VelkCharacterMainController.Instance!.Transform;
        // Moved away first, so that ending at the checkpoint can only come from the revive.
        player.Position = new Vector3(4f, 0.5f, 4f);
        world.Step(2);
        world.Click(Revive);
        Assert.Equal([("TestADShowVideo", "IsLookAd3")], world.TakeCalls());
        // The panel closes as soon as the request goes out, before the host has answered.
        Assert.False(panel.SceneObject.ActiveSelf);

        Answer(world, "callMsg", "rewarded");
        Vector3 checkpoint = Game.scenes.level.SpawnHall.CheckpointAt;
        // Above the checkpoint and wholly under the hall's ceiling, so the fall ends on the checkpoint.
        float height = VelkCharacterMainController.Instance!.characterHeight;
        Assert.InRange(player.Position.Y, checkpoint.Y + 1f, Game.scenes.level.SpawnHall.Height - height);
        // X and Z must match exactly, since the player is placed straight above the checkpoint and
        // only falls.
        Assert.Equal((checkpoint.X, checkpoint.Z), (player.Position.X, player.Position.Z));
        Assert.False(world.Record.isDie);
        Assert.Equal(new Vector3(8f, 0f, -8f), monster.Transform.Position);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_video_watched_in_room_2_puts_the_player_at_the_room_2_revive_point()
    {
        (GameWorld world, FinishPanel panel, _) = Dead(2);
        Vector3 revivePoint = panel.playerTrans2!.Position;
        world.Click(Revive);
        Answer(world, "callMsg", "rewarded");
        Vector3 at = VelkCharacterMainController.Instance!.Transform.Position;
        // Two frames run after the reply, so the player may have moved a little from the exact
        // point.
        Assert.InRange(Vector3.Distance(at, revivePoint), 0f, 0.6f);
        Assert.False(world.Record.isDie);
    }

    /// <summary>
    /// The reply's text makes no difference: a failure with a reason and one with an empty text
    /// must end alike.
    /// </summary>
    [Theory]
    [InlineData("callFail", "skipped")]
    [InlineData("callFail", "")]
    public void A_video_that_fails_or_is_skipped_brings_the_panel_back_and_the_player_stays_dead(string method, string text)
    {
        (GameWorld world, FinishPanel panel, SceneObject monster) = Dead(3);
        Vector3 before = VelkCharacterMainController.Instance!.Transform.Position;
        world.Click(Revive);
        Assert.False(panel.SceneObject.ActiveSelf);
        world.TakeCalls();

        Answer(world, method, text);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.True(world.Record.isDie);
        // The monster stays where it was, since only a successful revive sends it home.
        Assert.Equal(new Vector3(5f, 0f, 5f), monster.Transform.Position);
        Assert.InRange(Vector3.Distance(before, VelkCharacterMainController.Instance!.Transform.Position), 0f, 0.05f);
        // The panel works again: the second try is a new request.
        world.Click(Revive);
        Assert.Equal([("TestADShowVideo", "IsLookAd3")], world.TakeCalls());
    }

    [Fact]
    public void Restart_goes_back_to_the_start_menu_and_clears_the_dead_flag()
    {
        (GameWorld world, _, _) = Dead(3);
        world.Click("GameCanvas/FinishPanel/Panel/restartBtn");
        // The flag clears on the click itself, before the start menu has loaded, which may take up
        // to a second.
        Assert.False(world.Record.isDie);
        Assert.True(world.Runtime.RunUntil(() => world.Runtime.Scenes.Active.Name == StartScene.Name, 1f, GameWorld.Frame));
    }
}
