using App;
using Desktop.Channel;
using Desktop.Host;
using Desktop.Input;
using Desktop.Rendering;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Logging;
using Engine.Platform;
using Engine.Storage;
using Game.menus;

ProgramOptions? options = ProgramOptions.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(ProgramOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(ProgramOptions.Usage);
    return 0;
}

InputScript? inputScript = null;
if (options.InputScriptPath is not null)
{
    inputScript = InputScript.Load(options.InputScriptPath, out string? scriptError);
    if (inputScript is null)
    {
        Console.Error.WriteLine($"The input script {QuotedText.Of(options.InputScriptPath, int.MaxValue)} cannot be used: {scriptError}.");
        return 2;
    }
}

if (options.SoakSeconds is { } soakSeconds) return App.Soak.SoakRun.FromOptions(options, soakSeconds);

var runtime = new Runtime(new RuntimeOptions
{
    // A fresh seed each run, so the game's random numbers differ from run to run; --seed repeats one.
    Seed = options.Seed ?? Guid.NewGuid().GetHashCode(),
    SettingsDirectory = options.SettingsDirectory ?? SettingsStore.DefaultDirectory(),
    LogToConsole = true,
});
Game.scenes.SceneList.Register(runtime);
// A window size given on the command line wins over the boot's full screen.
if (options.Windowed is not null) Game.shell.EnterController.screenChosen = true;
Game.scenes.GameScene.TrialKeys = options.TrialKeys;

string? start = options.Scene ?? Game.scenes.SceneList.FirstScene;
if (start is not null && runtime.Scenes.IndexOf(start) < 0)
{
    Console.Error.WriteLine($"There is no scene {QuotedText.Of(start)}. Scenes: {string.Join(", ", Game.scenes.SceneList.Names(runtime))}.");
    return 2;
}
// The display settings the menus stored come back before the window opens, so a chosen size and mode
// survive a restart; --windowed still opens the window asked for. A first run has none to restore.
bool firstRun = !runtime.Settings.HasKey(VelkStandardMenuSettingsFunctions.ScreenWidthKey);
if (!firstRun) VelkStandardMenuSettingsFunctions.LoadGraphicsStoredSettings();
// The language, the interface size and the background silence hold from the first frame on.
DesktopSettings.LoadAtStart(runtime);
// Made on other cores while the window opens, at the stored quality's size; a first start waits for its choice.
if (!firstRun) Game.content.ContentList.PreparePictures(runtime);
Screen screen = runtime.Application.Screen;

var host = new DesktopHost(runtime, new HostOptions
{
    WindowSize = options.Windowed ?? (screen.Width, screen.Height),
    WindowMode = options.Windowed is null ? screen.Mode : ScreenMode.Windowed,
    Frames = options.Frames,
    ScreenshotPath = options.ScreenshotPath,
    FixedDeltaTime = options.FixedDeltaTime,
    StartReport = options.StartReport,
});
// Devices first: they hand their state over before the runtime steps.
host.Add(new DeviceInput(inputScript, options.Touch));
// F11 and Alt+Enter; the mode they choose is kept with the graphics settings.
host.Add(new WindowKeys { ScreenChanged = VelkStandardMenuSettingsFunctions.ScreenChangedOutsideMenu });
host.Add(new Desktop.Audio.SoundCard());
host.Add(new SceneRenderer());
// Off until F9 is pressed: the walkable cells and the agents' paths.
host.Add(new Desktop.Navigation.NavigationDebugView());
host.Add(new Desktop.UI.UiPart(Path.Combine(AppContext.BaseDirectory, Game.content.ContentList.UiFontFile)));
// The desktop's stand-in for the store's native SDK: rewarded videos, the exit question, the privacy policy.
var nativeSide = new NativeChannelStandIn();
if (options.SampleAd) nativeSide.SampleAd = SampleNativeAd.Load(AppContext.BaseDirectory, runtime.Log);
host.Add(nativeSide);
// Frames behind the loading screen are not play.
if (options.FrameReport) host.Add(new FrameTimes(() => runtime.Scenes.FindComponent<Game.shell.LoadingManager>() is null));
NativeSideBridge.Connect(runtime, nativeSide);
// Last, so the picture F12 saves has the whole interface.
host.Add(new ScreenshotKey());

if (!host.Open()) return 1;
// The content once the window shows the start-up bar (a first start makes its sounds here): nothing above needs it.
Game.content.ContentList.Register(runtime);
host.ShowStartProgress(0.4f);
// Once the window is open, so that the boot scene sees the real screen.
if (start is not null) runtime.Scenes.Load(start);
host.ShowStartProgress(1f);
// After the boot's own choice of screen, and once the graphics adapter is known, which the choice asks for.
if (firstRun)
{
    VelkStandardMenuSettingsFunctions.AutomaticallySelectQuality();
    Game.content.ContentList.PreparePictures(runtime);
}
host.RunFrames();
host.Close();
int code = host.Failed || host.ScreenshotFailed ? 1 : 0;
if (options.DumpPath is not null && !Snapshot.WriteFile(runtime, options.DumpPath)) code = code == 0 ? 1 : code;
return code;
