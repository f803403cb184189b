using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.content.panels;

/// <summary>
/// The look every game panel shares: canvases laid out for 1280 x 720 and scaled by height, so a 4:3
/// window shows the same panels with less room at the sides (960 units across); dimmed backdrops that
/// catch the pointer; dark windows with a warm edge; buttons that light up under the pointer, when
/// selected by keys or a gamepad, and darken when pressed.
/// </summary>
public static class PanelLook
{
    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>The narrowest canvas the panels must fit: a 4:3 window.</summary>
    public const float NarrowestWidth = 960f;

    public const float TitleSize = 40f;
    public const float BodySize = 24f;
    public const float ButtonSize = 26f;

    public static readonly Color Ink = new(0.96f, 0.93f, 0.88f);
    public static readonly Color Quiet = new(0.78f, 0.74f, 0.7f);
    public static readonly Color Accent = new(1f, 0.62f, 0.2f);
    public static readonly Color Danger = new(0.92f, 0.3f, 0.26f);
    public static readonly Color WindowColor = new(0.11f, 0.09f, 0.1f, 0.96f);
    public static readonly Color Backdrop = new(0.02f, 0.02f, 0.03f, 0.62f);
    public static readonly Color ButtonFace = new(0.36f, 0.33f, 0.36f);
    public static readonly Color PrimaryFace = new(0.86f, 0.46f, 0.14f);

    public static Canvas Canvas(Runtime runtime, string name, int sortOrder) =>
        WidgetBuilder.Canvas(runtime, name, sortOrder, referenceResolution: Reference, match: 1f);

    /// <summary>A full-screen rectangle with a dimmed backdrop that keeps clicks from reaching what is behind.</summary>
    public static RectangleTransform Modal(Transform parent, string name)
    {
        RectangleTransform root = WidgetBuilder.Rect(parent, name, Vector2.Zero, Vector2.Zero);
        root.Stretch();
        WidgetBuilder.Panel(root, "Backdrop", Backdrop);
        return root;
    }

    /// <summary>A window centred in its parent, edged in the accent colour.</summary>
    public static RectangleTransform Window(Transform parent, string name, Vector2 size)
    {
        Image window = WidgetBuilder.Image(parent, name, Vector2.Zero, size, WindowColor);
        window.SceneObject.AddComponent<Outline>(o =>
        {
            o.EffectColor = Accent.WithAlpha(0.55f);
            o.EffectDistance = new Vector2(2f, 2f);
        });
        return window.RectTransform!;
    }

    public static Label Title(Transform window, string text, float y, float width)
    {
        Label title = WidgetBuilder.Label(window, "Title", text, TitleSize, new Vector2(0f, y), new Vector2(width, 56f));
        title.Color = Accent;
        return title;
    }

    public static Label Body(Transform parent, string name, string text, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        Label body = WidgetBuilder.Label(parent, name, text, BodySize, position, size, alignment);
        body.Color = Ink;
        body.LineSpacing = 1.25f;
        return body;
    }

    public static Button Button(Transform parent, string name, string text, Vector2 position, Vector2 size, bool primary = false)
    {
        Button button = WidgetBuilder.Button(parent, name, text, position, size, ButtonSize);
        if (button.TargetGraphic is { } face) face.Color = primary ? PrimaryFace : ButtonFace;
        button.Look = new ColorTint
        {
            Normal = new Color(0.74f, 0.74f, 0.74f),
            Highlighted = Color.White,
            Selected = Color.White,
            Pressed = new Color(0.5f, 0.5f, 0.5f),
            Disabled = new Color(0.5f, 0.5f, 0.5f, 0.5f),
        };
        return button;
    }

    /// <summary>Buttons one above the other, top first, centred at <paramref name="x"/>, from <paramref name="top"/> down.</summary>
    public static Button[] Column(Transform parent, (string Name, string Text, bool Primary)[] buttons, float x, float top, Vector2 size, float gap)
    {
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
            made[i] = Button(parent, buttons[i].Name, buttons[i].Text, new Vector2(x, top - i * (size.Y + gap)), size, buttons[i].Primary);
        return made;
    }

    /// <summary>Binds a button to a method of a component by its exact name, as a designer binds it.</summary>
    public static void Bind(Button button, Component target, string method) => button.Clicked.Add(target, method);
}
