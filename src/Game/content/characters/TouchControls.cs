using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.controller.input;
using Game.controller.input.touch;

namespace Game.content.characters;

/// <summary>
/// The character's on-screen controls: a look area over the whole screen, a stick at the bottom left and
/// jump, sprint and interact buttons at the bottom right, wired to the touch-input operations. Shown
/// while the player uses touch.
/// </summary>
public static class TouchControls
{
    private static readonly Color Glass = new(1f, 1f, 1f, 0.18f);
    private static readonly Color Knob = new(1f, 1f, 1f, 0.45f);

    public static void Build(SceneObject character, Runtime runtime)
    {
        Canvas canvas = WidgetBuilder.Canvas(runtime, "Canvas", sortOrder: 10, parent: character.Transform);
        // The controls hold to the corners: they keep their finger sizes on narrow screens.
        canvas.KeepReferenceInside = false;
        var input = canvas.SceneObject.AddComponent<UICanvasControllerInput>(c => c.starterAssetsInputs = character.GetComponent<StarterAssetsInputs>());

        SceneObject controls = runtime.CreateObject<RectangleTransform>("TouchControls", canvas.Transform);
        ((RectangleTransform)controls.Transform).Stretch();

        // First, so it lies under the stick and the buttons.
        Image area = WidgetBuilder.Panel(controls.Transform, "LookArea", Color.Clear);
        TouchLookZone look = area.SceneObject.AddComponent<TouchLookZone>();
        look.DragBegan.Add(input.OnDragBegin);
        look.DragEnded.Add(input.OnDragStop);

        Sprite disc = Sprite.Disc("TouchDisc", 128);
        Image stickBase = Corner(controls.Transform, "Joystick", new Vector2(0f, 0f), new Vector2(150f, 130f), new Vector2(170f, 170f), Glass, disc);
        Image stickKnob = WidgetBuilder.Image(stickBase.Transform, "Knob", Vector2.Zero, new Vector2(72f, 72f), Knob, disc);
        stickKnob.RaycastTarget = false;
        TouchJoystick stick = stickBase.SceneObject.AddComponent<TouchJoystick>(j => j.knob = stickKnob.RectTransform);
        stick.Moved.Add(input.VirtualMoveInput);

        TouchButton jump = Button(controls.Transform, "JumpButton", "跳", new Vector2(-110f, 110f), 110f, disc);
        jump.StateChanged.Add(input.VirtualJumpInput);
        TouchButton sprint = Button(controls.Transform, "SprintButton", "冲刺", new Vector2(-240f, 80f), 84f, disc);
        sprint.StateChanged.Add(input.VirtualSprintInput);
        TouchButton interact = Button(controls.Transform, "InteractButton", "互动", new Vector2(-120f, 240f), 84f, disc);
        interact.StateChanged.Add(input.VirtualInteractInput);

        canvas.SceneObject.AddComponent<TouchControlsView>(v =>
        {
            v.controls = controls;
            v.canvasInput = input;
            v.playerInput = character.GetComponent<PlayerInput>();
            v.excluded = [stickBase.RectTransform!, (RectangleTransform)jump.Transform, (RectangleTransform)sprint.Transform,
                (RectangleTransform)interact.Transform];
        });
    }

    private static TouchButton Button(Transform parent, string name, string text, Vector2 fromBottomRight, float size, Sprite disc)
    {
        Image face = Corner(parent, name, new Vector2(1f, 0f), fromBottomRight, new Vector2(size, size), Glass, disc);
        WidgetBuilder.FillLabel(face.Transform, "Text", text, size * 0.28f, TextAlignment.MiddleCenter);
        return face.SceneObject.AddComponent<TouchButton>();
    }

    /// <summary>An image anchored to a corner of the screen, <paramref name="offset"/> from it.</summary>
    private static Image Corner(Transform parent, string name, Vector2 corner, Vector2 offset, Vector2 size, Color color, Sprite sprite)
    {
        Image image = WidgetBuilder.Image(parent, name, Vector2.Zero, size, color, sprite);
        RectangleTransform rect = image.RectTransform!;
        rect.SetAnchors(corner, corner);
        rect.AnchoredPosition = offset;
        return image;
    }
}
