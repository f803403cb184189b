using Game.channel;
using Game.scenes;
using Game.scenes.level;
using Game.shell;
using Game.Tests.scenes;

namespace Game.Tests.level;

/// <summary>Each room's hint plaque, used as a player uses it: looked at, E, the video watched, and the room's hint on screen.</summary>
public class LevelHintTests
{
    [Theory]
    [InlineData(1, "LookAdRoom1", AdLook.Room1Hint)]
    [InlineData(3, "LookAdRoom3", AdLook.Room3Hint)]
    public void The_hint_plaque_asks_for_the_video_and_shows_the_room_s_hint(int room, string parameter, string hint)
    {
        // Two metres in front of the plaque: room 1's is on the west wall, room 3's on the south wall.
        (string scene, Vector3 plaque, Vector3 stand) = room == 1
            ? (GameScene.RoomStarts[0].Scene, Room1.HintAt, Room1.HintAt with { X = Room1.HintAt.X + 2f, Y = 0f })
            : (GameScene.RoomStarts[2].Scene, Room3.HintAt, Room3.HintAt with { Z = Room3.HintAt.Z + 2f, Y = LevelLayout.Downstairs });
        var p = new Pilot(new GameWorld(scene, readTutorial: false));
        p.WalkTo(stand, 0.2f);
        p.TakeCalls();
        p.Use(plaque);
        Assert.Equal([("TestADShowVideo", parameter)], p.TakeCalls());

        Assert.True(ClientIdeMessage.Deliver(p.Runtime, PersistentObjects.ReceiverName, "callMsg", "rewarded"));
        p.Step(2);
        TipsPanel tips = p.World.Find<TipsPanel>();
        Assert.True(tips.SceneObject.ActiveInHierarchy);
        Assert.Equal(hint, tips.text!.Text);
    }
}
