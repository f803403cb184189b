/*
 * Builds a screen with a section for each group of widgets, and a second canvas for the tips.
 * Build creates the driver first and passes it to the section methods, which each place their
 * widgets around a fixed x and store them in the driver's fields. The small helpers Header,
 * Status, Colour and Button keep the sections alike. The driver connects the widgets in its first
 * frame, so a field forgotten here leaves its widget without a reaction.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.shell;
using Game.widgets;

namespace Game.scenes;

/// <summary>
/// A scene to try the game's own widgets (--scene Widgets): the long-press buttons, icons to drag,
/// sideways rows inside a list that scroll it when dragged across, the recycling list of 100 players,
/// and the music manager with its volume, an effect and a tip, while the rooms' music plays.
/// </summary>
public static class WidgetsSample
{
    public const string Name = "Widgets";

    private static readonly Color Heading = new(1f, 0.8f, 0.5f);

    /// <summary>A row of the players' list: the name on the left, the level on the right.</summary>
    public static readonly Template PersonRow = Template.WithTransform<RectangleTransform>("PersonRow", o =>
    {
        ((RectangleTransform)o.Transform).Size = new Vector2(272f, 40f);
        // The background comes from an Image on the row itself, while the two labels are children
        // that lie over it.
        o.AddComponent<Image>(i => i.Color = new Color(0.16f, 0.15f, 0.2f));
        Label name = WidgetBuilder.FillLabel(o.Transform, "Name", "", 18f, TextAlignment.MiddleLeft);
        // Both labels fill the row and are cut by 24 in width, so that left and right texts keep
        // the same margin.
        name.RectTransform!.Size = new Vector2(-24f, 0f);
        Label level = WidgetBuilder.FillLabel(o.Transform, "Level", "", 16f, TextAlignment.MiddleRight);
        level.RectTransform!.Size = new Vector2(-24f, 0f);
        level.Color = WidgetBuilder.Accent;
    });

    /// <summary>
    /// The sections do not depend on one another, but the icon list needs what BuildDrag has made,
    /// so it follows them.
    /// </summary>
    public static void Build(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        Canvas canvas = WidgetBuilder.Canvas(runtime, "Canvas");
        Transform root = canvas.Transform;
        WidgetBuilder.Panel(root, "Background", new Color(0.07f, 0.06f, 0.08f));
        Label title = WidgetBuilder.Label(root, "Title", "饥饿的房间 · 控件示例 (Widgets)", 28f, new Vector2(0f, 255f), new Vector2(900f, 40f));
        title.SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0.6f, 0.1f, 0.1f, 0.7f));

        // Components are created once the scene is built, so the driver's references can be filled in as it goes.
        var driver = canvas.SceneObject.AddComponent<WidgetsSampleDriver>();
        BuildButtons(root, driver);
        BuildMusic(root, driver);
        BuildDrag(root, driver);
        BuildList(root, driver);
        // Starts with no size and is then stretched over the whole root. Made after the sections,
        // it comes behind them in the order of the root's children.
        driver.IconList = WidgetBuilder.Rect(root, "IconList", Vector2.Zero, Vector2.Zero);
        driver.IconList.Stretch();
        // Must run after BuildDrag: until then the driver's icon array is empty, and no icon would
        // be given the list.
        foreach (DragCtrl icon in driver.Icons) icon.IconList = driver.IconList;

        // The tips appear over everything, on the UI manager's own canvas.
        Canvas tips = WidgetBuilder.Canvas(runtime, "UiManager", sortOrder: UiManager.OwnCanvasSortOrder);
        // The driver uses UiManager.instance in its first frame, so the manager has to be part of
        // the scene from the start.
        tips.SceneObject.AddComponent<UiManager>();
        // The driver starts out with the game music as the current track, and its status text says
        // so; a different name here would make the first switch wrong.
        canvas.SceneObject.AddComponent<PlayBkMusicOnStart>(m => m.musicName = "GameMusic");
    }

    private static Label Header(Transform root, string text, float x, float y) =>
        Colour(WidgetBuilder.Label(root, "Header", text, 20f, new Vector2(x, y), new Vector2(300f, 30f)), Heading);

    private static Label Status(Transform root, string name, float x, float y, float width = 300f) =>
        Colour(WidgetBuilder.Label(root, name, "", 16f, new Vector2(x, y), new Vector2(width, 26f)), new Color(0.85f, 0.85f, 0.8f));

    /// <summary>
    /// Returns the label it was given, so that Header and Status can build and colour one in a
    /// single expression.
    /// </summary>
    private static Label Colour(Label label, Color color)
    {
        label.Color = color;
        return label;
    }

    /// <summary>
    /// Makes a button of any Selectable type from its parts, because the game's own button classes
    /// need the same face and caption as the standard ones.
    /// </summary>
    private static T Button<T>(Transform root, string name, string text, float x, float y, float width = 270f) where T : Selectable, new()
    {
        Image face = WidgetBuilder.Image(root, name, new Vector2(x, y), new Vector2(width, 50f), WidgetBuilder.Face);
        T button = face.SceneObject.AddComponent<T>(b =>
        {
            b.Look = WidgetBuilder.Tint();
            // The state colours are applied to the face image, so the button has to know it.
            b.TargetGraphic = face;
        });
        WidgetBuilder.FillLabel(face.Transform, "Text", text, 18f, TextAlignment.MiddleCenter);
        face.SceneObject.AddComponent<Outline>(o => o.EffectColor = new Color(0f, 0f, 0f, 0.6f));
        return button;
    }

    private static void BuildButtons(Transform root, WidgetsSampleDriver d)
    {
        const float x = -345f;
        Header(root, "长按按钮 Long press", x, 205f);
        d.Repeat = Button<NewButton>(root, "NewButton", "单击加一 · 按住连加 · 双击清零", x, 160f);
        // Empty for now; the driver writes the count here and what caused it in the line below.
        d.RepeatValue = Status(root, "RepeatValue", x, 122f);
        d.RepeatValue.FontSize = 22f;
        d.RepeatStatus = Status(root, "RepeatStatus", x, 96f);
        d.Hold = Button<MyButton>(root, "MyButton", "按住 0.5 秒", x, 50f);
        d.HoldStatus = Status(root, "HoldStatus", x, 14f);
    }

    private static void BuildMusic(Transform root, WidgetsSampleDriver d)
    {
        const float x = -345f;
        Header(root, "音乐与提示 Music and tips", x, -35f);
        d.SwitchMusic = WidgetBuilder.Button(root, "SwitchMusic", "换成菜单音乐", new Vector2(x, -78f), new Vector2(270f, 44f), 18f);
        // The slider covers -390 to -210 and the label beside it -480 to -390, so together they
        // are as wide as the 270 buttons. It starts at full volume.
        d.Volume = WidgetBuilder.Slider(root, "MusicVolume", new Vector2(x + 45f, -124f), new Vector2(180f, 22f), 0f, 1f, 1f);
        d.VolumeText = Status(root, "VolumeText", x - 90f, -124f, 90f);
        d.Reward = WidgetBuilder.Button(root, "Reward", "领取奖励（音效与提示）", new Vector2(x, -172f), new Vector2(270f, 44f), 18f);
        d.MusicStatus = Status(root, "MusicStatus", x, -212f);
    }

    private static void BuildDrag(Transform root, WidgetsSampleDriver d)
    {
        const float x = -15f;
        Header(root, "拖动图标 Drag an icon", x, 205f);
        Sprite ring = Sprite.Disc("SelectRing", 96, thickness: 8f);
        string[] marks = ["钥", "球", "灯", "剑"];
        Color[] colours = [new(0.9f, 0.7f, 0.2f), new(0.3f, 0.7f, 0.9f), new(0.9f, 0.9f, 0.5f), new(0.7f, 0.4f, 0.9f)];
        var icons = new List<DragCtrl>();
        for (int i = 0; i < marks.Length; i++)
        {
            // Offsets of -111, -37, 37 and 111 centre four slots on x with gaps of 8. The driver
            // recognises a slot by the start of its name, "Slot".
            Image slot = WidgetBuilder.Image(root, "Slot" + (i + 1), new Vector2(x - 111f + i * 74f, 150f), new Vector2(66f, 66f), WidgetBuilder.Well);
            Image icon = WidgetBuilder.Image(slot.Transform, "Icon" + (i + 1), Vector2.Zero, new Vector2(54f, 54f), colours[i]);
            // The child's name matters: the driver looks for "Mark" to tell the user which icon is
            // meant.
            WidgetBuilder.FillLabel(icon.Transform, "Mark", marks[i], 26f, TextAlignment.MiddleCenter).Color = new Color(0.1f, 0.1f, 0.12f);
            // At 70 against the icon's 54, the ring shows around the icon. It takes its name from
            // the constant in DragCtrl, so the two cannot drift apart.
            Image select = WidgetBuilder.Image(icon.Transform, DragCtrl.SelectChild, Vector2.Zero, new Vector2(70f, 70f), WidgetBuilder.Accent, ring);
            // The ring is larger than the icon and lies over it, so it must not catch the pointer
            // in the icon's place.
            select.RaycastTarget = false;
            // No icon is selected at the start.
            select.SceneObject.SetActive(false);
            icons.Add(icon.SceneObject.AddComponent<DragCtrl>());
        }
        d.Icons = [.. icons];
        d.DragStatus = Status(root, "DragStatus", x, 100f);

        Header(root, "拖动同步 Rows inside a list", x, 60f);
        // Eight shelves at steps of 74, plus 4 so that the last one has the same margin below as
        // the first has above: 596 in a view of 300.
        ScrollView outer = WidgetBuilder.ScrollView(root, "Shelves", new Vector2(x, -105f), new Vector2(300f, 300f), 8 * 74f + 4f);
        for (int r = 0; r < 8; r++)
        {
            ScrollView row = WidgetBuilder.ScrollView(outer.Content!, "Shelf" + (r + 1), Vector2.Zero, new Vector2(-12f, 70f), 70f);
            var rect = (RectangleTransform)row.Transform;
            // Stretched along the top of the content, so a shelf's position is its distance from
            // the top, 4 for the first and 522 for the last.
            rect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2(0f, -4f - r * 74f);
            // The builder was given a height for a vertical list, so the direction is switched
            // here and the content reshaped below to match.
            row.Horizontal = true;
            row.Vertical = false;
            RectangleTransform tiles = row.Content!;
            // Pinned to the left edge and as high as the shelf, the strip of tiles can grow to the
            // right only.
            tiles.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
            tiles.Pivot = new Vector2(0f, 0.5f);
            // Twelve steps of 58 plus 4 make 700, more than twice the width of the list, so each
            // shelf has something to scroll.
            tiles.Size = new Vector2(12 * 58f + 4f, 0f);
            tiles.AnchoredPosition = Vector2.Zero;
            for (int t = 0; t < 12; t++)
            {
                // Tint changes by 0.04 a step. The last tile of the last shelf gets (0.51, 0.83,
                // 0.89); many more tiles or shelves would push a channel past one.
                Image tile = WidgetBuilder.Image(tiles, "Tile" + (t + 1), Vector2.Zero, new Vector2(52f, 52f), Tint(r, t));
                tile.RectTransform!.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
                // The position is the tile's centre: 30 less half of 52 leaves a margin of 4
                // before the first tile, and the gaps are 6.
                tile.RectTransform.AnchoredPosition = new Vector2(30f + t * 58f, 0f);
                WidgetBuilder.FillLabel(tile.Transform, "Number", $"{r + 1}-{t + 1}", 14f, TextAlignment.MiddleCenter).Color = new Color(0.1f, 0.1f, 0.1f);
            }
            // Each shelf lies within another scroll view, so it is told which one to pass drags on
            // to.
            row.SceneObject.AddComponent<DragEventSyn>(s => s.parentScrollRect = outer);
        }
        d.Shelves = outer;
    }

    // Warm on the left of each shelf, cooler to the right, each shelf a little different.
    private static Color Tint(int shelf, int tile) =>
        new(0.95f - tile * 0.04f, 0.55f + shelf * 0.04f, 0.45f + tile * 0.04f);

    private static void BuildList(Transform root, WidgetsSampleDriver d)
    {
        const float x = 330f;
        Header(root, "回收列表 Recycling list", x, 205f);
        // The rows come from the PersonRow template, so a change to a row's look belongs there and
        // not here.
        MyScrollView list = RecyclingList.Build(root, "People", new Vector2(x, -15f), new Vector2(300f, 380f), PersonRow, rowDistance: 4f,
            columnDistance: 10f);
        // The controller gets its list while it is being added; the driver later reads the counts
        // through the controller's setter.
        d.People = list.SceneObject.AddComponent<SVController>(c => c.myScrollView = list);
        d.ListStatus = Status(root, "ListStatus", x, -230f);
    }
}
