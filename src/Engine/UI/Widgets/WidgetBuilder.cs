using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;

namespace Engine.UI.Widgets;

/// <summary>
/// Makes canvases and widgets with the game's standard look, for scenes built by code. Positions are
/// anchored positions from the parent's centre unless the widget is re-anchored afterwards; sizes
/// are the widget's own. Children carry the names a designer would look for ("Text", "Label",
/// "Background", "Fill Area/Fill", "Handle Slide Area/Handle", "Viewport/Content").
/// </summary>
public static class WidgetBuilder
{
    public static readonly Color Face = new(0.32f, 0.35f, 0.45f, 0.95f);
    public static readonly Color Accent = new(1f, 0.62f, 0.12f);
    public static readonly Color Track = new(0.3f, 0.32f, 0.38f, 0.9f);
    public static readonly Color Well = new(0.08f, 0.08f, 0.1f, 0.9f);
    public static readonly Color Ink = Color.White;

    /// <summary>The standard state colours: a widget rests dimmed and lights up under the pointer.</summary>
    public static ColorTint Tint() => new()
    {
        Normal = new Color(0.62f, 0.62f, 0.62f),
        Highlighted = Color.White,
        Pressed = new Color(0.45f, 0.45f, 0.45f),
        Selected = new Color(0.85f, 0.85f, 0.85f),
        Disabled = new Color(0.45f, 0.45f, 0.45f, 0.5f),
    };

    /// <summary>The pictures of the standard look, made once per runtime.</summary>
    private sealed class Sprites
    {
        public readonly Sprite Knob = Sprite.Disc("Knob", 64);
    }

    /// <summary>
    /// A canvas scaled to fit a reference resolution (1024 x 576 by default, matched by height) that always
    /// shows the whole of it, so its panels stay inside the window from 4:3 to 21:9.
    /// </summary>
    public static Canvas Canvas(Runtime runtime, string name, int sortOrder = 0, Transform? parent = null,
        Vector2? referenceResolution = null, float match = 1f)
    {
        SceneObject o = runtime.CreateObject<RectangleTransform>(name, parent);
        return o.AddComponent<Canvas>(c =>
        {
            c.Scaling = CanvasScaling.FitReference;
            c.ReferenceResolution = referenceResolution ?? new Vector2(1024f, 576f);
            c.Match = match;
            c.KeepReferenceInside = true;
            c.SortOrder = sortOrder;
        });
    }

    /// <summary>An empty rectangle.</summary>
    public static RectangleTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        SceneObject o = parent.Runtime.CreateObject<RectangleTransform>(name, parent);
        var rect = (RectangleTransform)o.Transform;
        rect.Size = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle filling its parent, with a solid (or clear) image.</summary>
    public static Image Panel(Transform parent, string name, Color color)
    {
        SceneObject o = parent.Runtime.CreateObject<RectangleTransform>(name, parent);
        ((RectangleTransform)o.Transform).Stretch();
        return o.AddComponent<Image>(i => i.Color = color);
    }

    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        RectangleTransform rect = Rect(parent, name, position, size);
        return rect.SceneObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });
    }

    public static Label Label(Transform parent, string name, string text, float fontSize, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        RectangleTransform rect = Rect(parent, name, position, size);
        return rect.SceneObject.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Alignment = alignment;
            l.Color = Ink;
            l.RaycastTarget = false;
        });
    }

    /// <summary>A label filling its parent.</summary>
    public static Label FillLabel(Transform parent, string name, string text, float fontSize, TextAlignment alignment)
    {
        Label label = Label(parent, name, text, fontSize, Vector2.Zero, Vector2.Zero, alignment);
        label.RectTransform!.Stretch();
        return label;
    }

    /// <summary>A button with a text ("Text").</summary>
    public static Button Button(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 20f)
    {
        Image face = Image(parent, name, position, size, Face);
        Button button = face.SceneObject.AddComponent<Button>(b =>
        {
            b.Look = Tint();
            b.TargetGraphic = face;
        });
        FillLabel(face.Transform, "Text", text, fontSize, TextAlignment.MiddleCenter);
        face.SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0f, 0f, 0f, 0.6f));
        return button;
    }

    /// <summary>A toggle: a box ("Background") with a check mark ("Checkmark") and a text ("Label") to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, string text, Vector2 position, Vector2 size, bool isOn, float fontSize = 18f)
    {
        RectangleTransform root = Rect(parent, name, position, size);
        float box = MathF.Min(size.Y, 28f);
        Image background = Image(root, "Background", Vector2.Zero, new Vector2(box, box), Face);
        background.RectTransform!.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        background.RectTransform.AnchoredPosition = new Vector2(box * 0.5f, 0f);
        Image check = Image(background.Transform, "Checkmark", Vector2.Zero, new Vector2(box * 0.6f, box * 0.6f), Accent);
        check.RaycastTarget = false;
        Label label = FillLabel(root, "Label", text, fontSize, TextAlignment.MiddleLeft);
        label.RectTransform!.Size = new Vector2(-(box + 10f), 0f);
        label.RectTransform.AnchoredPosition = new Vector2((box + 10f) * 0.5f, 0f);
        return root.SceneObject.AddComponent<Toggle>(t =>
        {
            t.Look = Tint();
            t.TargetGraphic = background;
            t.Checkmark = check;
            t.SetIsOnSilently(isOn);
        });
    }

    /// <summary>A horizontal slider: a track ("Background"), a fill ("Fill Area/Fill") and a knob ("Handle Slide Area/Handle").</summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, Vector2 size, float min, float max, float value)
    {
        RectangleTransform root = Rect(parent, name, position, size);
        Image track = Panel(root, "Background", Track);
        track.RectTransform!.Size = new Vector2(0f, -size.Y * 0.5f);
        RectangleTransform fillArea = Rect(root, "Fill Area", Vector2.Zero, Vector2.Zero);
        fillArea.Stretch();
        fillArea.Size = new Vector2(0f, -size.Y * 0.5f);
        Image fill = Panel(fillArea, "Fill", Accent);
        fill.RaycastTarget = false;
        RectangleTransform handleArea = Rect(root, "Handle Slide Area", Vector2.Zero, Vector2.Zero);
        handleArea.Stretch();
        handleArea.Size = new Vector2(-size.Y, 0f);
        Image handle = Image(handleArea, "Handle", Vector2.Zero, new Vector2(size.Y, 0f), Ink, parent.Runtime.Shared<Sprites>().Knob);
        handle.RectTransform!.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        return root.SceneObject.AddComponent<Slider>(s =>
        {
            s.Look = Tint();
            s.TargetGraphic = handle;
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
            s.MinValue = min;
            s.MaxValue = max;
            s.SetValueSilently(value);
        });
    }

    /// <summary>A drop-down list showing its choice in "Label", with an arrow ("Arrow").</summary>
    public static DropDown DropDown(Transform parent, string name, IEnumerable<string> options, Vector2 position, Vector2 size, float fontSize = 18f)
    {
        Image face = Image(parent, name, position, size, Face);
        Label caption = FillLabel(face.Transform, "Label", "", fontSize, TextAlignment.MiddleLeft);
        caption.RectTransform!.Size = new Vector2(-(size.Y + 16f), 0f);
        caption.RectTransform.AnchoredPosition = new Vector2(-size.Y * 0.5f + 4f, 0f);
        caption.Wrap = false;
        Label arrow = Label(face.Transform, "Arrow", "▼", fontSize * 0.8f, Vector2.Zero, new Vector2(size.Y, size.Y));
        arrow.RectTransform!.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        arrow.RectTransform.AnchoredPosition = new Vector2(-size.Y * 0.5f, 0f);
        arrow.Color = Accent;
        DropDown dropDown = face.SceneObject.AddComponent<DropDown>(d =>
        {
            d.Look = Tint();
            d.TargetGraphic = face;
            d.CaptionText = caption;
            d.ListLook.FontSize = fontSize;
            d.ListLook.ItemHeight = MathF.Max(size.Y * 0.9f, fontSize * 1.6f);
        });
        dropDown.AddOptions(options);
        return dropDown;
    }

    /// <summary>
    /// A vertical scroll view: a clipping "Viewport" filling it, holding "Content" anchored to the top,
    /// as tall as <paramref name="contentHeight"/>. Put the items under <see cref="ScrollView.Content"/>.
    /// </summary>
    public static ScrollView ScrollView(Transform parent, string name, Vector2 position, Vector2 size, float contentHeight)
    {
        Image frame = Image(parent, name, position, size, Well);
        Image viewport = Panel(frame.Transform, "Viewport", new Color(1f, 1f, 1f, 0.03f));
        viewport.RectTransform!.Size = new Vector2(-8f, -8f);
        viewport.SceneObject.AddComponent<RectClip>();
        RectangleTransform content = Rect(viewport.Transform, "Content", Vector2.Zero, new Vector2(0f, contentHeight));
        content.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        return frame.SceneObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Viewport = viewport.RectTransform;
            s.Horizontal = false;
        });
    }
}
