/*
 * Builds one canvas by hand, widget after widget, with positions measured from the canvas root.
 * Build creates the widgets and sets their starting values but attaches no reactions to them. At
 * the end it hands the ones that need behaviour to a UiSampleDriver on the canvas, which adds the
 * listeners in its first frame and then animates the ring and the bar.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.scenes;

/// <summary>
/// A scene that shows the user-interface widgets at work: Chinese and Latin text, buttons, a slider,
/// a toggle, a drop-down list, a scroll view, fills and outlines (--scene UiSample).
/// </summary>
public static class UiSample
{
    public const string Name = "UiSample";

    /// <summary>
    /// Build makes one line of text for each entry. The box around them has room for four; a fifth
    /// would be centred at -110, outside its half height of 90.
    /// </summary>
    public static readonly string[] Hints =
    [
        "平台上那个按钮是干什么用的？",
        "我们中出了叛徒！！",
        "恭喜你发现了隐藏房间！",
        "仔细找找墙上看看有什么能按的？",
    ];

    public static void Build(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        Canvas canvas = WidgetBuilder.Canvas(runtime, "Canvas");
        Transform root = canvas.Transform;
        WidgetBuilder.Panel(root, "Background", new Color(0.06f, 0.07f, 0.09f));

        Label title = WidgetBuilder.Label(root, "Title", "饥饿的房间 · 界面示例 (UI sample)", 30f, new Vector2(0f, 250f), new Vector2(900f, 44f));
        title.SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0.9f, 0.4f, 0f, 0.6f));

        RectangleTransform hints = WidgetBuilder.Rect(root, "Hints", new Vector2(-250f, 120f), new Vector2(460f, 180f));
        for (int i = 0; i < Hints.Length; i++)
        {
            // Lines are centred at 66, 22, -22 and -66, which spreads four of them evenly about
            // the middle of the box.
            Label hint = WidgetBuilder.Label(hints, "Hint" + (i + 1), Hints[i], 20f, new Vector2(0f, 66f - i * 44f), new Vector2(460f, 40f),
                TextAlignment.MiddleLeft);
            hint.Color = new Color(0.92f, 0.9f, 0.8f);
        }

        // Starts empty; the driver writes here whatever the user last did.
        Label status = WidgetBuilder.Label(root, "Status", "", 18f, new Vector2(-250f, -240f), new Vector2(460f, 30f), TextAlignment.MiddleLeft);
        status.Color = WidgetBuilder.Accent;

        string[] buttons = ["开始游戏 Start", "继续游戏 Continue", "设置 Settings"];
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Steps of 58 leave a gap of 10 between buttons 48 high. The array keeps them in
            // order, and the driver selects the first one at the start.
            made[i] = WidgetBuilder.Button(root, "Button" + i, buttons[i], new Vector2(-370f, -20f - i * 58f), new Vector2(220f, 48f));
        }

        Slider volume = WidgetBuilder.Slider(root, "Volume", new Vector2(-150f, -40f), new Vector2(200f, 22f), 0f, 1f, 0.8f);
        Label volumeText = WidgetBuilder.Label(root, "VolumeText", "", 18f, new Vector2(-150f, -10f), new Vector2(200f, 26f));
        Toggle invert = WidgetBuilder.Toggle(root, "InvertY", "反转 Y 轴 Invert Y", new Vector2(-150f, -100f), new Vector2(200f, 30f), isOn: true);
        DropDown quality = WidgetBuilder.DropDown(root, "Quality", ["画质：低 Low", "画质：中 Medium", "画质：高 High", "画质：极高 Ultra"],
            new Vector2(-150f, -160f), new Vector2(200f, 34f));
        // The value is an index from zero, so 2 picks the third option, High. The driver is not
        // listening yet, so this choice is not reported in the status line.
        quality.Value = 2;

        // The content height is the row count times the row step, 40 × 32 = 1280, against a view
        // of 300. Change it together with the loop below.
        ScrollView list = WidgetBuilder.ScrollView(root, "Records", new Vector2(250f, 40f), new Vector2(360f, 300f), 40 * 32f);
        for (int i = 0; i < 40; i++)
        {
            RectangleTransform row = WidgetBuilder.Rect(list.Content!, "Row" + i, Vector2.Zero, new Vector2(-8f, 30f));
            // Anchored along the top edge, the row stretches with the content, and its width of -8
            // means eight less than the content's.
            row.SetAnchors(new Vector2(0f, 1f), Vector2.One);
            row.Pivot = new Vector2(0.5f, 1f);
            // With the pivot at the top, this is the row's upper edge. The last row starts at
            // -1250 and ends at -1280, the very end of the content.
            row.AnchoredPosition = new Vector2(0f, -2f - i * 32f);
            row.SceneObject.AddComponent<Image>(img => img.Color = i % 2 == 0 ? new Color(0.16f, 0.17f, 0.21f) : new Color(0.13f, 0.14f, 0.17f));
            Label name = WidgetBuilder.FillLabel(row, "Name", $"第 {i + 1} 行 · Row {i + 1}", 16f, TextAlignment.MiddleLeft);
            // On a label that fills its row, a negative width is a margin, so the text stays clear
            // of the row's ends.
            name.RectTransform!.Size = new Vector2(-20f, 0f);
        }

        Sprite ringSprite = Sprite.Disc("Ring", 128, thickness: 14f);
        // The faint ring has the same place, size and sprite as the one made after it, so it shows
        // as a track where the fill has not reached.
        WidgetBuilder.Image(root, "RingBack", new Vector2(140f, -200f), new Vector2(90f, 90f), new Color(1f, 1f, 1f, 0.12f), ringSprite);
        Image ring = WidgetBuilder.Image(root, "Ring", new Vector2(140f, -200f), new Vector2(90f, 90f), WidgetBuilder.Accent, ringSprite);
        ring.Fill = ImageFill.Radial;
        ring.FillOrigin = FillOrigin.Top;
        Image bar = WidgetBuilder.Image(root, "Bar", new Vector2(330f, -200f), new Vector2(220f, 18f), new Color(0.3f, 0.8f, 0.5f));
        bar.Fill = ImageFill.Horizontal;
        WidgetBuilder.Rect(root, "Legend", new Vector2(330f, -170f), new Vector2(240f, 26f)).SceneObject.AddComponent<RichLabel>(l =>
        {
            // The colour tag tints just the first word, which is why this is a RichLabel and not a
            // plain one.
            l.Text = "<color=#FFB030>进度</color> Progress";
            l.FontSize = 16f;
            l.Alignment = TextAlignment.MiddleCenter;
        });

        // Comes last because the driver needs references to widgets made above.
        canvas.SceneObject.AddComponent<UiSampleDriver>(d =>
        {
            d.Status = status;
            d.Buttons = made;
            d.Volume = volume;
            d.VolumeText = volumeText;
            d.Invert = invert;
            d.Quality = quality;
            d.List = list;
            d.Ring = ring;
            d.Bar = bar;
        });
    }
}
