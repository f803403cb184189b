using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Desktop.Host;

/// <summary>
/// F12 saves the frame as drawn (the game and its interface) as a PNG file in the user's pictures
/// folder, or in the settings folder when there is none, and says where in a short note at the top of
/// the screen (the bottom has the HUD's bar). Added after the interface's part, so the picture has everything but the note itself.
/// </summary>
public sealed class ScreenshotKey : HostPart
{
    /// <summary>Real seconds the note stays.</summary>
    public const float NoteSeconds = 4f;

    private readonly string? _folder;
    private Label? _note;
    private double _hideAt;

    /// <param name="folder">Where pictures go; null for the user's pictures folder.</param>
    public ScreenshotKey(string? folder = null) => _folder = folder;

    /// <summary>The file the last picture went to, or null.</summary>
    public string? LastPicture { get; private set; }

    public override void Start(Runtime runtime)
    {
        Canvas canvas = WidgetBuilder.Canvas(runtime, "HostNotes", sortOrder: 2000, referenceResolution: new Vector2(1280f, 720f), match: 1f);
        canvas.SceneObject.KeepAcrossScenes();
        _note = WidgetBuilder.Label(canvas.Transform, "ScreenshotNote", "", 20f, Vector2.Zero, new Vector2(1200f, 40f), TextAlignment.MiddleCenter);
        var rect = (RectangleTransform)_note.Transform;
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rect.AnchoredPosition = new Vector2(0f, -46f);
        _note.RaycastTarget = false;
        _note.SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0f, 0f, 0f, 0.85f));
        _note.SceneObject.SetActive(false);
    }

    public override void DrawOverlay(Runtime runtime)
    {
        if (_note is not null && _note.SceneObject.ActiveSelf && runtime.Clock.RealTimeSinceStartup >= _hideAt) _note.SceneObject.SetActive(false);
        if (!runtime.Input.Keyboard.WasPressedThisFrame(Key.F12)) return;
        string folder = _folder ?? PicturesFolder(runtime);
        string path = Path.Combine(folder, "hungry-rooms-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");
        bool saved = Screenshot.Save(path, out string? problem);
        if (saved) LastPicture = path;
        else runtime.Log.Warning($"The screenshot could not be written to \"{path}\": {problem}.");
        Show(runtime, saved ? "截图已保存：" + path : "截图没能保存：" + path);
    }

    /// <summary>The user's pictures folder when it exists, else the folder of the stored settings, else the working folder.</summary>
    public static string PicturesFolder(Runtime runtime)
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (pictures.Length > 0 && Directory.Exists(pictures)) return pictures;
        return Path.GetDirectoryName(runtime.Settings.FilePath) is { Length: > 0 } settings ? settings : Environment.CurrentDirectory;
    }

    private void Show(Runtime runtime, string text)
    {
        if (_note is null) return;
        _note.Text = text;
        _note.SceneObject.SetActive(true);
        _hideAt = runtime.Clock.RealTimeSinceStartup + NoteSeconds;
    }
}
