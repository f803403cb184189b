using Engine.Physics;
using Engine.Scenes;
using Game.content.interactables;
using Game.interactables;
using Game.Tests.controller;

namespace Game.Tests.interactables;

public class PlatformTests
{
    [Fact]
    public void A_platform_shuttles_between_its_markers_with_a_rest_at_each_end()
    {
        var world = new MechanismWorld();
        MovingPlatformMove move = MovingPlatformModel.Build(world.Runtime, "Platform", new Vector3(0f, 1f, 0f), new Vector3(5f, 1f, 0f));
        world.Step();
        Transform deck = move.platform!.Transform;
        // Seconds after the first frame, and where the deck is then along x.
        (float At, float X)[] expected = [(2.5f, 2.5f), (5.5f, 5f), (8.5f, 2.5f), (11.5f, 0f), (14.5f, 2.5f)];
        float clock = 0f;
        foreach ((float at, float x) in expected)
        {
            world.RunFor(at - clock);
            clock = at;
            Assert.Equal(x, deck.Position.X, 0.05f);
        }
    }

    /// <summary>Turns its object about the vertical at a steady rate: a platform that turns under its rider.</summary>
    private sealed class Turntable : Behaviour
    {
        public float degreesPerSecond = 40f;

        protected override void OnFrame() => Transform.Rotate(new Vector3(0f, degreesPerSecond * Clock.DeltaTime, 0f));
    }

    [Fact]
    public void A_rider_keeps_its_place_on_a_turning_platform_and_its_pose_as_it_gets_on_and_off()
    {
        Transform table = null!;
        MovingPlatformAttach attach = null!;
        var character = new CharacterWorld(new Vector3(4.5f, 0.05f, 0f), runtime =>
        {
            SceneObject turntable = runtime.CreateObject("Turntable");
            turntable.Transform.Position = new Vector3(0f, 0.15f, 0f);
            turntable.AddComponent<BoxCollider>(b => b.Size = new Vector3(5f, 0.3f, 5f));
            turntable.AddComponent<Turntable>();
            SceneObject volume = runtime.CreateObject("Rider Volume", turntable.Transform);
            volume.Transform.LocalPosition = new Vector3(0f, 0.65f, 0f);
            volume.AddComponent<BoxCollider>(b =>
            {
                b.IsTrigger = true;
                b.Size = new Vector3(4.2f, 1f, 4.2f);
            });
            attach = volume.AddComponent<MovingPlatformAttach>();
            table = turntable.Transform;
        });
        Transform rider = character.Character.Transform;
        Transform home = character.Top.Transform;
        Vector3 last = rider.Position;
        void StepWatched(int frames, float most, string phase)
        {
            for (int i = 0; i < frames; i++)
            {
                character.Step();
                // Sideways: the step up onto the deck is a climb, not a jump.
                Vector3 change = rider.Position - last;
                float moved = new Vector2(change.X, change.Z).Length();
                Assert.True(moved < most, $"{phase}, frame {i}: jumped {moved} m");
                last = rider.Position;
            }
        }

        // Walking on and off: never more than a walking step plus the turn of the table's edge between two frames.
        character.Look.manualSetCharacterAndCameraRotation(new Vector3(0f, -90f, 0f));
        character.Inputs.move = new Vector2(0f, 1f);
        StepWatched(60, 0.09f, "on");
        character.Inputs.move = Vector2.Zero;
        StepWatched(20, 0.09f, "stopping");
        Assert.Equal(attach.Transform, rider.Parent);
        Assert.Equal(home, attach.savedParent);

        // Riding: still on the same spot of the deck, carried round smoothly.
        Vector3 onDeck = table.InverseTransformPoint(rider.Position);
        float radius = new Vector2(rider.Position.X, rider.Position.Z).Length();
        float turn = radius * 40f * Engine.Mathematics.Angles.DegToRad * CharacterWorld.Frame;
        StepWatched(240, turn * 1.2f + 0.001f, "riding");
        Assert.True(Vector3.Distance(table.InverseTransformPoint(rider.Position), onDeck) < 0.005f);

        // Off the edge and away: its old parent back, with no jump as it goes.
        character.Look.manualSetCharacterAndCameraRotation(new Vector3(0f, Engine.Mathematics.Angles.Yaw(rider.Position with { Y = 0f }), 0f));
        character.Inputs.move = new Vector2(0f, 1f);
        StepWatched(90, 0.09f, "off");
        Assert.Equal(home, rider.Parent);
    }
}
