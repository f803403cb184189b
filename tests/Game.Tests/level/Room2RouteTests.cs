/*
 * Plays the input script of Room2Route through the sample scene of room 2 and checks the state of
 * the level at chosen moments on the way. The constructor registers the content and the scenes,
 * loads the sample and parses the script; the test then alternates between PlayUntil and
 * assertions on one shared runtime. The moments are the script's own running time, so a changed
 * delay in Room2Route.Script shifts what holds at each later check.
 */
using Engine.Input;
using Engine.Logging;
using Game.controller;
using Game.interactables;
using Game.interaction;
using Game.items;
using Game.monsters;
using Game.scenes;
using Game.scenes.level;
using Game.shell;

namespace Game.Tests.level;

/// <summary>The route through room 2, the hidden room and the chasm, played in the sample scene from its input script as the program plays one.</summary>
public class Room2RouteTests
{
    private const float Frame = 1f / 60f;

    private readonly Runtime _runtime = new();
    private readonly InputScriptPlayer _player;
    private readonly VelkCharacterMainController _character;

    public Room2RouteTests()
    {
        // Content and scenes are registered before Load, which looks the sample up by name.
        Game.content.ContentList.Register(_runtime);
        SceneList.Register(_runtime);
        _runtime.Scenes.Load(Room2Sample.Name);
        _player = new InputScriptPlayer(InputScript.Parse(Room2Route.Script, out string? error)!);
        Assert.Null(error);
        _character = _runtime.Scenes.FindComponent<VelkCharacterMainController>()!;
    }

    /// <summary>
    /// The argument is a point on the script's clock, not a duration, so the calls in a test have
    /// to go up: 4.5, then 7, then 16.
    /// </summary>
    private void PlayUntil(float seconds) => Game.Tests.scenes.ScriptedPlay.Until(_runtime, _player, seconds, Frame);

    /// <summary>
    /// Inactive objects are included because the traitor is looked up before it is known to be
    /// showing.
    /// </summary>
    private T Find<T>() where T : class => _runtime.Scenes.FindComponent<T>(includeInactive: true)!;

    private Vector3 Position => _character.Transform.Position;

    [Fact]
    public void A_scripted_player_outruns_the_traitor_crawls_through_the_duct_opens_the_hidden_room_arms_itself_and_crosses_the_lowered_bridge()
    {
        Assert.Equal(Room2Route.StartPosition.X, Position.X, 0.01f);
        Assert.Equal(Room2Route.StartPosition.Z, Position.Z, 0.01f);
        EnemeyAI traitor = Find<EnemeyAI>();
        HealthSystem health = Find<HealthSystem>();

        PlayUntil(4.5f);
        Assert.True(traitor.SceneObject.ActiveSelf, "the traitor did not show itself");
        Assert.InRange(health.health, 1f, 99f);

        // Shift goes up and crouch goes down at 5.27 s, so at 7 s the player is crawling between
        // the hall's east wall and the duct's end, and the traitor is hidden and back home.
        PlayUntil(7f);
        Assert.InRange(Position.X, Room2.HallEast + 0.4f, Room2.DuctEnd);
        Assert.False(traitor.SceneObject.ActiveSelf);
        Assert.Equal(Room2.EnemyHome.X, traitor.Transform.Position.X, 0.01f);
        Assert.Equal(Room2.EnemyHome.Z, traitor.Transform.Position.Z, 0.01f);

        // The script holds E from 13.6 to 15.4 s, so by 16 s the switch has had its whole press.
        PlayUntil(16f);
        Assert.True(Find<SciFiDoor>().animator!.GetBool(SciFiDoor.Opened));
        PlayUntil(21f);
        Assert.Equal(PhysicsScripts.ShownX, _runtime.Scenes.Find("Hidden Wall")!.Transform.Position.X, 0.01f);
        Assert.True(Position.Z > HiddenRoom.South, "the player is not in the hidden room");

        PlayUntil(26.5f);
        VelkFPSUsableItemManager items = _character.velkFPSUsableItemManager!;
        // The order matters as well as the contents: slots count from 0, so the script's key 2
        // picks the blaster only while it is third.
        Assert.Equal(
            [typeof(USABLEITEM_FPS_Sword), typeof(USABLEITEM_FPS_Physics_Grabber), typeof(USABLEITEM_FPS_Blaster), typeof(USABLEITEM_FPS_Flashlight)],
            items.usableItems.Select(i => i.script!.GetType()));
        PlayUntil(30f);
        Assert.True(Find<USABLEITEM_FPS_Flashlight>().flashLightOn, "the flashlight is off in the dark corridor");

        // Key 2 goes down at 39.5 s and the first shot falls at 40.8 s, so here the blaster is in
        // hand and the bridge still up.
        PlayUntil(40f);
        Assert.IsType<USABLEITEM_FPS_Blaster>(items.usableItems[items.activeItemNum].script);
        Bridge bridge = Find<Bridge>();
        Assert.False(bridge.bridgeLowered);
        PlayUntil(50f);
        Assert.All(_runtime.Scenes.FindComponents<Target>(), t => Assert.True(t.activated, $"{t.Name} has not burned"));
        Assert.True(bridge.bridgeLowered);

        // W is released at 58.5 s, which leaves a second to come to rest at most 1.5 short of the
        // doorway.
        PlayUntil(59.5f);
        Assert.InRange(Position.Z, Room2.Room3Doorway.Z - 1.5f, Room2.Room3Doorway.Z);
        Assert.InRange(Position.X, -Room2.DoorwayHalfWidth, Room2.DoorwayHalfWidth);
        Assert.Equal(Room2.Floor, Position.Y, 0.05f);
        Assert.False(GameManager.instance.playerData.isDie);
        Assert.Equal([], _runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Error));
    }
}
