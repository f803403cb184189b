/*
 * Turns widget events into text, music and tips, and watches two things that it reads by polling.
 * OnFirstFrame adds the listeners and then writes the starting texts. From then on OnFrame calls
 * ReportDrag and ReportList, which compare the present state with the remembered one and write
 * only on a change. Labels are written through Show, which ignores a missing one.
 */
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.shell;
using Game.widgets;

namespace Game.scenes;

/// <summary>Wires the widgets sample together and reports what each widget does.</summary>
public sealed class WidgetsSampleDriver : Behaviour
{
    public NewButton? Repeat;
    public Label? RepeatValue;
    public Label? RepeatStatus;
    public MyButton? Hold;
    public Label? HoldStatus;
    public Button? SwitchMusic;
    public Slider? Volume;
    public Label? VolumeText;
    public Button? Reward;
    public Label? MusicStatus;
    public DragCtrl[] Icons = [];
    public RectangleTransform? IconList;
    public Label? DragStatus;
    public ScrollView? Shelves;
    public SVController? People;
    public Label? ListStatus;

    private int _value;
    private int _repeats;
    private int _holdClicks;
    private int _holds;
    private int _rewards;
    private bool _menuMusic;
    private SceneObject? _hovered;
    private DragCtrl? _dragged;
    /// <summary>
    /// No real count is negative, so the first comparison always differs and the first report gets
    /// written.
    /// </summary>
    private (int Items, int First) _listShown = (-1, -1);

    protected override void OnFirstFrame()
    {
        Repeat?.onClick.Add(() => SetValue(_value + 1, "单击：加一"));
        // The repeat count runs on from one hold to the next; the double click below sets it back
        // to zero.
        Repeat?.onLongPress.Add(() => SetValue(_value + 1, $"按住：连加 ×{++_repeats}"));
        Repeat?.OnDoubleClick.Add(() =>
        {
            _repeats = 0;
            SetValue(0, "双击：清零");
        });
        // The long press does not take the click away: letting go after it still clicks.
        Hold?.Clicked.Add(() => ShowHolds(++_holdClicks, _holds));
        Hold?.OnLongPress.Add(() => ShowHolds(_holdClicks, ++_holds));
        SwitchMusic?.Clicked.Add(ToggleMusic);
        Volume?.ValueChanged.Add(SetVolume);
        Reward?.Clicked.Add(GiveReward);

        // Asked for here so that the tips panel is requested before the reward button can be used.
        UiManager.instance.CreatUi(UiManager.TipsPanelName);
        SetValue(0, "试试单击、按住和双击");
        Show(HoldStatus, "按住不放，半秒后算长按");
        Show(MusicStatus, "正在播放：游戏音乐");
        Show(DragStatus, "拖动图标试试");
        // Sets the music and the label together from the slider's value, or from full volume if
        // there is no slider.
        SetVolume(Volume?.Value ?? 1f);
        if (Repeat is not null) Runtime.UI.Events.FirstSelected = Repeat.SceneObject;
    }

    protected override void OnFrame()
    {
        ReportDrag();
        ReportList();
    }

    /// <summary>
    /// Every change of the number passes through here, so the field and its label stay in step.
    /// </summary>
    private void SetValue(int value, string what)
    {
        _value = value;
        Show(RepeatValue, $"数值 {_value}");
        Show(RepeatStatus, what);
    }

    private void ShowHolds(int clicks, int holds) => Show(HoldStatus, $"单击 ×{clicks} · 长按 ×{holds}");

    private void ToggleMusic()
    {
        _menuMusic = !_menuMusic;
        MusicManager.GetInstance().PlayBkMusic(_menuMusic ? "MenuMusic" : "GameMusic");
        Show(MusicStatus, _menuMusic ? "正在播放：菜单音乐" : "正在播放：游戏音乐");
        // The caption names the track that the next click will play, the opposite of the status
        // text. Without a "Text" child it is left alone.
        if (SwitchMusic?.Transform.Find("Text")?.SceneObject.GetComponent<Label>() is { } caption)
            caption.Text = _menuMusic ? "换成游戏音乐" : "换成菜单音乐";
    }

    private void SetVolume(float value)
    {
        MusicManager.GetInstance().ChangeBkValue(value);
        Show(VolumeText, $"音量 {MathF.Round(value * 100f)}%");
    }

    private void GiveReward()
    {
        _rewards++;
        MusicManager.GetInstance().PlaySound("Reward");
        // Odd rewards show a text tip and even ones an award tip: the first gives 10 coins, the
        // second passes 1002 and 20.
        if (_rewards % 2 == 1) UiManager.instance.CreatTipsUi($"第 {_rewards} 次领取：金币 ×{_rewards * 10}", 2.5f);
        else UiManager.instance.CreatTipsAwardUi(1000 + _rewards, _rewards * 10, 2.5f);
    }

    private void ReportDrag()
    {
        DragCtrl? dragged = null;
        // An icon that does not accept raycasts is taken to be the one under drag. If several do
        // not, the last in the array counts.
        foreach (DragCtrl icon in Icons)
            if (!icon.isRaycastLocationValid) dragged = icon;
        SceneObject? hovered = Runtime.UI.Events.HoveredObject();
        if (dragged == _dragged && hovered == _hovered) return;
        // Has to be worked out before the remembered icon is overwritten, or the moment of letting
        // go would be lost.
        bool dropped = _dragged is not null && dragged is null;
        _dragged = dragged;
        _hovered = hovered;
        if (dragged is not null) Show(DragStatus, $"拖着{Describe(dragged.SceneObject)}，下面是{Describe(hovered)}");
        else if (dropped) Show(DragStatus, "松手：图标回到原位");
    }

    // An icon by its mark, a slot it left by what it is.
    private static string Describe(SceneObject? o)
    {
        if (o is null) return "空处";
        // Works for an icon because its mark is a direct child; a slot holds its mark one level
        // deeper and falls through to the name test.
        if (o.Transform.Find("Mark")?.SceneObject.GetComponent<Label>() is { } mark) return "「" + mark.Text + "」";
        return o.Name.StartsWith("Slot", StringComparison.Ordinal) ? "空格子" : o.Name;
    }

    private void ReportList()
    {
        ScrollViewSetter<Person>? setter = People?.setter;
        // The setter may not exist yet; the next frame tries again.
        if (setter is null) return;
        // The index is lowered by one but not below zero, then raised again for display: 5 reads
        // as 5, and 0 reads as 1.
        int first = Math.Max(0, setter.GetShowIndex() - 1);
        (int, int) shown = (setter.itemDictionary.Count, first);
        if (shown == _listShown) return;
        _listShown = shown;
        Show(ListStatus, $"{setter.dataList.Count} 条记录 · {setter.itemDictionary.Count} 个条目 · 从第 {first + 1} 条起");
    }

    private static void Show(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
