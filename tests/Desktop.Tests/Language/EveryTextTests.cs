using Desktop.Tests.Channel;
using Desktop.Tests.UI;
using Desktop.UI;
using Engine.Input;
using Engine.UI;
using Engine.UI.Fonts;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.hud;
using Game.language;
using Game.menus;
using Game.scenes;

namespace Desktop.Tests.Language;

/// <summary>
/// Every text the game shows, in both languages: each scene's labels (its panels, menus and HUD, the
/// menus opened, their lists scrolled and their drop-downs shown, a key being changed), the popups' and
/// dialogues' lines, and the native side's screens. None may be empty or need a character the font
/// lacks, none may stay Chinese in English (but for the logo and the language's own name), and an
/// English text must fit wherever its Chinese one fits, laid out with the real font.
/// </summary>
public sealed class EveryTextTests
{
    /// <summary>The widget samples of developers: bilingual already, and not part of the game.</summary>
    private static readonly string[] Samples = [UiSample.Name, HudSample.Name, WidgetsSample.Name];

    private static readonly OpenTypeFile Font = OpenTypeFile.Read(File.ReadAllBytes(GameFont.Path), out _)!;
    private static readonly HashSet<int> Covered = [.. Font.Codepoints];

    public static TheoryData<string> Scenes()
    {
        using var world = new NativeSideWorld(EnterScene.Name);
        var names = new TheoryData<string>();
        foreach (string name in SceneList.Names(world.Runtime).Where(n => !Samples.Contains(n))) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_label_of_a_scene_reads_in_both_languages(string scene)
    {
        using var world = new NativeSideWorld(scene);
        world.Runtime.UI.Font = new FontMetrics(Font);
        var problems = new SortedSet<string>(StringComparer.Ordinal);

        Walk(world, problems, "as it opens");
        foreach (VelkStandardMenusManager manager in world.Runtime.Scenes.FindComponents<VelkStandardMenusManager>(includeInactive: true))
            WalkMenus(world, manager, problems);
        foreach (string line in PopupAndDialogueLines(world)) CheckText(world, line, problems);

        Assert.True(problems.Count == 0, $"In {scene}:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void The_native_sides_screens_read_in_both_languages()
    {
        using var world = new NativeSideWorld();
        world.Runtime.UI.Font = new FontMetrics(Font);
        var problems = new SortedSet<string>(StringComparer.Ordinal);

        world.StandIn.Video!.Show(_ => { });
        world.Step();
        Walk(world, problems, "with the video");
        world.StandIn.Video.Skip();
        world.StandIn.Quit!.Show();
        world.Step();
        Walk(world, problems, "with the exit question");
        world.StandIn.Quit.No();
        world.StandIn.Privacy!.Show();
        world.Step();
        Walk(world, problems, "with the privacy policy");
        CheckText(world, "截图已保存：/home/player/Pictures/hungry-rooms-20250101-120000-000.png", problems);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_english_table_is_sound_and_every_pattern_reads_its_parts()
    {
        foreach ((string chinese, string english) in EnglishTexts.Lines)
        {
            Assert.False(string.IsNullOrWhiteSpace(english), $"\"{chinese}\" has an empty English line.");
            Assert.True(!ChineseText.Contains(english) || english == chinese, $"The English of \"{chinese}\" is partly Chinese: \"{english}\".");
        }
        string Part(string p) => EnglishTexts.TryFind(p, out string e) ? e : p;
        Assert.Equal("Reward in 3 s", EnglishTexts.TryTranslate("3 秒后获得奖励", Part));
        Assert.Equal("\"F\" is already used for \"Jump\". Swap their buttons?", EnglishTexts.TryTranslate("「F」已用于「跳跃」，要交换两者的按键吗？", Part));
        Assert.Equal("Slot 7", EnglishTexts.TryTranslate("物品栏 7", Part));
        Assert.Null(EnglishTexts.TryTranslate("完全没有的句子", Part));
    }

    /// <summary>Opens each menu of a manager in turn, with its drop-downs shown and (controls) every line of its list and a change under way.</summary>
    private static void WalkMenus(NativeSideWorld world, VelkStandardMenusManager manager, SortedSet<string> problems)
    {
        manager.FreezeGame(true);
        foreach (Engine.Scenes.SceneObject? menu in new[] { manager.pauseMenu, manager.graphicsMenu, manager.audioMenu, manager.gameplayMenu, manager.controlsMenu })
        {
            if (menu is null) continue;
            manager.OpenMenu(menu);
            world.Step();
            Walk(world, problems, "with " + menu.Name);
            foreach (DropDown list in menu.GetComponentsInChildren<DropDown>())
            {
                list.Show();
                world.Step();
                Walk(world, problems, $"with {menu.Name}'s list {list.Name} open");
                list.Hide();
            }
            if (menu.GetComponent<ControlsMenu>() is { } controls) WalkControls(world, controls, problems);
        }
        manager.UnfreezeGame(true);
        world.Step();
    }

    private static void WalkControls(NativeSideWorld world, ControlsMenu controls, SortedSet<string> problems)
    {
        for (int row = 0; row < ControlBindings.Rows.Count; row++)
        {
            controls.ScrollIntoView(row);
            world.Step();
            foreach (string scheme in new[] { ControlSchemes.KeyboardMouse, ControlSchemes.Gamepad })
            {
                controls.BeginChange(row, scheme);
                world.Step();
                if (!controls.IsChanging) continue;
                Walk(world, problems, $"changing row {row} on {scheme}");
                world.Tap(Key.Escape);
            }
        }
        // A button another action has: the question, then the note of the swap.
        controls.BeginChange(5, ControlSchemes.KeyboardMouse);
        world.Step();
        world.Tap(Key.E);
        Walk(world, problems, "asking to swap");
        controls.Swap();
        world.Step();
        Walk(world, problems, "after a swap");
        controls.ResetDevice(ControlSchemes.KeyboardMouse);
        world.Step();
        Walk(world, problems, "after a reset");
    }

    private static IEnumerable<string> PopupAndDialogueLines(NativeSideWorld world)
    {
        foreach (GameFreezePopupTrigger popups in world.Runtime.Scenes.FindComponents<GameFreezePopupTrigger>(includeInactive: true))
            foreach (GameFreezeEntry entry in popups.eventList)
                if (entry.chosenEvent == GameFreezeEvents.Popup) yield return entry.popupText;
        foreach (DialogueTrigger dialogue in world.Runtime.Scenes.FindComponents<DialogueTrigger>(includeInactive: true))
            foreach (DialogueEntry entry in dialogue.dialogueList)
                if (entry.chosenEvent == DialogueEvents.UpdateLine)
                {
                    yield return entry.speaker;
                    yield return entry.dialogueLine;
                }
    }

    /// <summary>Checks every label of the loaded scenes now, in Chinese and in English.</summary>
    private static void Walk(NativeSideWorld world, SortedSet<string> problems, string when)
    {
        GameLanguage language = world.Runtime.Language;
        List<TextGraphic> labels = world.Runtime.Scenes.FindComponents<TextGraphic>(includeInactive: true);
        language.Set(Game.language.Language.Chinese);
        var fitsInChinese = new Dictionary<TextGraphic, bool>();
        foreach (TextGraphic label in labels)
        {
            if (label.Text.Length == 0) continue;
            Glyphs(label.ShownText, $"\"{label.Text}\" ({label.Name}, {when})", problems);
            fitsInChinese[label] = Fits(label);
        }
        language.Set(Game.language.Language.English);
        foreach ((TextGraphic label, bool fits) in fitsInChinese)
        {
            string shown = label.ShownText;
            string what = $"\"{label.Text}\" ({label.Name})";
            if (string.IsNullOrWhiteSpace(shown)) problems.Add($"{what} is empty in English.");
            else if (ChineseText.Contains(shown) && !Kept(label.Text)) problems.Add($"{what} has no English line.");
            Glyphs(shown, what + " in English", problems);
            if (fits && !Fits(label)) problems.Add($"{what} fits its {Size(label)} in Chinese but not as \"{shown}\" ({label.TextSize.X:0} x {label.TextSize.Y:0}).");
        }
        language.Set(Game.language.Language.Chinese);
    }

    /// <summary>A text a label will show (a popup's, a line of dialogue), checked without a label.</summary>
    private static void CheckText(NativeSideWorld world, string text, SortedSet<string> problems)
    {
        if (text.Length == 0) return;
        GameLanguage language = world.Runtime.Language;
        language.Set(Game.language.Language.English);
        string english = language.Translate(text);
        language.Set(Game.language.Language.Chinese);
        Glyphs(text, $"\"{text}\"", problems);
        Glyphs(english, $"\"{text}\" in English", problems);
        if (ChineseText.Contains(english) && !Kept(text)) problems.Add($"\"{text}\" has no English line.");
    }

    private static bool Kept(string chinese) => EnglishTexts.TryFind(chinese, out string english) && english == chinese;

    private static void Glyphs(string text, string what, SortedSet<string> problems)
    {
        foreach (char c in text)
            if (!char.IsControl(c) && !char.IsWhiteSpace(c) && !Covered.Contains(c)) problems.Add($"{what} needs '{c}' (U+{(int)c:X4}), which the font lacks.");
    }

    /// <summary>Whether the laid-out text stays within its rectangle (a little slack for rounding); text in a scroll view may run on, it scrolls.</summary>
    private static bool Fits(TextGraphic label)
    {
        var rect = (RectangleTransform?)label.Transform;
        if (rect is null || rect.Rect.Width <= 0f || rect.Rect.Height <= 0f || label.SceneObject.GetComponentInParent<ScrollView>(includeInactive: true) is not null) return true;
        Vector2 size = label.TextSize;
        return size.X <= rect.Rect.Width + 1f && size.Y <= rect.Rect.Height + 1f;
    }

    private static string Size(TextGraphic label) => $"{label.RectTransform!.Rect.Width:0} x {label.RectTransform.Rect.Height:0}";

    /// <summary>The shipped font's sizes, as the host lays text out with them (advances only; no window needed).</summary>
    private sealed class FontMetrics(OpenTypeFile font) : IFontMetrics
    {
        private readonly float _em = font.UnitsPerEm;

        public float Ascent => font.Ascender / _em;

        public float LineHeight => (font.Ascender - font.Descender + font.LineGap) / _em;

        public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
        {
            glyph = font.Advance(codepoint) is { } advance ? new GlyphMetrics(advance / _em, 0f, Ascent, advance / _em, LineHeight) : default;
            return font.Advance(codepoint) is not null;
        }
    }
}
