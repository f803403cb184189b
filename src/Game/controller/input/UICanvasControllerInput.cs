using Engine.Input;
using Engine.Scenes;
using Engine.UI.Drawing;

namespace Game.controller.input;

/// <summary>
/// Connects the touch controls to the character's input state: the joystick and buttons call the
/// virtual-input operations, and finger drags on the screen outside the excluded rectangles become look input.
/// </summary>
public sealed class UICanvasControllerInput : Behaviour
{
    public StarterAssetsInputs? starterAssetsInputs;

    /// <summary>Screen rectangles in window pixels, top-left origin (the joystick, the buttons).</summary>
    public List<Rect> ExcludeRect = [];
    public bool onDrag;
    public int moveFingerId = -1;

    /// <summary>
    /// Degrees of turn per pixel a finger moves (at sensitivity 1). The camera scales touch look by the
    /// frame time, so the finger's movement is handed over as pixels per second, which keeps the turn the
    /// same at any frame rate.
    /// </summary>
    public float touchLookDegreesPerPixel = 0.15f;

    public void VirtualMoveInput(Vector2 virtualMoveDirection) => starterAssetsInputs?.MoveInput(virtualMoveDirection);

    public void VirtualLookInput(Vector2 virtualLookDirection)
    {
        starterAssetsInputs?.LookInput(virtualLookDirection);
        Log.Info(virtualLookDirection.ToString());
    }

    public void VirtualJumpInput(bool virtualJumpState) => starterAssetsInputs?.JumpInput(virtualJumpState);

    public void VirtualSprintInput(bool virtualSprintState) => starterAssetsInputs?.SprintInput(virtualSprintState);

    public void VirtualInteractInput(bool virtualInteractState) => starterAssetsInputs?.InteractInput(virtualInteractState);

    public void OnDragBegin() => onDrag = true;

    public void OnDragStop()
    {
        onDrag = false;
        starterAssetsInputs?.LookInput(Vector2.Zero);
    }

    /// <summary>True when the point lies in none of the excluded rectangles.</summary>
    public bool CheckRect(Vector2 screenPoint)
    {
        foreach (Rect rect in ExcludeRect)
            if (rect.Contains(screenPoint)) return false;
        return true;
    }

    protected override void OnFrame()
    {
        if (!onDrag || starterAssetsInputs is null) return;
        ReadOnlySpan<Touch> touches = Runtime.Input.Touchscreen.Touches;
        for (int i = 0; i < touches.Length; i++)
        {
            Touch touch = touches[i];
            if (!CheckRect(touch.Position)) continue;
            if (touch.Phase == TouchPhase.Moved)
            {
                // The first finger that moves claims the look until it lifts.
                if (moveFingerId == -1 || moveFingerId == touch.FingerId)
                {
                    moveFingerId = touch.FingerId;
                    float frame = MathF.Max(Clock.UnscaledDeltaTime, 1e-4f);
                    starterAssetsInputs.look = touch.Delta * (touchLookDegreesPerPixel / frame);
                }
            }
            else if (touch.Phase == TouchPhase.Ended && touch.FingerId == moveFingerId)
            {
                moveFingerId = -1;
            }
        }
    }
}
