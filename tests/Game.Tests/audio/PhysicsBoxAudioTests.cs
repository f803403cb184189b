/*
 * Drops a box onto a floor in a full physics runtime and checks whether its crash sound is heard.
 * The floor's top is at height 0 and the box's half height is 0.5, so dropHeight is the exact gap.
 * Landing speed then decides the outcome.
 */
using Engine.Audio;
using Engine.Physics;
using Engine.Scenes;
using Game.audio;
using Game.content;

namespace Game.Tests.audio;

public class PhysicsBoxAudioTests
{
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(2f, true)]
    public void A_box_crashes_audibly_only_when_it_lands_faster_than_2_units_a_second(float dropHeight, bool heard)
    {
        var runtime = new Runtime();
        ContentList.Register(runtime);
        SceneObject floor = runtime.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(10f, 1f, 10f));
        SceneObject box = runtime.CreateObject("Box");
        box.Transform.Position = new Vector3(0f, 0.5f + dropHeight, 0f);
        box.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        box.AddComponent<RigidBody>();
        var crash = new Sound { name = "BoxCrash", clip = runtime.Resources.Load<SoundClip>("Sounds/BoxCrash") };
        box.AddComponent<AudioManager>(a => a.sounds = [crash]);
        box.AddComponent<PhysicsBoxAudio>();

        // Landing from 2 m takes about 0.64 s and ends at about 6 m/s; from 5 cm at about 1 m/s.
        bool played = false;
        // The 90 frames last 1.5 s, enough for the longer fall.
        for (int i = 0; i < 90; i++)
        {
            runtime.Step(1f / 60f);
            // Playback is sampled after each frame and remembered, since the clip could end before
            // the loop does.
            played |= crash.source!.IsPlaying;
        }
        Assert.Equal(heard, played);
    }
}
