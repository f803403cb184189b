/*
 * Plays a timed, animated picture and reports through a callback whether it ran to its end. Show
 * stores the callback and resets the timer; OnFrame then advances the time and calls Refresh to
 * redraw the countdown, progress bar and colour bands. Running out of time, the skip button and
 * cancel all go through End, which closes the overlay and reports once per showing.
 */
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Desktop.Channel;

/// <summary>
/// The desktop's rewarded video: a full-screen moving picture with a countdown of
/// <see cref="LengthSeconds"/> of real time and a skip button. Watched to the end it reports a reward;
/// skipped, none.
/// </summary>
public sealed class RewardedVideoOverlay : StandInOverlay
{
    public const float LengthSeconds = 5f;

    private Label? _countdown;
    private Image? _progress;
    private Image[] _bars = [];
    private Action<bool>? _done;
    private float _elapsed;
    private int _shownSeconds = -1;

    /// <summary>Seconds of the video still to watch.</summary>
    public float Remaining => MathF.Max(0f, LengthSeconds - _elapsed);

    public static RewardedVideoOverlay Build(Transform canvas)
    {
        RectangleTransform root = StandInLook.Layer(canvas, "RewardedVideo", new Color(0.02f, 0.02f, 0.03f));
        RectangleTransform screen = WidgetBuilder.Rect(root, "Picture", new Vector2(0f, 10f), new Vector2(880f, 495f));
        var bars = new Image[8];
        for (int i = 0; i < bars.Length; i++)
        {
            // Eight bars of 110 fill the 880 width exactly: centres run from -385 to 385, so the
            // outer edges lie at -440 and 440. Changing the count or width means changing the
            // start as well.
            bars[i] = WidgetBuilder.Image(screen, "Bar" + i, new Vector2(-385f + i * 110f, 0f), new Vector2(110f, 495f), Color.Black);
            bars[i].RaycastTarget = false;
        }
        StandInLook.Label(screen, "Title", "激励视频", 56f, new Vector2(0f, 40f), new Vector2(800f, 80f), Color.White)
            .SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0f, 0f, 0f, 0.7f));
        StandInLook.Label(screen, "Note", "桌面版演示画面，并非真实广告", 26f, new Vector2(0f, -30f), new Vector2(800f, 40f), Color.White)
            .SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0f, 0f, 0f, 0.7f));

        Label countdown = StandInLook.Label(root, "Countdown", "", 24f, Vector2.Zero, new Vector2(360f, 44f), Color.White, TextAlignment.MiddleRight);
        Corner(countdown.RectTransform!, new Vector2(-330f, -40f));
        Button skip = StandInLook.Button(root, "skipBtn", "跳过", Vector2.Zero, new Vector2(120f, 48f), primary: false);
        Corner((RectangleTransform)skip.Transform, new Vector2(-80f, -40f));

        Image track = WidgetBuilder.Image(root, "Progress", new Vector2(0f, -290f), new Vector2(880f, 8f), new Color(1f, 1f, 1f, 0.25f));
        Image fill = WidgetBuilder.Panel(track.Transform, "Fill", new Color(1f, 0.8f, 0.2f));
        fill.Fill = ImageFill.Horizontal;

        RewardedVideoOverlay overlay = root.SceneObject.AddComponent<RewardedVideoOverlay>(o =>
        {
            o._countdown = countdown;
            o._progress = fill;
            o._bars = bars;
            o.DefaultButton = skip;
        });
        skip.Clicked.Add(overlay.Skip);
        overlay.ForwardCancel(skip);
        root.SceneObject.SetActive(false);
        return overlay;
    }

    /// <summary>Starts the video; <paramref name="done"/> hears true when it was watched to the end, false when skipped.</summary>
    public void Show(Action<bool> done)
    {
        // Call this only while the overlay is closed: a second call would replace the callback,
        // and the first caller would never hear a result.
        _done = done;
        _elapsed = 0f;
        // Remaining is never negative, so -1 matches no real count and makes Refresh write the
        // text again, even when the last showing stopped at the same second.
        _shownSeconds = -1;
        Open();
        // Draws the starting state at once, so the previous showing's countdown and progress are
        // not seen until the next OnFrame.
        Refresh();
    }

    public void Skip() => End(false);

    public override void OnCancelled() => Skip();

    protected override void OnFrame()
    {
        base.OnFrame();
        // Real time: the game is paused while the video plays.
        _elapsed += Clock.UnscaledDeltaTime;
        if (_elapsed >= LengthSeconds) End(true);
        else Refresh();
    }

    private void End(bool watched)
    {
        // Whichever ending comes first wins; a skip after the time has run out reports nothing
        // more.
        if (!IsShowing) return;
        Close();
        Action<bool>? done = _done;
        // Cleared before the call, so a callback that starts another video does not have its new
        // callback wiped afterwards.
        _done = null;
        done?.Invoke(watched);
    }

    private void Refresh()
    {
        // Rounded up, so 4.2 seconds left reads 5, and 0 is reached only when no time remains.
        int seconds = (int)MathF.Ceiling(Remaining);
        // The text is rewritten only when the whole second changes, not on each frame.
        if (seconds != _shownSeconds && _countdown is not null)
        {
            _shownSeconds = seconds;
            _countdown.Text = $"{seconds} 秒后获得奖励";
        }
        if (_progress is not null) _progress.FillAmount = _elapsed / LengthSeconds;
        for (int i = 0; i < _bars.Length; i++)
        {
            // Slow colour bands sweeping across: something that plainly moves, like a video.
            float hue = (i / (float)_bars.Length + _elapsed * 0.12f) % 1f;
            // Neighbouring bars are an eighth of the colour circle apart, and each moves 0.12 of
            // it per second, or 0.6 over the full five seconds.
            _bars[i].Color = Hue(hue, 0.55f, 0.75f);
        }
    }

    private static void Corner(RectangleTransform rect, Vector2 offset)
    {
        // Both anchors sit at the parent's (1, 1) corner, so the negative offsets given by Build
        // lead inwards from it.
        rect.SetAnchors(Vector2.One, Vector2.One);
        rect.AnchoredPosition = offset;
    }

    private static Color Hue(float h, float s, float v)
    {
        float r = Channel(5f), g = Channel(3f), b = Channel(1f);
        return new Color(r, g, b);

        float Channel(float n)
        {
            // Converts hue to one colour channel, with n shifting the same curve for red, green
            // and blue. For h = 0, s = 0.55 and v = 0.75, red has k = 5 and stays at 0.75, while
            // green (k = 3) and blue (k = 1) drop to 0.3375.
            float k = (n + h * 6f) % 6f;
            return v - v * s * MathF.Max(0f, MathF.Min(MathF.Min(k, 4f - k), 1f));
        }
    }
}
