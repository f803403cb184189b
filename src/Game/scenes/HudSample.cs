/*
 * Builds a scene for trying the HUD by hand, with the HUD on one canvas and a panel of buttons,
 * sliders and toggles on another. Build makes the backdrop and the HUD first, then the controls,
 * and last a HudSampleDriver that receives references to them. The panel's controls do nothing on
 * their own: the driver connects them to the HUD and the sparks on its first frame. The slideshow
 * is the exception, as Slides binds its two step buttons itself.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.content.hud;
using Game.hud;

namespace Game.scenes;

/// <summary>
/// The character's HUD on its own, with controls to try it (--scene HudSample): the stamina bar's value,
/// figure and out-of-stamina colours, every widget fade, the damage filter, the dialogue labels, the
/// screen wipe (also with time frozen), a slideshow, a web link and a group of particle effects.
/// </summary>
public static class HudSample
{
    public const string Name = "HudSample";

    /// <summary>The page the sample's link opens: a placeholder site kept for examples.</summary>
    public const string SampleLink = "https://example.com/";

    /// <summary>
    /// A control added here stays inert until the driver also gets a field for it, an assignment in
    /// the block at the end, and a handler in its OnFirstFrame.
    /// </summary>
    public static void Build(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        ParticleSystemMultiPlayer sparks = Backdrop(runtime);
        StarterAssetsCanvas hud = HudCanvas.Build(runtime.CreateObject("Hud"));

        // Sharing the HUD's reference resolution keeps positions on this canvas in the same units
        // as those on the HUD's.
        Canvas canvas = WidgetBuilder.Canvas(runtime, "Controls", sortOrder: 30, referenceResolution: HudCanvas.Reference);
        Transform root = canvas.Transform;
        Label title = WidgetBuilder.Label(root, "Title", "角色界面示例 · HUD sample", 26f, new Vector2(0f, 320f), new Vector2(700f, 40f));
        title.SceneObject.AddComponent<Outline>();

        // Controls below are placed relative to this panel. It is 560 high, so they have 280 each
        // way from its middle: the lowest, the link button at -258 and 36 high, ends at -276,
        // which leaves almost no room for another row.
        RectangleTransform panel = WidgetBuilder.Rect(root, "Panel", new Vector2(-470f, 40f), new Vector2(300f, 560f));
        panel.SceneObject.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.06f, 0.08f, 0.75f));
        // The order matters: the driver binds these by index as show, hide, fade in, fade out,
        // then the two fades that ignore the time scale. It binds none of them, nor the stamina
        // controls, unless there are exactly six.
        string[] fades = ["显示", "隐藏", "淡入", "淡出", "淡入（实时）", "淡出（实时）"];
        var fadeButtons = new Button[fades.Length];
        // Two columns, filled row by row: even indexes go left and odd ones right, and the integer
        // division i / 2 gives the row. Button 3, for example, lands at x 70 and y 240 - 1 * 44 =
        // 196.
        for (int i = 0; i < fades.Length; i++)
            fadeButtons[i] = WidgetBuilder.Button(panel, "Fade" + i, fades[i], new Vector2(i % 2 == 0 ? -70f : 70f, 240f - i / 2 * 44f), new Vector2(130f, 36f), 16f);
        Label staminaText = WidgetBuilder.Label(panel, "StaminaText", "体力", 16f, new Vector2(0f, 110f), new Vector2(260f, 24f));
        // Runs from 0 to 1 and starts full; the driver copies this starting value into the HUD's
        // bar.
        Slider stamina = WidgetBuilder.Slider(panel, "Stamina", new Vector2(0f, 84f), new Vector2(240f, 20f), 0f, 1f, 1f);
        Toggle running = WidgetBuilder.Toggle(panel, "Running", "奔跑的小人", new Vector2(0f, 46f), new Vector2(240f, 28f), isOn: false, 16f);
        Toggle empty = WidgetBuilder.Toggle(panel, "Empty", "体力耗尽（红色）", new Vector2(0f, 12f), new Vector2(240f, 28f), isOn: false, 16f);
        WidgetBuilder.Label(panel, "DamageText", "伤害滤镜", 16f, new Vector2(0f, -26f), new Vector2(260f, 24f));
        // Its value is used directly as the damage filter's alpha, so the range has to stay 0 to
        // 1.
        Slider damage = WidgetBuilder.Slider(panel, "Damage", new Vector2(0f, -52f), new Vector2(240f, 20f), 0f, 1f, 0f);
        Toggle dialogue = WidgetBuilder.Toggle(panel, "Dialogue", "对话文字", new Vector2(0f, -90f), new Vector2(240f, 28f), isOn: false, 16f);
        Button wipe = WidgetBuilder.Button(panel, "Wipe", "擦屏（1 秒）", new Vector2(0f, -132f), new Vector2(240f, 36f), 16f);
        Toggle frozen = WidgetBuilder.Toggle(panel, "Frozen", "冻结游戏时间", new Vector2(0f, -172f), new Vector2(240f, 28f), isOn: false, 16f);
        Button play = WidgetBuilder.Button(panel, "Play", "播放粒子", new Vector2(-70f, -216f), new Vector2(130f, 36f), 16f);
        Button stop = WidgetBuilder.Button(panel, "Stop", "停止粒子", new Vector2(70f, -216f), new Vector2(130f, 36f), 16f);
        Button link = WidgetBuilder.Button(panel, "Link", "打开示例网页", new Vector2(0f, -258f), new Vector2(240f, 36f), 16f);
        // Only the address is set here. The driver looks for OpenLink on the button's own object
        // to bind the click, so the component must stay on this object.
        link.SceneObject.AddComponent<OpenLink>(l => l.urlToOpen = SampleLink);

        Slideshow slides = Slides(root);

        // The driver's fields are nullable or start empty and it skips whatever is missing, so a
        // forgotten assignment here shows up as a dead control, not as an error.
        canvas.SceneObject.AddComponent<HudSampleDriver>(d =>
        {
            d.hud = hud;
            d.fadeButtons = fadeButtons;
            d.staminaText = staminaText;
            d.stamina = stamina;
            d.running = running;
            d.empty = empty;
            d.damage = damage;
            d.dialogue = dialogue;
            d.wipe = wipe;
            d.frozen = frozen;
            d.play = play;
            d.stop = stop;
            d.link = link;
            d.sparks = sparks;
            d.slides = slides;
        });
    }

    /// <summary>Three slides at the top right that move on every three seconds, with buttons to step through them.</summary>
    private static Slideshow Slides(Transform root)
    {
        // The frame's lower edge is at 190 - 100 = 90, and the step buttons, centred at y 60 and
        // 36 high, reach up to 78, so they sit just below the slides.
        RectangleTransform frame = WidgetBuilder.Rect(root, "Slideshow", new Vector2(450f, 190f), new Vector2(320f, 200f));
        Color[] colours = [new(0.55f, 0.25f, 0.15f, 0.9f), new(0.15f, 0.35f, 0.55f, 0.9f), new(0.2f, 0.45f, 0.25f, 0.9f)];
        string[] texts = ["第一张：按住 Shift 冲刺", "第二张：体力用完会闪红", "第三张：松开后慢慢恢复"];
        var slides = new SceneObject?[texts.Length];
        // The loop runs over the texts and takes the colour of the same index, so a new text needs
        // a colour too, or the lookup goes out of range.
        for (int i = 0; i < texts.Length; i++)
        {
            Image slide = WidgetBuilder.Panel(frame, "Slide" + (i + 1), colours[i]);
            Label text = WidgetBuilder.FillLabel(slide.Transform, "Text", texts[i], 20f, TextAlignment.MiddleCenter);
            text.Wrap = true;
            slides[i] = slide.SceneObject;
        }
        Button previous = WidgetBuilder.Button(root, "PreviousSlide", "上一张", new Vector2(380f, 60f), new Vector2(120f, 36f), 16f);
        Button next = WidgetBuilder.Button(root, "NextSlide", "下一张", new Vector2(520f, 60f), new Vector2(120f, 36f), 16f);
        Slideshow show = frame.SceneObject.AddComponent<Slideshow>(s =>
        {
            s.slides = slides;
            s.slideDuration = 3f;
        });
        // Bound by target and method name; nameof makes a renamed method fail at compile time.
        previous.Clicked.Add(show, nameof(Slideshow.PreviousSlide));
        next.Clicked.Add(show, nameof(Slideshow.NextSlide));
        return show;
    }

    /// <summary>A floor, a light, the camera, and three fountains of sparks that wait to be played.</summary>
    private static ParticleSystemMultiPlayer Backdrop(Runtime runtime)
    {
        runtime.Rendering.Settings.AmbientColor = new Color(0.3f, 0.32f, 0.38f);
        var floor = new Material("Floor")
        {
            Texture = Texture.Checker(2, 32, new Color(0.7f, 0.7f, 0.68f), new Color(0.5f, 0.52f, 0.55f)),
            TextureScale = new Vector2(10f, 10f),
        };
        Props.Solid(runtime, "Floor", MeshShapes.Plane(20f, 20f, 2), floor, Vector3.Zero);
        Props.Lamp(runtime, "Sun", LightKind.Directional, Vector3.Zero, new Vector3(50f, -30f, 0f), Color.White, 0.9f, 0f);
        SceneObject camera = runtime.CreateObject("Main Camera");
        // The tag marks this as the scene's main camera for code that looks it up that way.
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 2.2f, -7f);
        camera.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
        camera.AddComponent<Camera>(c => c.Clear = CameraClear.Sky);

        var effects = new ParticleEffect?[3];
        Color[] colours = [new(1f, 0.5f, 0.1f), new(0.4f, 0.8f, 1f), new(1f, 0.35f, 0.8f)];
        // Spaces the fountains 2.5 apart around the middle, at x -2.5, 0 and 2.5. The count comes
        // from the effects array, and colours needs an entry for each.
        for (int i = 0; i < effects.Length; i++)
        {
            SceneObject fountain = runtime.CreateObject("Sparks" + (i + 1));
            fountain.Transform.Position = new Vector3(-2.5f + i * 2.5f, 0f, 0f);
            // Pitches the emitter's forward axis to straight up, so the sparks rise from the
            // floor.
            fountain.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
            Color colour = colours[i];
            effects[i] = fountain.AddComponent<ParticleEffect>(p =>
            {
                // Keeps the fountains still until the play button starts them through the group.
                p.PlayOnEnable = false;
                // At 60 sparks a second living 1.4 s each, about 84 are alive at once in a running
                // fountain.
                p.EmissionRate = 60f;
                p.Lifetime = 1.4f;
                p.StartSpeed = 4f;
                p.SpeedVariation = 1f;
                p.Gravity = 1f;
                p.ConeAngle = 15f;
                p.StartSize = 0.1f;
                p.EndSize = 0.02f;
                p.StartColor = colour;
                // Same hue with no alpha, so a spark fades out over its life and doesn't vanish
                // abruptly.
                p.EndColor = colour with { A = 0f };
            });
        }
        return runtime.CreateObject("Sparks").AddComponent<ParticleSystemMultiPlayer>(m => m.particleSystems = effects);
    }
}
