using Desktop.Host;
using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Desktop.Channel;

/// <summary>
/// The desktop's native side: it takes the host-activity calls the game makes by name and answers as
/// the store's SDK would on a phone, through <see cref="Answer"/> (the receiver method and its text).
/// A rewarded video is a five-second overlay that pauses the application while it shows; the exit
/// question and the privacy policy are dialogs; the channel information comes from a small file
/// beside the stored settings; ad placements and reports are only logged, unless sample ads are asked for
/// (<see cref="SampleAd"/>), which answer a native ad placement with an ad of the sample file. Screens open, and answers
/// reach the game, before the next frame, as a phone's would. A method it does not have throws, as a
/// host activity without it would.
/// </summary>
public sealed class NativeChannelStandIn : HostPart
{
    private static readonly HashSet<string> LoggedOnly = new(StringComparer.Ordinal)
    {
        "TestADShowNative", "ADInterstitial", "TestADInterstitial", "ADShowNativeNt", "ADHideNative",
        "showIconNavtive", "ADShowMoreExciting", "ADShowAlert", "ADShowTost", "onLogout",
        "reportAdShow", "reportAdClick", "startDownload", "reportAdclose",
        "icon_reportAdShow", "icon_reportAdClick", "icon_startDownload", "icon_reportAdclose",
    };

    private readonly Queue<Action> _next = new();
    private Runtime? _runtime;
    private ChannelSettings? _channel;
    private float _timeScaleBeforeVideo = 1f;

    /// <summary>How the answers go back: the receiver method ("callMsg", "callFail", "callChannel", "callAbPath") and its text.</summary>
    public Action<string, string>? Answer { get; set; }

    public RewardedVideoOverlay? Video { get; private set; }

    public QuitDialog? Quit { get; private set; }

    public PrivacyPolicyOverlay? Privacy { get; private set; }

    /// <summary>With sample ads, a native ad placement is answered with the next sample full ad and icon ad; without, it is logged.</summary>
    public SampleNativeAd? SampleAd { get; set; }

    public override void Start(Runtime runtime)
    {
        _runtime = runtime;
        Canvas canvas = StandInLook.Canvas(runtime);
        Video = RewardedVideoOverlay.Build(canvas.Transform);
        Quit = QuitDialog.Build(canvas.Transform);
        Privacy = PrivacyPolicyOverlay.Build(canvas.Transform);
    }

    /// <summary>Before the frame: what the native side did since the last one.</summary>
    public override void BeforeStep(Runtime runtime)
    {
        int count = _next.Count;
        for (int i = 0; i < count; i++) _next.Dequeue()();
    }

    /// <summary>A call of the host activity's method <paramref name="method"/> with its one string.</summary>
    public void Call(string method, string parameter)
    {
        Runtime runtime = _runtime ?? throw new InvalidOperationException("The native channel stand-in was called before it started.");
        switch (method)
        {
            case "ADShowVideo":
            case "TestADShowVideo":
                _next.Enqueue(() => StartVideo(runtime, parameter));
                break;
            case "ADShowQuit":
                _next.Enqueue(() => Quit?.Show());
                break;
            case "YinSiZhengCe":
                _next.Enqueue(() => Privacy?.Show());
                break;
            case "onChannelInfo":
                _channel ??= ChannelSettings.Load(ChannelDirectory(runtime), runtime.Log);
                string info = _channel.ToJson();
                _next.Enqueue(() => Send(runtime, "callChannel", info));
                break;
            case "onAbPath":
                // Everything ships with the desktop game: no bundles to fetch.
                _next.Enqueue(() => Send(runtime, "callAbPath", "[]"));
                break;
            case "ADShowNative":
                if (SampleAd is null)
                {
                    runtime.Log.Info($"The desktop shows nothing for \"{method}\" (\"{parameter}\").");
                    break;
                }
                string? native = SampleAd.NextNative(), icon = SampleAd.NextIcon();
                if (native is not null) _next.Enqueue(() => Send(runtime, "callNaviteData", native));
                if (icon is not null) _next.Enqueue(() => Send(runtime, "callIconNaviteData", icon));
                break;
            case "onReady":
                runtime.Log.Info("The game's receiver is ready for the native side (onReady).");
                break;
            default:
                if (!LoggedOnly.Contains(method)) throw new MissingMethodException("HostActivity", method);
                runtime.Log.Info($"The desktop shows nothing for \"{method}\" (\"{parameter}\").");
                break;
        }
    }

    public override void Stop(Runtime runtime) => SampleAd?.Dispose();

    private static string? ChannelDirectory(Runtime runtime) =>
        runtime.Settings.FilePath is { } file ? Path.GetDirectoryName(file) : null;

    private void StartVideo(Runtime runtime, string parameter)
    {
        if (Video is null) return;
        if (Video.IsShowing)
        {
            runtime.Log.Info($"A rewarded video already plays; \"{parameter}\" is answered when it ends.");
            return;
        }
        // A phone pauses the game while the SDK's video plays.
        _timeScaleBeforeVideo = runtime.Clock.TimeScale;
        runtime.Clock.TimeScale = 0f;
        runtime.Application.RaisePaused(true);
        Video.Show(watched => _next.Enqueue(() => EndVideo(runtime, parameter, watched)));
    }

    private void EndVideo(Runtime runtime, string parameter, bool watched)
    {
        runtime.Clock.TimeScale = _timeScaleBeforeVideo;
        runtime.Application.RaisePaused(false);
        if (watched) Send(runtime, "callMsg", "rewarded:" + parameter);
        else Send(runtime, "callFail", "The player skipped the video.");
    }

    private void Send(Runtime runtime, string method, string text)
    {
        if (Answer is null)
        {
            runtime.Log.Warning($"The native side's answer \"{method}\" has nowhere to go.");
            return;
        }
        Answer(method, text);
    }
}
