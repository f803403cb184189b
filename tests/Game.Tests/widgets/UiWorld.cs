using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Feed;
using Engine.UI.Widgets;

namespace Game.Tests.widgets;

/// <summary>
/// A headless runtime with a 1024 x 576 screen and a canvas of one unit per pixel, and a mouse driven
/// in canvas units (origin bottom-left, as UI positions are).
/// </summary>
internal sealed class UiWorld
{
    private bool _held;
    private Vector2 _at;

    public UiWorld(float frameTime = 1f / 60f)
    {
        FrameTime = frameTime;
        Runtime = new Runtime();
        Runtime.Application.Screen.Report(1024, 576, ScreenMode.Windowed, new Resolution(1024, 576, 60));
        Canvas = WidgetBuilder.Canvas(Runtime, "Canvas");
    }

    public Runtime Runtime { get; }

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    public float FrameTime { get; }

    public static Vector2 CenterOf(RectangleTransform rect)
    {
        Vector3 c = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return new Vector2(c.X, c.Y);
    }

    public void Step(int frames = 1) => Runtime.StepFrames(frames, FrameTime);

    public void MoveTo(Vector2 canvasPoint, int frames = 1)
    {
        _at = canvasPoint;
        Runtime.UI.Input.SetPointer(UiPointer.MouseId, Canvas.CanvasToScreen(canvasPoint), _held);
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

    public void Scroll(Vector2 canvasPoint, float notches)
    {
        Runtime.UI.Input.AddScroll(new Vector2(0f, notches));
        MoveTo(canvasPoint);
    }
}
