using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Game.content;
using Game.content.characters;
using Game.content.menus;
using Game.controller;
using Game.menus;

namespace Game.Tests.menus;

/// <summary>
/// The program's start on a settings folder of its own (so a second start is a restart): the desktop
/// settings read, a floor, the character and the menus layer, stepped past the first frames. Disposing
/// the last one removes the folder.
/// </summary>
internal sealed class ControlsWorld
{
    public ControlsWorld(string folder, Action<Engine.Storage.SettingsStore>? stored = null)
    {
        Runtime = new Runtime(new RuntimeOptions { SettingsDirectory = folder });
        stored?.Invoke(Runtime.Settings);
        ContentList.Register(Runtime);
        DesktopSettings.LoadAtStart(Runtime);
        SceneObject floor = Runtime.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));
        SceneObject top = Runtime.Resources.Load<Template>(PlayerCharacter.TemplateName)!.CreateInstance(Runtime, null, (new Vector3(0f, 0.5f, 0f), Quaternion.Identity));
        Character = top.Transform.Find(PlayerCharacter.RootName)!.SceneObject;
        Menus = MenusLayer.BuildStandalone(Runtime);
        Runtime.StepFrames(3);
    }

    public Runtime Runtime { get; }

    public SceneObject Character { get; }

    public VelkStandardMenusManager Menus { get; }

    public PlayerInput Player => Character.GetComponent<PlayerInput>()!;

    public InputAction Action(string name) => Player.Actions!.FindAction("Player/" + name)!;

    public ControlsMenu Controls => Menus.controlsMenu!.GetComponent<ControlsMenu>()!;

    public static int Row(string action, int part = -1) =>
        ControlBindings.Rows.ToList().FindIndex(r => r.Action == action && r.Part == part);

    /// <summary>Pauses and opens the controls menu, as the player does from the settings.</summary>
    public ControlsMenu OpenControls()
    {
        Menus.TogglePauseMenu();
        Menus.OpenControlsMenu();
        Step();
        return Controls;
    }

    /// <summary>Asks for a new button for an action's row and presses it.</summary>
    public void Change(string action, string scheme, Action press, int part = -1)
    {
        Controls.BeginChange(Row(action, part), scheme);
        Step();
        press();
    }

    public void Step(int frames = 1) => Runtime.StepFrames(frames);

    public void Tap(Key key) => Runtime.Input.Keyboard.Tap(key, () => Step());

    public void TapPad(GamepadButton button) => Runtime.Input.Gamepad.Tap(button, () => Step());

    public float Height => Character.Transform.Position.Y;

    public VelkCharacterMainController Controller => Character.GetComponent<VelkCharacterMainController>()!;

    public IEnumerable<string> Warnings => Runtime.Log.Lines.Where(l => l.Level == Engine.Logging.LogLevel.Warning).Select(l => l.Text);
}
