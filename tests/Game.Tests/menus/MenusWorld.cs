using Engine.Audio;
using Engine.Input;
using Engine.Scenes;
using Game.Tests.controller;
using Game.content.menus;
using Game.content.sounds;
using Game.menus;

namespace Game.Tests.menus;

/// <summary>
/// The character on its floor with a scene's own pause and settings layer (pause button, background,
/// pause, graphics, audio and gameplay menus, frame counter), stepped past the first frame.
/// </summary>
internal sealed class MenusWorld
{
    public MenusWorld(Action<Runtime>? level = null, Action<Engine.Storage.SettingsStore>? stored = null)
    {
        World = new CharacterWorld(new Vector3(0f, 0.5f, 0f), level, start: false);
        stored?.Invoke(Runtime.Settings);
        Manager = MenusLayer.BuildStandalone(Runtime);
        World.Step();
    }

    public CharacterWorld World { get; }

    public Runtime Runtime => World.Runtime;

    public VelkStandardMenusManager Manager { get; }

    public PlayerInput Player => World.Character.GetComponent<PlayerInput>()!;

    public SoundMixer Mixer => Runtime.Resources.Load<SoundMixer>(GameMixer.Name)!;

    public T Menu<T>(SceneObject? menu) where T : class => menu!.GetComponent<T>()!;

    public void Step(int frames = 1) => World.Step(frames);

    public void RunFor(float seconds) => World.RunFor(seconds);

    public void Tap(Key key) => Runtime.Input.Keyboard.Tap(key, () => Step());

    public void TapPad(GamepadButton button) => Runtime.Input.Gamepad.Tap(button, () => Step());

    public IEnumerable<string> Warnings => Runtime.Log.Lines.Where(l => l.Level == Engine.Logging.LogLevel.Warning).Select(l => l.Text);
}
