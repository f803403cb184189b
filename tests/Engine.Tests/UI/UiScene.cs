using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Feed;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>
/// A headless runtime with a screen of a given size and one canvas of one pixel per unit, plus a mouse
/// driven in canvas units (origin bottom-left, as UI positions are).
/// </summary>
internal sealed class UiScene
{
    public const float Frame = 1f / 60f;

    private bool _held;
    private Vector2 _at;

    public UiScene(int width = 1024, int height = 576)
    {
        Runtime = new Runtime();
        Runtime.Application.Screen.Report(width, height, ScreenMode.Windowed, new Resolution(width, height, 60));
        SceneObject o = Runtime.CreateObject<RectangleTransform>("Canvas");
        Canvas = o.AddComponent<Canvas>();
    }

    public Runtime Runtime { get; }

    public Canvas Canvas { get; }

    public RectangleTransform Root => Canvas.Root!;

    public UiInput Input => Runtime.UI.Input;

    /// <summary>A rectangle at an anchored position from its parent's centre.</summary>
    public RectangleTransform Rect(string name, Vector2 position, Vector2 size, Transform? parent = null) =>
        WidgetBuilder.Rect(parent ?? Root, name, position, size);

    /// <summary>A solid image at an anchored position from the canvas centre (or its parent's).</summary>
    public Image Image(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        RectangleTransform rect = Rect(name, position, size, parent);
        return rect.SceneObject.AddComponent<Image>();
    }

    /// <summary>The canvas point at an offset from the canvas centre.</summary>
    public Vector2 FromCenter(float x, float y) => Canvas.Size * 0.5f + new Vector2(x, y);

    public void Step(int frames = 1, float frameTime = Frame) => Runtime.StepFrames(frames, frameTime);

    public void MoveTo(Vector2 canvasPoint, int frames = 1)
    {
        _at = canvasPoint;
        Input.SetPointer(UiPointer.MouseId, Canvas.CanvasToScreen(canvasPoint), _held);
        Step(frames);
    }

    public void Press(Vector2 canvasPoint)
    {
        _held = true;
        MoveTo(canvasPoint);
    }

    public void Release()
    {
        _held = false;
        MoveTo(_at);
    }

    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release();
    }

    /// <summary>Presses at one point, drags to another in <paramref name="steps"/> frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }

    public static Vector2 CenterOf(RectangleTransform rect)
    {
        Vector3 c = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return new Vector2(c.X, c.Y);
    }
}
