using Game.monsters;
using Game.scenes;
using Game.scenes.level;
using Game.shell;
using Game.Tests.scenes;
using Xunit.Abstractions;

namespace Game.Tests.level;

/// <summary>
/// Whole games played from the boot scene through the same input path as the program, checked by state
/// along the way: one straight to the victory panel and back to the start menu, one that dies in room 3 and
/// is revived by the video, one that dies in room 2, restarts from the menu and plays on as well as the first time.
/// </summary>
public class PlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void From_the_boot_through_the_start_menu_and_the_three_rooms_to_the_victory_panel_and_back_to_the_menu() => Played(p =>
    {
        ToRoom3(p);
        LevelRoute.Room3Leg(p);
        LevelRoute.OutThroughTheExit(p);
        Assert.False(GameManager.instance.playerData.isDie);
        output.WriteLine($"victory after {p.Runtime.Clock.Time:0.0} s of game time");
        p.Click("GameCanvas/VictorPanel/Panel/beginBtn");
        p.WaitUntil(() => p.Runtime.Scenes.Active.Name == StartScene.Name, 3f, "the start menu again");
    });

    [Fact]
    public void Killed_by_the_hungry_monster_revived_by_the_video_at_room_3_s_checkpoint_and_on_to_the_victory() => Played(p =>
    {
        ToRoom3(p);
        HungerMonster monster = LevelRoute.EnterRoom3(p);
        FinishPanel finish = LevelRoute.DieBy(p, monster.Transform, 40f);
        Assert.Equal(3, finish.roomNum);
        output.WriteLine($"killed in room 3 after {p.Runtime.Clock.Time:0.0} s");
        LevelRoute.ReviveByTheVideo(p, finish);
        Assert.True(Vector3.Distance(p.Position with { Y = 0f }, Room3.CheckpointAt with { Y = 0f }) < 0.5f, $"revived at {p.Position}");
        Assert.Equal(Room3.WalkPoints[0].X, monster.Transform.Position.X, 0.5f);
        Assert.Equal(Room3.WalkPoints[0].Z, monster.Transform.Position.Z, 0.5f);
        LevelRoute.Room3Leg(p);
        LevelRoute.OutThroughTheExit(p);
        output.WriteLine($"victory after {p.Runtime.Clock.Time:0.0} s of game time");
    });

    [Fact]
    public void Killed_by_the_traitor_in_room_2_restarted_from_the_menu_and_the_second_run_plays_as_the_first() => Played(p =>
    {
        LevelRoute.Spawn(p);
        LevelRoute.Room1Leg(p);
        EnemeyAI traitor = p.World.Find<EnemeyAI>();
        p.WalkTo(Room2.LiftFoot with { Z = Room2.HallSouth + 3f }, 0.5f);
        p.WaitUntil(() => traitor.SceneObject.ActiveSelf, 2f, "the traitor showing itself");
        FinishPanel finish = LevelRoute.DieBy(p, traitor.Transform, 30f);
        Assert.Equal(2, finish.roomNum);
        output.WriteLine($"killed in room 2 after {p.Runtime.Clock.Time:0.0} s");
        p.Wait(0.5f);
        p.Click("GameCanvas/FinishPanel/Panel/restartBtn");
        p.WaitUntil(() => p.Runtime.Scenes.Active.Name == StartScene.Name, 3f, "the start menu after the restart");
        Assert.False(GameManager.instance.playerData.isDie);

        p.Wait(0.5f);
        p.Click("Canvas/StartGameMenu/bg/newGameBtn");
        p.WaitUntil(() => p.Runtime.Scenes.Active.Name == GameScene.Name, 10f, "the game scene again");
        // A fresh level: the monster asleep, all six balls lying, the door shut, and the same way through.
        Assert.False(p.World.Find<HungerMonster>().Enabled);
        Assert.Equal(6, p.Runtime.Scenes.FindComponents<Ball>().Count(b => b.SceneObject.ActiveInHierarchy));
        LevelRoute.Spawn(p);
        LevelRoute.Room1Leg(p);
        output.WriteLine($"down the lift again after {p.Runtime.Clock.Time:0.0} s");
    });

    /// <summary>
    /// The spawn hall and room 1 from the game scene itself, as the program plays them with --scene GameScene: the
    /// script written here is the one tests/App.Tests/Playthrough replays in the real window.
    /// </summary>
    [Fact]
    public void Straight_into_the_game_through_the_spawn_hall_and_room_1_down_the_lift()
    {
        var p = new Pilot(new GameWorld(GameScene.Name, readTutorial: false));
        try
        {
            LevelRoute.Spawn(p);
            output.WriteLine($"in room 1 after {p.Time:0.00} s");
            LevelRoute.Room1Leg(p);
            output.WriteLine($"down the lift after {p.Time:0.00} s");
        }
        finally
        {
            if (Environment.GetEnvironmentVariable("PLAYTHROUGH_SCRIPT") is { Length: > 0 } file) File.WriteAllText(file, p.Script);
        }
    }

    private void ToRoom3(Pilot p)
    {
        LevelRoute.Spawn(p);
        output.WriteLine($"in room 1 after {p.Time:0.00} s from the boot");
        LevelRoute.Room1Leg(p);
        LevelRoute.Downstairs(p);
    }

    /// <summary>A game from the boot, its input script kept where PLAYTHROUGH_SCRIPT says (the program replays it).</summary>
    private static void Played(Action<Pilot> play)
    {
        Pilot p = LevelRoute.Boot();
        try
        {
            play(p);
        }
        finally
        {
            if (Environment.GetEnvironmentVariable("PLAYTHROUGH_SCRIPT") is { Length: > 0 } file) File.WriteAllText(file, p.Script);
        }
    }
}
