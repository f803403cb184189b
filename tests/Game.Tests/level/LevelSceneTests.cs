/*
 * Opens the main game scene and each room's starting scene in turn, lets it run briefly, then
 * checks the log and the player's footing.
 */
using Engine.Logging;
using Game.controller;
using Game.scenes;
using Game.Tests.scenes;

namespace Game.Tests.level;

/// <summary>The level and its room samples open cleanly: nothing warned or failed, the player standing where the room begins.</summary>
public class LevelSceneTests
{
    public static TheoryData<string> Scenes()
    {
        var scenes = new TheoryData<string> { GameScene.Name };
        // Scenes come from RoomStarts, so a room added there is tested without a change here.
        foreach ((string name, _) in GameScene.RoomStarts) scenes.Add(name);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_opens_with_a_clean_log_and_the_player_on_its_feet(string scene)
    {
        var world = new GameWorld(scene, readTutorial: false);
        // Two seconds let the player settle on the floor and let early frames log their problems.
        world.RunFor(2f);
        Assert.Empty(world.Runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Empty(world.Runtime.Log.TextsOf(LogLevel.Error));
        VelkCharacterMainController player = VelkCharacterMainController.Instance!;
        Assert.True(player.Grounded, $"{scene}: the player is not standing at {player.Transform.Position}");
    }
}
