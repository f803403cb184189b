/*
 * Plays a timed input script through the monsters' scene and checks the game's state at chosen
 * moments between the script's steps. The script does not react to what happens: its aims and
 * waits hold only while walking speed, mouse turn, the monster's route and the video's length stay
 * as they are. A change to one of these can make a later step miss, so the first failing check
 * shows where the run left its course.
 */
using Desktop.Tests.Channel;
using Engine.Animation;
using Engine.Input;
using Engine.Logging;
using Engine.Scenes;
using Game.monsters;
using Game.scenes;
using Game.shell;

namespace Desktop.Tests.Flow;

/// <summary>
/// A scripted player in the monsters' sample, with the desktop's native side for the revive video: hunted
/// and killed by the hungry monster, revived by watching the video, five balls picked up and fed to the
/// monster, which sits, and the box six seconds later. The same script makes the README's pictures.
/// </summary>
public sealed class MonstersRunTests
{
    /// <summary>Mouse moves are 0.1° a pixel; the aims come from the positions the run reaches.</summary>
    public const string Run = """
        # walk into the red hall, turn to watch the monster's walk, wait to be hunted
        0.2 key down w
        2.4 key up w
        2.6 mouse move 600 40
        # killed at about 41.7 s: the finish panel frees the pointer; press "看视频复活"
        43.5 mouse to 640 350
        43.6 mouse down left
        43.7 mouse up left
        # the video plays 5 s (the game stands still); revived above the checkpoint at about 48.7 s
        # the two balls on the entrance's table, the one on its floor
        51.5 mouse move -1050 46
        51.8 key down e
        51.9 key up e
        52.2 mouse move -119 7
        52.5 key down e
        52.6 key up e
        53.0 mouse move 1076 153
        53.3 key down e
        53.4 key up e
        # to the hall's door, and the two balls beside it
        53.8 mouse move -507 -146
        54.0 key down w
        55.6 key up w
        55.9 mouse move 682 149
        56.2 key down e
        56.3 key up e
        56.6 mouse move -1385 -20
        56.9 key down e
        57.0 key up e
        # the monster stops at its second walk point: feed it five balls
        63.2 mouse move 269 -254
        63.6 key down e
        63.7 key up e
        64.1 key down e
        64.2 key up e
        64.6 key down e
        64.7 key up e
        65.1 key down e
        65.2 key up e
        65.6 key down e
        65.7 key up e
        # it sits; six seconds later the box appears in the middle of the hall
        69.0 mouse move 681 69
        """;

    /// <summary>
    /// The fixed step keeps the run repeatable, which the script's aims depend on.
    /// </summary>
    private const float Frame = 0.0166667f;

    [Fact]
    public void A_scripted_player_is_hunted_killed_revived_and_feeds_the_monster_until_it_sits_and_the_box_appears()
    {
        using var world = new NativeSideWorld(MonstersScene.Name);
        // Parse reports a bad script through error, so the null check below must come before the
        // player is used.
        var player = new InputScriptPlayer(InputScript.Parse(Run, out string? error)!);
        Assert.Null(error);
        Runtime runtime = world.Runtime;
        HungerMonster monster = runtime.Scenes.FindComponent<HungerMonster>(includeInactive: true)!;
        MonsterInteraction feeding = monster.GetComponent<MonsterInteraction>()!;
        PlayerData Record() => GameManager.instance.playerData;
        SceneObject box = feeding.box!;
        void PlayUntil(double seconds)
        {
            // Half a frame of slack absorbs rounding in the summed time: for 40 s the loop ends
            // once the clock reaches about 39.992, not one frame late.
            while (runtime.Clock.UnscaledTime < seconds - Frame * 0.5)
            {
                player.PlayUntil(runtime.Clock.UnscaledTime, runtime.Input);
                world.StandIn.BeforeStep(runtime);
                runtime.Step(Frame);
            }
        }

        PlayUntil(40f);
        // An index past the last walk point means the patrol is over and the hunt has begun.
        Assert.True(monster.walkPointIndex >= monster.walkpoints.Length, "the monster hunts");
        Assert.False(Record().isDie);
        // After the death at about 41.7 s and before the script presses revive at 43.6 s.
        PlayUntil(43f);
        Assert.True(Record().isDie);
        Assert.True(runtime.Scenes.Find("GameCanvas/FinishPanel") is { ActiveSelf: true });
        PlayUntil(45f);
        Assert.True(world.StandIn.Video!.IsShowing);
        PlayUntil(51f);
        Assert.False(Record().isDie);
        // The distance includes height, so by now the revived player must also have come down to
        // the floor.
        Assert.True(Vector3.Distance(Game.controller.VelkCharacterMainController.Instance!.Transform.Position, MonstersScene.PlayerStart) < 0.3f);

        PlayUntil(57.5f);
        // Five balls from five presses of E; a missed aim shows here, before the feeding starts.
        Assert.Equal(5, Record().itemNum);
        PlayUntil(66f);
        // Each feeding press moves one ball from the player to the monster: the count falls from 5
        // to 0 as the monster's value climbs to 5.
        Assert.Equal(5, feeding.hangryValue);
        Assert.Equal(0, Record().itemNum);
        Assert.True(monster.GetComponent<AnimationController>()!.GetBool("isSit"));
        // The last ball goes in at about 65.6 s, so a six-second wait ends between these two
        // checks.
        PlayUntil(71.5f);
        Assert.False(box.ActiveSelf);
        PlayUntil(72.5f);
        Assert.True(box.ActiveSelf);
        Assert.True(monster.GetComponent<AnimationController>()!.IsInState(Game.content.monsters.MonsterGraphs.Sit));
        Assert.False(Record().isDie);
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Error));
    }
}
