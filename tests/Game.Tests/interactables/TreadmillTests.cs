/*
 * Runs the treadmill built by TreadmillModel in a simulated world and measures how far it moves a
 * player or a crate. Each test lets the world run, reads X, and compares it with a belt speed of 1
 * m/s along +X. The player cases use CharacterWorld, the crate case MechanismWorld.
 */
using Engine.Physics;
using Engine.Scenes;
using Game.content.interactables;
using Game.Tests.controller;

namespace Game.Tests.interactables;

/// <summary>A treadmill 8 m long running along +X, its middle at the origin.</summary>
public class TreadmillTests
{
    /// <summary>
    /// Walking adds 3 m/s along the facing: 1 + 3 = 4 with the belt, 1 - 3 = -2 against it. The
    /// starts keep the player on the belt, which spans X -4 to 4; from -3.5, 1.5 s at 4 m/s ends at
    /// 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f, 1f)]
    [InlineData(90f, 1f, -3.5f, 4f)]
    [InlineData(-90f, 1f, 2.5f, -2f)]
    public void The_belt_carries_the_player_one_metre_a_second_on_top_of_their_own_walking(float facing, float forward, float startX, float metresPerSecond)
    {
        var character = new CharacterWorld(new Vector3(startX, 0.2f, 0f), runtime => TreadmillModel.Build(runtime, "Treadmill", Vector3.Zero, 90f, 8f, 2f));
        character.Look.manualSetCharacterAndCameraRotation(new Vector3(0f, facing, 0f));
        character.Inputs.move = new Vector2(0f, forward);
        character.RunFor(0.5f);
        float from = character.Position.X;
        character.RunFor(1f);

        Assert.Equal(metresPerSecond, character.Position.X - from, 0.03f);
        Assert.Equal(0f, character.Position.Z, 0.01f);
    }

    [Fact]
    public void A_belt_running_into_a_wall_holds_the_player_against_it_and_never_through_it()
    {
        var character = new CharacterWorld(new Vector3(0f, 0.2f, 0f), runtime =>
        {
            TreadmillModel.Build(runtime, "Treadmill", Vector3.Zero, 90f, 8f, 2f);
            SceneObject wall = runtime.CreateObject("Wall");
            wall.Transform.Position = new Vector3(3.2f, 1.5f, 0f);
            // The near face is at 3.2 - 0.2 = 3, so the player's centre can come no further than 3
            // minus its radius.
            wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.4f, 3f, 4f));
        });
        character.RunFor(5f);

        Assert.InRange(character.Position.X, 2.5f, 3f - character.Mover.Radius);
    }

    [Fact]
    public void A_crate_on_the_belt_rides_along_with_it()
    {
        var world = new MechanismWorld();
        TreadmillModel.Build(world.Runtime, "Treadmill", Vector3.Zero, 90f, 8f, 2f);
        RigidBody crate = MechanismWorld.Crate(world.Runtime, new Vector3(-2f, 0.4f, 0f));
        world.RunFor(0.5f);
        float from = crate.Position.X;
        world.RunFor(2f);

        Assert.Equal(2f, crate.Position.X - from, 0.1f);
    }
}
