using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Widgets;
using Game.hud;

namespace Game.content.hud;

/// <summary>
/// "SprintStaminaToCenterSliderUi": the stamina bar at the bottom centre of the screen. A black track
/// with a bright outline holds two halves that empty toward the middle; the figure stands above the
/// middle. The track ("SliderBar") is what blinks when the stamina has run out.
/// </summary>
public static class SprintStaminaBar
{
    /// <summary>The track's size, canvas units (a 720-unit-high screen).</summary>
    public static readonly Vector2 TrackSize = new(360f, 14f);

    public const float FigureSize = 40f;

    public static void Register(Runtime runtime) =>
        runtime.Resources.Register(SprintStaminaSliderUi.TemplateName,
            Template.WithTransform<RectangleTransform>(SprintStaminaSliderUi.TemplateName, Build));

    private static void Build(SceneObject root)
    {
        var rect = (RectangleTransform)root.Transform;
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.Size = new Vector2(TrackSize.X + 20f, FigureSize + TrackSize.Y + 16f);
        rect.AnchoredPosition = new Vector2(0f, 64f);

        RectangleTransform track = WidgetBuilder.Rect(rect, "SliderBar", new Vector2(0f, -(FigureSize + 4f) * 0.5f), TrackSize);
        Image background = Solid(track, "Background");
        background.SceneObject.AddComponent<Outline>(o => o.EffectDistance = new Vector2(2f, -2f));
        (Slider left, Image leftFill) = Half(track, "LeftSlider", 0f, SliderDirection.RightToLeft);
        (Slider right, Image rightFill) = Half(track, "RightSlider", 0.5f, SliderDirection.LeftToRight);

        Image figure = WidgetBuilder.Image(rect, "MovingGuyIcon", new Vector2(0f, (TrackSize.Y + 4f) * 0.5f), new Vector2(FigureSize), Color.White);
        figure.RaycastTarget = false;
        figure.SceneObject.AddComponent<Outline>(o => o.EffectDistance = new Vector2(1.5f, -1.5f));
        figure.SceneObject.AddComponent<CrispImage>();

        PaintedIcon walking = FigureIcons.Walking(), running = FigureIcons.Running();
        root.AddComponent<SprintStaminaSliderUi>(bar =>
        {
            bar.sliderValue = 1f;
            bar.walkingGuySprite = walking;
            bar.runningGuySprite = running;
            bar.sliderBar = track.SceneObject;
            bar.leftmostSlider = left;
            bar.rightmostSlider = right;
            bar.leftSliderFill = leftFill;
            bar.rightSliderFill = rightFill;
            bar.background = background;
            bar.movingGuyIcon = figure;
        });
    }

    /// <summary>One half of the track, a slider that fills from the middle outwards (so it empties toward the middle).</summary>
    private static (Slider Slider, Image Fill) Half(RectangleTransform track, string name, float from, SliderDirection direction)
    {
        RectangleTransform half = WidgetBuilder.Rect(track, name, Vector2.Zero, Vector2.Zero);
        half.SetAnchors(new Vector2(from, 0f), new Vector2(from + 0.5f, 1f));
        // Inset from the outline, with a hairline gap in the middle.
        half.Size = new Vector2(-4f, -6f);
        half.AnchoredPosition = new Vector2(from == 0f ? 1.5f : -1.5f, 0f);
        RectangleTransform area = WidgetBuilder.Rect(half, "Fill Area", Vector2.Zero, Vector2.Zero);
        area.Stretch();
        Image fill = Solid(area, "Fill");
        Slider slider = half.SceneObject.AddComponent<Slider>(s =>
        {
            // A gauge, not a control: no pointer, no selection, no state colours.
            s.Interactable = false;
            s.Navigation = Navigation.Disabled;
            s.Look = null;
            s.Direction = direction;
            s.FillRect = fill.RectTransform;
            s.SetValueSilently(1f);
        });
        return (slider, fill);
    }

    private static Image Solid(RectangleTransform parent, string name)
    {
        Image image = WidgetBuilder.Panel(parent, name, Color.White);
        image.RaycastTarget = false;
        return image;
    }
}
