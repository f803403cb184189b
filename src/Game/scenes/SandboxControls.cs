using Engine.Input;
using Engine.Scenes;
using Game.controller;
using Game.controller.input;
using static Game.controller.VelkCharacterMainController;

namespace Game.scenes;

/// <summary>
/// The sandbox's own keys: F5 switches between first person and third person (with the capsule model),
/// F6 shows the next of the character's models in third person, F7 wipes the screen as a checkpoint
/// teleport does, and (with <see cref="pointerKeys"/>) Escape frees the mouse pointer and a click in
/// the window takes it back for looking.
/// </summary>
public sealed class SandboxControls : Behaviour
{
    private static readonly Model[] Models = [Model.Capsule, Model.DefaultArmature, Model.Voxel];

    public bool pointerKeys = true;

    /// <summary>Whether F5 and F6 change the view; rooms built for first person keep the other keys.</summary>
    public bool viewKeys = true;

    protected override void OnFrame()
    {
        VelkCharacterMainController? character = VelkCharacterMainController.Instance;
        if (character is null) return;
        Keyboard keys = Runtime.Input.Keyboard;
        if (viewKeys && keys.WasPressedThisFrame(Key.F5))
        {
            bool third = character.gameplayType == GameplayType.FirstPerson;
            character.applyGameplayChanges(third ? GameplayType.ThirdPerson : GameplayType.FirstPerson, Model.Capsule);
        }
        else if (viewKeys && keys.WasPressedThisFrame(Key.F6))
        {
            Model next = Models[(Array.IndexOf(Models, character.characterModel) + 1) % Models.Length];
            character.applyGameplayChanges(GameplayType.ThirdPerson, next);
        }
        else if (keys.WasPressedThisFrame(Key.F7))
        {
            character.starterAssetCanvas?.ScreenWipe(1f);
        }
        StarterAssetsInputs? inputs = character.inputs;
        if (!pointerKeys || inputs is null || Runtime.Input.StartingControlScheme == ControlSchemes.Touch) return;
        if (keys.WasPressedThisFrame(Key.Escape)) inputs.SetCursorState(!inputs.cursorLocked);
        else if (!inputs.cursorLocked && Runtime.Input.Mouse.WasPressedThisFrame(MouseButton.Left)) inputs.SetCursorState(true);
    }
}
