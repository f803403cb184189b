using Engine.Input;
using Engine.Scenes;
using Engine.UI;

namespace Game.controller.input.touch;

/// <summary>
/// Shows the touch controls while the player uses touch (or the game was started for touch), and
/// keeps the look input's excluded rectangles on the joystick and the buttons as the window changes size.
/// </summary>
public sealed class TouchControlsView : Behaviour
{
    /// <summary>The object holding the joystick, the buttons and the look zone.</summary>
    public SceneObject? controls;

    /// <summary>The widgets whose screen rectangles touch look ignores.</summary>
    public List<RectangleTransform> excluded = [];

    public UICanvasControllerInput? canvasInput;
    public PlayerInput? playerInput;

    private readonly Vector3[] _corners = new Vector3[4];

    protected override void OnFrame()
    {
        bool touch = playerInput?.CurrentControlScheme == ControlSchemes.Touch
            || Runtime.Input.StartingControlScheme == ControlSchemes.Touch;
        if (controls is not null && controls.ActiveSelf != touch) controls.SetActive(touch);
        if (canvasInput is null) return;
        canvasInput.ExcludeRect.Clear();
        foreach (RectangleTransform rect in excluded)
        {
            if (!rect.SceneObject.ActiveInHierarchy || rect.Canvas is not { } canvas) continue;
            rect.GetWorldCorners(_corners);
            // Corners are canvas units with +Y up; the rectangles are window pixels with +Y down.
            Vector2 a = canvas.CanvasToScreen(new Vector2(_corners[0].X, _corners[0].Y));
            Vector2 b = canvas.CanvasToScreen(new Vector2(_corners[2].X, _corners[2].Y));
            canvasInput.ExcludeRect.Add(new UICanvasControllerInput.ScreenRect(
                MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)));
        }
    }
}
