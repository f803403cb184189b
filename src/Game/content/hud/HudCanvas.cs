using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.hud;

namespace Game.content.hud;

/// <summary>
/// The character's HUD canvas, laid out for a 1280 x 720 screen and scaled by the screen's height, so it
/// keeps its proportions from 800 x 600 to 3840 x 2160 (at 4:3 the sides come in; everything is
/// centred or full-screen). In drawing order: the reticle "Cursor", the damage filter "DamageFilter"
/// (the second child, as the health ability expects), the speaker and dialogue labels, the stamina bar,
/// the popups' dimming background and the screen wiper. Popups are added after these, on top. Nothing
/// on it takes the pointer, so the touch controls below still work.
/// </summary>
public static class HudCanvas
{
    public const string Name = "HudCanvas";
    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>Over the touch controls (10), under the menus.</summary>
    public const int SortOrder = 20;

    /// <summary>The reticle's diameter, canvas units.</summary>
    public const float ReticleSize = 8f;

    /// <summary>The alpha of the popups' background: how far it dims the game.</summary>
    public const float PopupDim = 0.6f;

    public static void Register(Runtime runtime)
    {
        ScreenWiper.Register(runtime);
        SprintStaminaBar.Register(runtime);
    }

    /// <summary>Builds the canvas under <paramref name="owner"/> (the character's root).</summary>
    public static StarterAssetsCanvas Build(SceneObject owner)
    {
        Runtime runtime = owner.Runtime;
        Canvas canvas = WidgetBuilder.Canvas(runtime, Name, SortOrder, owner.Transform, Reference, match: 1f);
        // Its widgets hold to the edges, so it keeps matching the height (and its sizes) on narrow screens.
        canvas.KeepReferenceInside = false;
        Transform root = canvas.Transform;

        Image cursor = WidgetBuilder.Image(root, "Cursor", Vector2.Zero, new Vector2(ReticleSize), Color.White);
        cursor.RaycastTarget = false;
        PaintedIcon reticle = HudPictures.Reticle();
        cursor.SceneObject.AddComponent<CrispImage>(c => c.picture = reticle);

        Image damage = WidgetBuilder.Panel(root, "DamageFilter", new Color(0.75f, 0.02f, 0.02f, 0f));
        damage.Sprite = HudPictures.DamageVignette();
        damage.RaycastTarget = false;

        Label speaker = Line(root, "SpeakerLabel", 190f, new Vector2(900f, 36f), 24f, new Color(1f, 0.78f, 0.35f));
        Label dialogue = Line(root, "DialogueLabel", 136f, new Vector2(900f, 72f), 28f, Color.White);
        dialogue.Wrap = true;

        Add(runtime, SprintStaminaSliderUi.TemplateName, root);

        Image dim = WidgetBuilder.Panel(root, "PopupFadeBackground", new Color(0f, 0f, 0f, PopupDim));
        dim.RaycastTarget = false;
        dim.Enabled = false;

        SceneObject wiper = Add(runtime, ScreenWiper.TemplateName, root);

        return canvas.SceneObject.AddComponent<StarterAssetsCanvas>(c =>
        {
            c.reticle = cursor.RectTransform;
            c.healthFilter = damage.SceneObject;
            c.speakerLabel = speaker;
            c.dialogueLabel = dialogue;
            c.popupFadeBackground = dim;
            c.screenWiper = wiper;
        });
    }

    /// <summary>A centred line of text, <paramref name="height"/> above the bottom of the screen, outlined to read over anything.</summary>
    private static Label Line(Transform root, string name, float height, Vector2 size, float fontSize, Color color)
    {
        Label label = WidgetBuilder.Label(root, name, "", fontSize, Vector2.Zero, size);
        label.Color = color;
        RectangleTransform rect = label.RectTransform!;
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.AnchoredPosition = new Vector2(0f, height);
        label.SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0f, 0f, 0f, 0.85f));
        return label;
    }

    private static SceneObject Add(Runtime runtime, string template, Transform parent)
    {
        SceneObject instance = runtime.Resources.Load<Template>(template)!.CreateInstance(runtime, parent, null);
        instance.Name = template;
        return instance;
    }
}
