using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.characters;
using static Game.controller.VelkCharacterMainController;

namespace Game.Tests.controller;

/// <summary>Where the view is seen from while the player looks around, standing 0.1 m from a wall on the right (+X).</summary>
public class EyeTests
{
    private const float WallFace = 0.5f;

    // The near plane's corners reach this far in front of the eye (0.05 m at 75°, up to 21:9).
    private const float NearPlaneReach = 0.12f;

    private readonly CharacterWorld _world = new(level: r =>
    {
        SceneObject wall = r.CreateObject("Wall");
        wall.Transform.Position = new Vector3(WallFace + 0.5f, 6f, 0f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 12f, 10f));
    });

    private Vector3 Eye => Camera.Main!.Transform.Position;

    private Vector3 Feet => _world.Character.Transform.Position;

    /// <summary>Turns by (yaw, pitch) degrees in one mouse frame, then checks the view on every frame for a third of a second.</summary>
    private void TurnAndWatch(float yaw, float pitch, Action<string> check)
    {
        _world.Inputs.look = new Vector2(yaw, pitch);
        _world.Step();
        _world.Inputs.look = Vector2.Zero;
        for (int frame = 0; frame < 20; frame++)
        {
            check($"yaw {_world.Look._vantorTargetYaw:0}, pitch {_world.Look._vantorTargetPitch:0}, frame {frame}");
            _world.Step();
        }
    }

    private void SweepPitchAndYaw(Action<string> check)
    {
        for (int yaw = 0; yaw < 360; yaw += 30)
        {
            TurnAndWatch(0f, -70f - _world.Look._vantorTargetPitch, check);
            for (int pitch = -70; pitch < 70; pitch += 20) TurnAndWatch(0f, 20f, check);
            TurnAndWatch(30f, 0f, check);
        }
    }

    [Fact]
    public void In_first_person_the_eye_stays_at_head_height_on_the_body_axis_whatever_the_pitch_and_yaw()
    {
        SweepPitchAndYaw(when =>
        {
            Vector3 offset = Eye - Feet;
            Assert.True(MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z) < 0.01f, $"{when}: the eye is {offset} from the feet, off the body's axis.");
            Assert.True(MathF.Abs(offset.Y - PlayerCharacter.EyeHeight) < 0.01f, $"{when}: the eye is {offset.Y:0.00} m above the feet.");
            Assert.True(Eye.X < WallFace - NearPlaneReach, $"{when}: the eye at {Eye} sees into the wall.");
        });
    }

    [Fact]
    public void In_first_person_the_body_still_turns_toward_where_the_player_looks_and_stays_upright()
    {
        TurnAndWatch(-120f, -40f, _ => { });
        Assert.Equal(-120f, Engine.Mathematics.Angles.Yaw(_world.Character.Transform.Forward), 0);
        Assert.Equal(0f, _world.Character.Transform.Forward.Y, 3);
    }

    [Fact]
    public void In_third_person_the_camera_never_goes_past_the_wall()
    {
        _world.Controller.applyGameplayChanges(GameplayType.ThirdPerson, Model.Capsule);
        _world.Step();
        SweepPitchAndYaw(when =>
            Assert.True(Eye.X < WallFace - NearPlaneReach, $"{when}: the camera at {Eye} sees through the wall."));
    }
}
