using Engine.Input;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Feed;
using Game.channel;
using Game.content;
using Game.scenes;
using Game.shell;
using Game.Tests.channel;

namespace Game.Tests.scenes;

/// <summary>
/// A headless run of the game's own scenes with a recording host activity. The user interface reads the
/// devices as in the program, so <see cref="Click"/> moves the mouse to a widget's middle and clicks it,
/// and <see cref="Tap"/> presses a key.
/// </summary>
internal sealed class GameWorld
{
    public const float Frame = 1f / 60f;

    public GameWorld(string scene, bool agreed = true, (int Width, int Height)? screen = null, bool readTutorial = true)
    {
        Runtime = new Runtime();
        if (screen is var (width, height))
            Runtime.Application.Screen.Report(width, height, ScreenMode.Windowed, new Resolution(width, height, 60));
        ContentList.Register(Runtime);
        SceneList.Register(Runtime);
        ClientIdeSystem.HostActivity = Host;
        Runtime.UI.Events.Feed = new DeviceFeed(Runtime.Input);
        if (agreed)
        {
            // A player who has seen the privacy panel before.
            Runtime.Settings.SetString(PlayerData.StorageKey, new PlayerData { Privacy = 1 }.ToJson());
        }
        Runtime.Scenes.Load(scene);
        Step(2);
        if (scene == GameScene.Name && readTutorial) PastTheTutorial();
    }

    /// <summary>Reads the game's first tutorial popup to its end (3 s, then Space), so the game runs.</summary>
    public void PastTheTutorial()
    {
        RunFor(4f);
        Runtime.Input.Apply(InputEvent.KeyDown(Key.Space));
        Step(6);
        Runtime.Input.Apply(InputEvent.KeyUp(Key.Space));
        Step(30);
    }

    public Runtime Runtime { get; }

    public RecordingHost Host { get; } = new();

    public PlayerData Record => GameManager.instance.playerData;

    public void Step(int frames = 1) => Runtime.StepFrames(frames, Frame);

    public void RunFor(float seconds) => Runtime.RunFor(seconds, Frame);

    /// <summary>The active object at a root path, or a failed test.</summary>
    public SceneObject Object(string path) =>
        Runtime.Scenes.Find(path) ?? throw new Xunit.Sdk.XunitException($"There is no active object \"{path}\" in {Runtime.Scenes.Active.Name}.");

    public T Find<T>() where T : class =>
        Runtime.Scenes.FindComponent<T>(includeInactive: true) ?? throw new Xunit.Sdk.XunitException($"There is no {typeof(T).Name}.");

    /// <summary>Where a widget's middle is on the window (pixels, top-left origin), as the dump says.</summary>
    public Vector2 Middle(string path)
    {
        var rect = (RectangleTransform)Object(path).Transform;
        return rect.LocalToScreen(rect.Rect.Center);
    }

    /// <summary>Clicks the widget at <paramref name="path"/> with the mouse, as a player would.</summary>
    public void Click(string path)
    {
        Vector2 at = Middle(path);
        Runtime.Input.Apply(InputEvent.MouseTo(at));
        Step();
        Runtime.Input.Apply(InputEvent.MouseDown(MouseButton.Left));
        Step();
        Runtime.Input.Apply(InputEvent.MouseUp(MouseButton.Left));
        Step();
    }

    /// <summary>Touches the widget at <paramref name="path"/> with a finger and lifts it.</summary>
    public void Touch(string path)
    {
        Vector2 at = Middle(path);
        Runtime.Input.Apply(InputEvent.TouchBegin(1, at));
        Step();
        Runtime.Input.Apply(InputEvent.TouchEnd(1));
        Step();
    }

    /// <summary>
    /// Presses a key for a frame and lets it go, then waits a frame more: while the game runs its input is
    /// read in physics steps, a frame behind, so a press let go and pressed again at once would be one press.
    /// </summary>
    public void Tap(Key key)
    {
        Runtime.Input.Apply(InputEvent.KeyDown(key));
        Step();
        Runtime.Input.Apply(InputEvent.KeyUp(key));
        Step(2);
    }

    /// <summary>The host calls since the last look, forgotten afterwards.</summary>
    public (string, string)[] TakeCalls()
    {
        (string, string)[] calls = [.. Host.Calls];
        Host.Calls.Clear();
        return calls;
    }
}
