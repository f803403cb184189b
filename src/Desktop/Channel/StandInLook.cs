/*
 * Builds the widgets of the native side's screens through WidgetBuilder and colours them from one
 * shared palette. Canvas makes the root; the other methods take a parent transform and hang a
 * layer, card, label or button on it, so the parent has to exist first. Each call creates new
 * widgets and returns the part the caller goes on to fill or wire up; nothing is cached here.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Desktop.Channel;

/// <summary>
/// The native side's own look, unlike the game's: light cards with dark text and a blue accent, as the
/// system's dialogs on a phone look, on a canvas above everything the game draws.
/// </summary>
internal static class StandInLook
{
    public const int SortOrder = 1000;

    public static readonly Color Card = new(0.96f, 0.96f, 0.97f);
    public static readonly Color Text = new(0.13f, 0.13f, 0.15f);
    public static readonly Color Muted = new(0.42f, 0.43f, 0.47f);
    public static readonly Color Blue = new(0.16f, 0.45f, 0.9f);
    public static readonly Color Plain = new(0.86f, 0.87f, 0.9f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// Kept across scenes, so a scene change does not take the canvas and its screens away.
    /// </summary>
    public static Canvas Canvas(Runtime runtime)
    {
        Canvas canvas = WidgetBuilder.Canvas(runtime, "NativeSide", SortOrder, referenceResolution: new Vector2(1280f, 720f), match: 1f);
        canvas.SceneObject.KeepAcrossScenes();
        return canvas;
    }

    /// <summary>A full-screen layer that takes every click, hidden until shown.</summary>
    public static RectangleTransform Layer(Transform canvas, string name, Color shade)
    {
        // Zero position and size are only a start: Stretch then fits the root to its parent, and
        // the shade panel goes inside it.
        RectangleTransform root = WidgetBuilder.Rect(canvas, name, Vector2.Zero, Vector2.Zero);
        root.Stretch();
        WidgetBuilder.Panel(root, "Shade", shade);
        return root;
    }

    /// <summary>
    /// Returns the card's transform rather than its image, ready to be the parent of its content.
    /// </summary>
    public static RectangleTransform CardAt(Transform parent, Vector2 size)
    {
        Image card = WidgetBuilder.Image(parent, "Card", Vector2.Zero, size, Card);
        card.SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0f, 0f, 0f, 0.25f));
        return card.RectTransform!;
    }

    public static Label Label(Transform parent, string name, string text, float size, Vector2 position, Vector2 box, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        Label label = WidgetBuilder.Label(parent, name, text, size, position, box, alignment);
        label.Color = color;
        return label;
    }

    public static Button Button(Transform parent, string name, string text, Vector2 position, Vector2 size, bool primary)
    {
        Button button = WidgetBuilder.Button(parent, name, text, position, size, 24f);
        // A button without a target graphic or a label keeps the builder's colours. Primary gives
        // white on Blue, otherwise dark Text on Plain.
        if (button.TargetGraphic is { } face) face.Color = primary ? Blue : Plain;
        if (button.GetComponentInChildren<Label>() is { } caption) caption.Color = primary ? Color.White : Text;
        // Normal stays below white, which leaves room to brighten on highlight; pressed is the
        // darkest at 0.62.
        button.Look = new ColorTint
        {
            Normal = new Color(0.88f, 0.88f, 0.88f),
            Highlighted = Color.White,
            Selected = new Color(0.96f, 0.96f, 0.96f),
            Pressed = new Color(0.62f, 0.62f, 0.62f),
        };
        return button;
    }
}
