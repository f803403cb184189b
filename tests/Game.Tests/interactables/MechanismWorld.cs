using Engine.Physics;
using Engine.Scenes;
using Game.audio;
using Game.content;

namespace Game.Tests.interactables;

/// <summary>A headless runtime with the game's content and a floor (a 40 m box whose top is at y 0), for mechanisms tried without a character.</summary>
internal sealed class MechanismWorld
{
    public const float Frame = 1f / 60f;

    public MechanismWorld()
    {
        Runtime = new Runtime();
        ContentList.Register(Runtime);
        SceneObject floor = Runtime.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));
    }

    public Runtime Runtime { get; }

    public void Step(int frames = 1) => Runtime.StepFrames(frames, Frame);

    public void RunFor(float seconds) => Runtime.RunFor(seconds, Frame);

    /// <summary>Whether the sound of that name on <paramref name="sounds"/> is playing now.</summary>
    public static bool Playing(AudioManager sounds, string name) => sounds.sounds.First(s => s.name == name).source!.IsPlaying;

    /// <summary>A loose crate of <paramref name="mass"/> kg, 0.5 m a side.</summary>
    public static RigidBody Crate(Runtime runtime, Vector3 at, float mass = 2f)
    {
        SceneObject crate = runtime.CreateObject("Crate");
        crate.Transform.Position = at;
        crate.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f));
        return crate.AddComponent<RigidBody>(b => b.Mass = mass);
    }

    /// <summary>A collider tagged "Player" that a test moves by hand (a stand-in for the character where its walking does not matter).</summary>
    public static Transform PlayerStandIn(Runtime runtime, Vector3 at)
    {
        SceneObject player = runtime.CreateObject("Player Stand-In");
        player.Tag = "Player";
        player.Transform.Position = at;
        player.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.8f, 1.8f, 0.8f));
        return player.Transform;
    }
}
