using App;
using Desktop.Channel;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Feed;
using Game.content;
using Game.scenes;
using Game.shell;

namespace Desktop.Tests.Channel;

/// <summary>
/// The game with the desktop's native side, headless: the runtime steps as the host steps it (the
/// stand-in's part first), with stored settings in a folder of its own and the mouse reaching the UI.
/// </summary>
internal sealed class NativeSideWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public NativeSideWorld(string scene = GameScene.Name, string? channelFile = null)
    {
        Directory.CreateDirectory(SettingsDirectory);
        if (channelFile is not null) File.WriteAllText(Path.Combine(SettingsDirectory, ChannelSettings.FileName), channelFile);
        Runtime = new Runtime(new RuntimeOptions { SettingsDirectory = SettingsDirectory });
        ContentList.Register(Runtime);
        SceneList.Register(Runtime);
        Runtime.UI.Events.Feed = new DeviceFeed(Runtime.Input);
        Runtime.Settings.SetString(PlayerData.StorageKey, new PlayerData { Privacy = 1 }.ToJson());
        StandIn.Start(Runtime);
        NativeSideBridge.Connect(Runtime, StandIn);
        Runtime.Scenes.Load(scene);
        Step(2);
        if (scene == GameScene.Name) PastTheTutorial();
    }

    /// <summary>Reads the game's first tutorial popup to its end (3 s, then Space), so the game runs.</summary>
    private void PastTheTutorial()
    {
        RunFor(4f);
        Runtime.Input.Apply(InputEvent.KeyDown(Key.Space));
        Step(6);
        Runtime.Input.Apply(InputEvent.KeyUp(Key.Space));
        Step(30);
    }

    public string SettingsDirectory { get; } = Path.Combine(Path.GetTempPath(), $"native-side-{Guid.NewGuid():N}");

    public Runtime Runtime { get; }

    public NativeChannelStandIn StandIn { get; } = new();

    public void Dispose() => Directory.Delete(SettingsDirectory, recursive: true);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            StandIn.BeforeStep(Runtime);
            Runtime.Step(Frame);
        }
    }

    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public SceneObject Object(string path) =>
        Runtime.Scenes.Find(path) ?? throw new Xunit.Sdk.XunitException($"There is no active object \"{path}\".");

    public void Click(string path)
    {
        var rect = (RectangleTransform)Object(path).Transform;
        Runtime.Input.Apply(InputEvent.MouseTo(rect.LocalToScreen(rect.Rect.Center)));
        Step();
        Runtime.Input.Apply(InputEvent.MouseDown(MouseButton.Left));
        Step();
        Runtime.Input.Apply(InputEvent.MouseUp(MouseButton.Left));
        Step();
    }

    public void Tap(Key key)
    {
        Runtime.Input.Apply(InputEvent.KeyDown(key));
        Step();
        Runtime.Input.Apply(InputEvent.KeyUp(key));
        Step();
    }

    /// <summary>Dies in room 3 (as the game's debug pad would) and presses revive, which asks the native side for a video.</summary>
    public FinishPanel DieAndAskForTheVideo()
    {
        FinishPanel finish = Runtime.Scenes.FindComponent<FinishPanel>(includeInactive: true)!;
        DeathPad.Kill(finish, 3);
        Step(2);
        Click("GameCanvas/FinishPanel/Panel/reviveBtn");
        // The native side shows its screens before the next frame.
        Step();
        return finish;
    }
}
