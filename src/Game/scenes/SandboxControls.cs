using Engine.Input;
using Engine.Scenes;
using Game.controller;
using Game.controller.input;
using static Game.controller.VelkCharacterMainController;

namespace Game.scenes;

/// <summary>
/// The sandbox's own keys: F5 switches between first person and third person (with the capsule model),
/// F6 shows the next of the character's models in third person, Escape frees the mouse pointer and a
/// click in the window takes it back for looking.
/// </summary>
public sealed class SandboxControls : Behaviour
{
    private static readonly Model[] Models = [Model.Capsule, Model.DefaultArmature, Model.Voxel];

    /// <summary>Whether F5 and F6 change the view; rooms built for first person keep only the pointer keys.</summary>
    public bool viewKeys = true;

    protected override void OnFrame()
    {
        VelkCharacterMainController? character = VelkCharacterMainController.Instance;
        if (character is null) return;
        Keyboard keys = Runtime.Input.Keyboard;
        if (viewKeys) SwitchView(character, keys);
        StarterAssetsInputs? inputs = character.inputs;
        if (inputs is null || Runtime.Input.StartingControlScheme == ControlSchemes.Touch) return;
        if (keys.WasPressedThisFrame(Key.Escape)) inputs.SetCursorState(!inputs.cursorLocked);
        else if (!inputs.cursorLocked && Runtime.Input.Mouse.WasPressedThisFrame(MouseButton.Left)) inputs.SetCursorState(true);
    }

    private static void SwitchView(VelkCharacterMainController character, Keyboard keys)
    {
        if (keys.WasPressedThisFrame(Key.F5))
        {
            bool third = character.gameplayType == GameplayType.FirstPerson;
            character.applyGameplayChanges(third ? GameplayType.ThirdPerson : GameplayType.FirstPerson, Model.Capsule);
        }
        else if (keys.WasPressedThisFrame(Key.F6))
        {
            Model next = Models[(Array.IndexOf(Models, character.characterModel) + 1) % Models.Length];
            character.applyGameplayChanges(GameplayType.ThirdPerson, next);
        }
    }
}
