using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Game.Tests.controller;
using Game.hud;
using Game.interaction;

namespace Game.Tests.interaction;

/// <summary>
/// The player character on the test floor, facing +Z with the eye 1.5 m up (not leaning), and boxes to use: each
/// interactable writes its events into <see cref="Events"/> as "name.event". The interact key is
/// pressed and released through the input system, as a player would.
/// </summary>
internal sealed class InteractionRig
{
    public InteractionRig(Action<Runtime>? level = null)
    {
        World = new CharacterWorld(level: level);
        // The character would lean toward what it looks at, which moves the eye; these tests measure from a still one.
        World.Look.setForwardToPlayerLookDirection = false;
        Interact = World.Abilities.GetComponent<ABILITY_ActivateInteract>()!;
        Circle = World.Runtime.Scenes.FindComponent<InteractCircleUi>(includeInactive: true)!;
    }

    public CharacterWorld World { get; }
    public Runtime Runtime => World.Runtime;
    public ABILITY_ActivateInteract Interact { get; }
    public InteractCircleUi Circle { get; }
    public List<string> Events { get; } = [];

    /// <summary>A 1 m box with its near face <paramref name="faceAt"/> metres ahead, at eye height and <paramref name="x"/> to the side.</summary>
    public ObjectInteraction Box(string name, float faceAt, float timeToInteract = 0f, float x = 0f)
    {
        SceneObject box = Runtime.CreateObject(name);
        box.Transform.Position = new Vector3(x, 1.5f, faceAt + 0.5f);
        box.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
        return box.AddComponent<ObjectInteraction>(i =>
        {
            i.timeToInteract = timeToInteract;
            i.onHover.Add(() => Events.Add(name + ".hover"));
            i.onEndHover.Add(() => Events.Add(name + ".endHover"));
            i.onInteracting.Add(() => Events.Add(name + ".interacting"));
            i.onPress.Add(() => Events.Add(name + ".press"));
            i.onEndInteract.Add(() => Events.Add(name + ".endInteract"));
        });
    }

    /// <summary>The events since the last look, forgotten afterwards.</summary>
    public string[] TakeEvents()
    {
        string[] taken = [.. Events];
        Events.Clear();
        return taken;
    }

    public void Press() => Runtime.Input.Apply(InputEvent.KeyDown(Key.E));

    public void Release() => Runtime.Input.Apply(InputEvent.KeyUp(Key.E));

    /// <summary>Turns the view to <paramref name="yaw"/> degrees (0 is +Z); the camera is there from the frame after next.</summary>
    public void Turn(float yaw) => World.Look._vantorTargetYaw = yaw;

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>A small ball, tagged nothing, dropped from <paramref name="from"/>: something that is not the player.</summary>
    public static SceneObject DropBall(Runtime runtime, Vector3 from)
    {
        SceneObject ball = runtime.CreateObject("Ball");
        ball.Transform.Position = from;
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        ball.AddComponent<RigidBody>();
        return ball;
    }
}
