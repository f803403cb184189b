using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;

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

    protected override void OnFrame()
    {
        bool touch = playerInput?.CurrentControlScheme == ControlSchemes.Touch
            || Runtime.Input.StartingControlScheme == ControlSchemes.Touch;
        if (controls is not null && controls.ActiveSelf != touch) controls.SetActive(touch);
        if (canvasInput is null) return;
        canvasInput.ExcludeRect.Clear();
        foreach (RectangleTransform rect in excluded)
        {
            if (!rect.SceneObject.ActiveInHierarchy) continue;
            // The rectangle's corners in window pixels; +Y runs down there, so take the smaller of each.
            Vector2 a = rect.LocalToScreen(rect.Rect.Min), b = rect.LocalToScreen(rect.Rect.Max);
            canvasInput.ExcludeRect.Add(new Rect(Vector2.Min(a, b), Vector2.Abs(b - a)));
        }
    }
}
