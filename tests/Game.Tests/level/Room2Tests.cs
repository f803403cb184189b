/*
 * Checks single pieces of room 2 in the sample scene without playing the whole route. Place puts
 * the player straight where a case begins, and input, direct calls or a path query then drive the
 * piece under test. The world is a field, and xUnit builds the class anew for each case, so a kill
 * or a held key in one case does not reach the next.
 */
using Engine.Input;
using Engine.Navigation;
using Game.controller;
using Game.controller.movement;
using Game.interaction;
using Game.monsters;
using Game.scenes.level;
using Game.shell;
using Game.Tests.scenes;

namespace Game.Tests.level;

/// <summary>Room 2's pieces in the sample scene: the duct that only a crouching player passes, the traitor's kill and the revive, the traitor's fenced floor and the hint buttons.</summary>
public class Room2Tests
{
    private readonly GameWorld _world = new(Room2Sample.Name);

    private VelkCharacterMainController Player => _world.Find<VelkCharacterMainController>();

    private Vector3 Position => Player.Transform.Position;

    /// <summary>Puts the player at <paramref name="at"/> facing <paramref name="yaw"/> and lets a physics step see them there.</summary>
    private void Place(Vector3 at, float yaw)
    {
        // The position is set first, then the view, and the steps come last so that triggers can
        // react before the caller's next assertion.
        Player.Transform.Position = at;
        _world.Find<ABILITY_CameraMovement>().manualSetCharacterAndCameraRotation(new Vector3(0f, yaw, 0f));
        _world.Step(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_crouching_player_gets_through_the_duct(bool crouch)
    {
        // Starts 1 short of the hall's east wall, midway between the duct's two sides. Yaw 0 looks
        // along +Z, so 90 looks along +X, straight into the opening.
        Place(new Vector3(Room2.HallEast - 1f, Room2.Floor, (Room2.DuctSouth + Room2.DuctNorth) * 0.5f), 90f);
        // C goes down before W, so the crouch is asked for before the walk begins. Neither key is
        // released, and the pose lasts the whole 4 s.
        if (crouch) _world.Runtime.Input.Apply(InputEvent.KeyDown(Key.C));
        _world.Runtime.Input.Apply(InputEvent.KeyDown(Key.W));
        _world.RunFor(4f);

        // The two limits leave a gap on purpose: crouching must carry the player over 2 past the
        // wall line, while standing must not reach that line at all.
        if (crouch) Assert.True(Position.X > Room2.HallEast + 2f, $"a crouching player stopped at x {Position.X}");
        else Assert.True(Position.X < Room2.HallEast, $"a standing player got into the duct, to x {Position.X}");
    }

    [Fact]
    public void The_traitor_kills_a_player_who_stays_and_a_revive_puts_them_outside_with_the_traitor_home_until_they_come_back_in()
    {
        EnemeyAI traitor = _world.Find<EnemeyAI>();
        FinishPanel finish = _world.Find<FinishPanel>();
        // An offset of 3 and -4 puts the player 5 from the traitor's home, near enough to wake it,
        // as the next line requires.
        Place(Room2.EnemyHome + new Vector3(3f, 0f, -4f), 0f);
        Assert.True(traitor.SceneObject.ActiveSelf);

        // The 3 s on top of KillDelay leave time for the traitor to reach the player before the
        // delay counts down.
        _world.RunFor(EnemeyAI.KillDelay + 3f);
        Assert.True(_world.Record.isDie);
        Assert.True(finish.SceneObject.ActiveSelf);
        Assert.Equal(2, finish.roomNum);
        Assert.False(traitor.SceneObject.ActiveSelf);

        // Calls the panel directly with true, so the revive is tested without the video that
        // normally leads to it.
        finish.IsLookAd2(true);
        _world.Step(2);
        Assert.False(_world.Record.isDie);
        Assert.Equal(Room2.RevivePoint.Z, Position.Z, 0.05f);
        Assert.False(traitor.SceneObject.ActiveSelf);
        Assert.Equal(Room2.EnemyHome.X, traitor.Transform.Position.X, 0.01f);
        Assert.Equal(Room2.EnemyHome.Z, traitor.Transform.Position.Z, 0.01f);

        // After the revive the traitor stays hidden until the player is inside again; 3 north of
        // the hall's south wall is enough.
        Place(new Vector3(0f, Room2.Floor, Room2.HallSouth + 3f), 0f);
        Assert.True(traitor.SceneObject.ActiveSelf, "coming back in does not bring the traitor back");
    }

    /// <summary>
    /// The first two goals lie on the traitor's floor. The other three are places a player gets to
    /// but the traitor must not, so a change that joins their floors to the hall shows up here as
    /// Found.
    /// </summary>
    public static TheoryData<string, Vector3, PathResult> Ways => new()
    {
        { "round the figures to the entrance", new Vector3(4.5f, Room2.Floor, 50f), PathResult.Found },
        { "down the side path", new Vector3(10.8f, Room2.Floor, 56f), PathResult.Found },
        { "into the lift's shaft", Room2.LiftFoot, PathResult.NoWay },
        { "through the bridge door", new Vector3(0f, Room2.Floor, 78f), PathResult.NoWay },
        { "into the hidden room", new Vector3(25f, Room2.Floor, 78f), PathResult.NoWay },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_traitor_walks_its_own_floor_round_the_figures_and_no_further(string way, Vector3 to, PathResult expected)
    {
        // FindPath returns the outcome and fills this object with the corners, which are only
        // looked at when a way was found.
        var path = new NavPath();
        PathResult result = _world.Runtime.Navigation.FindPath(Room2.EnemyHome, to, path);
        Assert.True(expected == result, $"{way}: {result}");
        if (result != PathResult.Found) return;
        // Round the figures, not through them: no corner of the way lies inside a figure's plinth.
        foreach (Vector3 corner in path.Corners)
            Assert.DoesNotContain(Room2.Figures, f => MathF.Abs(corner.X - f.At.X) < 0.6f && MathF.Abs(corner.Z - f.At.Z) < 0.6f);
    }

    [Theory]
    [InlineData("Room2 Hint Button", "LookAdRoom2")]
    [InlineData("Room2_1 Hint Button", "LookAdRoom2_1")]
    public void A_room_s_hint_button_asks_for_that_room_s_hint(string button, string parameter)
    {
        ObjectInteraction lens = _world.Runtime.Scenes.Find(button)!.Transform.Find("Lens")!.SceneObject.GetComponent<ObjectInteraction>()!;
        // Discards calls recorded so far, so the final comparison sees just what the press causes.
        _world.TakeCalls();
        lens.onPress.Invoke();
        Assert.Equal([("TestADShowVideo", parameter)], _world.TakeCalls());
    }
}
