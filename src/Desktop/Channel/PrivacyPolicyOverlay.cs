/*
 * Builds a hidden layer with a card of scrolling policy text and shows it on demand. Build makes
 * the widgets first, then attaches the component with references to them, and sends the close
 * button to Hide, as OnCancelled does. Show opens the layer, fits the content to its text and goes
 * to the start; while it is up, OnFrame moves the content by the held vertical input.
 */
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Desktop.Channel;

/// <summary>The privacy policy in a card that scrolls by wheel, drag, touch, arrow keys or the left stick.</summary>
public sealed class PrivacyPolicyOverlay : StandInOverlay
{
    /// <summary>Canvas units the text moves per second while a direction is held.</summary>
    public const float KeyScrollSpeed = 420f;

    private ScrollView? _scroll;
    private Label? _text;

    public static PrivacyPolicyOverlay Build(Transform canvas)
    {
        RectangleTransform root = StandInLook.Layer(canvas, "PrivacyPolicy", StandInLook.Shade);
        RectangleTransform card = StandInLook.CardAt(root, new Vector2(820f, 600f));
        StandInLook.Label(card, "Title", PrivacyPolicyText.Title, 34f, new Vector2(0f, 255f), new Vector2(760f, 50f), StandInLook.Text);
        ScrollView scroll = WidgetBuilder.ScrollView(card, "Scroll", new Vector2(0f, 10f), new Vector2(760f, 400f), 400f);
        if (scroll.GetComponent<Image>() is { } frame) frame.Color = new Color(0.9f, 0.9f, 0.92f);
        scroll.Movement = ScrollMovement.Clamped;
        Label text = WidgetBuilder.FillLabel(scroll.Content!, "Text", PrivacyPolicyText.Body, 22f, TextAlignment.UpperLeft);
        text.Color = StandInLook.Text;
        text.LineSpacing = 1.3f;
        // The negative size is an inset from the content: 32 units narrower and 24 shorter.
        // FitText adds the same 24 back, so the two numbers must change together.
        text.RectTransform!.Size = new Vector2(-32f, -24f);
        Button close = StandInLook.Button(card, "closeBtn", "我知道了", new Vector2(0f, -250f), new Vector2(240f, 58f), primary: true);

        PrivacyPolicyOverlay overlay = root.SceneObject.AddComponent<PrivacyPolicyOverlay>(o =>
        {
            o._scroll = scroll;
            o._text = text;
            o.DefaultButton = close;
        });
        close.Clicked.Add(overlay.Hide);
        overlay.ForwardCancel(close);
        root.SceneObject.SetActive(false);
        return overlay;
    }

    public void Show()
    {
        Open();
        FitText();
        // Set after FitText, because a normalized position is relative to the content's height.
        if (_scroll is not null) _scroll.NormalizedPosition = new Vector2(0f, 1f);
    }

    public void Hide()
    {
        if (IsShowing) Close();
    }

    public override void OnCancelled() => Hide();

    protected override void OnFrame()
    {
        base.OnFrame();
        float held = Runtime.UI.Input.Move.Y;
        // Input below half deflection is ignored, so a stick resting slightly off centre does not
        // scroll.
        if (_scroll?.Content is not { } content || MathF.Abs(held) < 0.5f) return;
        FitText();
        // The furthest the content can travel: text 1000 tall in a 400 viewport leaves 600. Text
        // shorter than the viewport gives 0, which keeps the clamp's range valid and the text
        // still.
        float room = MathF.Max(0f, content.Height - (_scroll.Viewport?.Height ?? 0f));
        Vector2 at = content.AnchoredPosition;
        // Holding up moves the text down, showing what is above.
        at.Y = Numbers.Clamp(at.Y - held * KeyScrollSpeed * Clock.UnscaledDeltaTime, 0f, room);
        content.AnchoredPosition = at;
    }

    /// <summary>The content as tall as the wrapped text, now that the font is known.</summary>
    private void FitText()
    {
        if (_text is null || _scroll?.Content is not { } content) return;
        float height = _text.PreferredHeight + 24f;
        // Differences of up to half a unit are left alone, so calls on successive frames do not
        // keep resizing the content.
        if (MathF.Abs(content.Size.Y - height) > 0.5f) content.Size = new Vector2(content.Size.X, height);
    }
}
