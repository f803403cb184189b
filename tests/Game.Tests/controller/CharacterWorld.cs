/*
 * Builds a playable world for the controller tests and hands out the parts they work with. The
 * constructor places the floor, the optional level and a checkpoint, creates the character from
 * its template, and looks its components up once for the properties. A test then writes to Inputs,
 * lets time pass with Step or RunFor, and reads the outcome from the other properties. Each
 * instance has its own runtime, so two worlds in one test do not affect each other.
 */
using Engine.Physics;
using Engine.Scenes;
using Game.content;
using Game.content.characters;
using Game.controller;
using Game.controller.abilities;
using Game.controller.input;
using Game.controller.movement;

namespace Game.Tests.controller;

/// <summary>
/// A headless runtime with a floor (a 40 m box whose top is at y 0), the game's content, and the
/// player character from its template, stepped past its first frame.
/// </summary>
internal sealed class CharacterWorld
{
    public const float Frame = 1f / 60f;

    public CharacterWorld(Vector3? at = null, Action<Runtime>? level = null, bool start = true)
    {
        Runtime = new Runtime();
        // Has to come before the template is loaded by name below.
        ContentList.Register(Runtime);
        SceneObject floor = Runtime.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));
        // Runs before the character exists, so level objects are in place for its first frame, but
        // the callback cannot reach the character.
        level?.Invoke(Runtime);
        Checkpoint = Runtime.CreateObject("Checkpoint").Transform;
        Checkpoint.Position = new Vector3(3f, 0f, -4f);

        Top = Runtime.Resources.Load<Template>(PlayerCharacter.TemplateName)!.CreateInstance(Runtime, null, null);
        Character = Top.Transform.Find(PlayerCharacter.RootName)!.SceneObject;
        Character.Transform.Position = at ?? Vector3.Zero;
        Controller = Character.GetComponent<VelkCharacterMainController>()!;
        Controller.checkPointTrans = Checkpoint;
        Inputs = Character.GetComponent<StarterAssetsInputs>()!;
        Mover = Character.GetComponent<CharacterMover>()!;
        // The manager sits on a child of the character and the abilities are components beside it,
        // which is why they are fetched through it.
        Abilities = Character.Transform.Find("VelkAbilityManager")!.SceneObject.GetComponent<VelkAbilityManager>()!;
        Walk = Abilities.GetComponent<ABILITY_CharacterMovement>()!;
        Jump = Abilities.GetComponent<ABILITY_Jump>()!;
        Sprint = Abilities.GetComponent<ABILITY_Sprint>()!;
        Look = Abilities.GetComponent<ABILITY_CameraMovement>()!;
        // Passing start as false leaves the first frame to the caller, who can then change
        // settings that have to be in place before it, such as the crouch type.
        if (start) Step();
    }

    public Runtime Runtime { get; }
    public SceneObject Top { get; }
    public SceneObject Character { get; }
    public Transform Checkpoint { get; }
    public VelkCharacterMainController Controller { get; }
    public StarterAssetsInputs Inputs { get; }
    public CharacterMover Mover { get; }
    public VelkAbilityManager Abilities { get; }
    public ABILITY_CharacterMovement Walk { get; }
    public ABILITY_Jump Jump { get; }
    public ABILITY_Sprint Sprint { get; }
    public ABILITY_CameraMovement Look { get; }

    public Vector3 Position => Character.Transform.Position;

    public void Step(int frames = 1, float frameTime = Frame) => Runtime.StepFrames(frames, frameTime);

    public void RunFor(float seconds, float frameTime = Frame) => Runtime.RunFor(seconds, frameTime);
}
