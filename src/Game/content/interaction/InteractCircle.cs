using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.hud;

namespace Game.content.interaction;

/// <summary>
/// "InteractCircleUi": the interaction circle at the bottom middle of the screen, above the stamina
/// bar. A ring between two dark rims fills clockwise from the top while a hold goes on; the key sits to
/// its left and "交互" to its right, both outlined so they read over any wall.
/// </summary>
public static class InteractCircle
{
    /// <summary>The ring's diameter, canvas units (a 720-unit-high screen).</summary>
    public const float Size = 60f;

    /// <summary>Height of the ring's centre above the bottom of the screen, clear of the stamina bar.</summary>
    public const float Height = 150f;

    // The labels' inner edges keep their distance from the ring; they are wide enough for English and a gamepad's button names.
    private const float TextGap = 12f, TextWidth = 130f;

    public static void Register(Runtime runtime) =>
        runtime.Resources.Register(InteractCircleUi.TemplateName, Template.WithTransform<RectangleTransform>(InteractCircleUi.TemplateName, Build));

    private static void Build(SceneObject root)
    {
        var rect = (RectangleTransform)root.Transform;
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.Size = new Vector2(260f, Size);
        rect.AnchoredPosition = new Vector2(0f, Height);

        RectangleTransform ring = WidgetBuilder.Rect(rect, "Slider", Vector2.Zero, new Vector2(Size));
        Image outer = Ring(ring, "OuterBorder", 0.47f, 0.06f);
        Image fill = Ring(ring, "Fill", 0.39f, 0.1f);
        fill.Fill = ImageFill.Radial;
        fill.FillOrigin = FillOrigin.Top;
        fill.FillClockwise = true;
        Image inner = Ring(ring, "InnerBorder", 0.31f, 0.06f);
        Slider slider = ring.SceneObject.AddComponent<Slider>(s =>
        {
            // A gauge, not a control.
            s.Interactable = false;
            s.Navigation = Navigation.Disabled;
            s.Look = null;
            s.FillRect = fill.RectTransform;
            s.SetValueSilently(0f);
        });

        Label left = Text(rect, "LeftText", "E", -(Size * 0.5f + TextGap + TextWidth * 0.5f), TextAlignment.MiddleRight);
        // A rebound key, or a gamepad's button, may be longer than one letter.
        left.Wrap = false;
        left.SceneObject.AddComponent<BoundKeysText>(k => k.label = left);
        Label right = Text(rect, "RightText", "交互", Size * 0.5f + TextGap + TextWidth * 0.5f, TextAlignment.MiddleLeft);

        root.AddComponent<InteractCircleUi>(c =>
        {
            c.sliderValue = 0f;
            c.slider = slider;
            c.fill = fill;
            c.outerBorder = outer;
            c.innerBorder = inner;
            c.leftText = left;
            c.rightText = right;
        });
    }

    /// <summary>A ring of the circle, painted sharp at the size it is shown; radius and width are fractions of the circle's side.</summary>
    private static Image Ring(RectangleTransform parent, string name, float radius, float width)
    {
        Image image = WidgetBuilder.Image(parent, name, Vector2.Zero, new Vector2(Size), Color.White);
        image.RaycastTarget = false;
        var picture = new PaintedIcon("InteractCircle" + name, p => p.Layer(Color.White, IconShape.Ring(new Vector2(0.5f), radius, width)));
        image.SceneObject.AddComponent<CrispImage>(c => c.picture = picture);
        return image;
    }

    private static Label Text(RectangleTransform parent, string name, string text, float x, TextAlignment alignment)
    {
        Label label = WidgetBuilder.Label(parent, name, text, 22f, new Vector2(x, 0f), new Vector2(TextWidth, 32f));
        label.Alignment = alignment;
        label.RaycastTarget = false;
        label.SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0f, 0f, 0f, 0.85f));
        return label;
    }
}
