/*
 * Tests how UiManager opens, orders and closes screens made from registered templates, and how it
 * shows timed tips. The constructor registers the templates first and then adds the manager to a
 * canvas, so screens become children of the manager. UiObj lists the open screens from bottom to
 * top, and the sibling order of their transforms decides what is drawn above what. Tips live under
 * a tips panel and return to ObjPool when their time is up. The last test uses a second runtime
 * without a canvas.
 */
using Engine.Logging;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.content.screens;
using Game.shell;

namespace Game.Tests.shell;

public class UiManagerTests
{
    private readonly Runtime _runtime = new();
    private readonly UiManager _manager;

    public UiManagerTests()
    {
        UiScreens.Register(_runtime);
        // Paths carry the "UI/" prefix, while the manager's methods take only the bare name.
        // Stretch sizes each panel to its parent.
        foreach (string name in new[] { "Panel_Shop", "Panel_Set" })
            _runtime.Resources.Register("UI/" + name, Template.WithTransform<RectangleTransform>(name, o => ((RectangleTransform)o.Transform).Stretch()));
        Canvas canvas = WidgetBuilder.Canvas(_runtime, "Canvas");
        _manager = canvas.SceneObject.AddComponent<UiManager>();
    }

    /// <summary>
    /// Names of the open screens, the topmost last.
    /// </summary>
    private string[] Open => [.. _manager.UiObj.Select(s => s.Name)];

    [Fact]
    public void Screens_open_on_top_under_the_manager_and_opening_one_again_replaces_it()
    {
        SceneObject shop = _manager.CreatUi("Panel_Shop")!;
        SceneObject set = _manager.CreatUi("Panel_Set")!;
        Assert.Equal(["Panel_Shop(Clone)", "Panel_Set(Clone)"], Open);
        Assert.Same(_manager.Transform, shop.Transform.Parent);
        // The lookup takes the bare name although the created object is called "Panel_Set(Clone)".
        Assert.Same(set, _manager.GetUiByName("Panel_Set"));
        Assert.Equal(1, set.Transform.GetSiblingIndex());

        SceneObject again = _manager.CreatUi("Panel_Shop")!;
        Assert.NotSame(shop, again);
        // The replaced screen is only marked for destruction, yet it has already left the list, so
        // callers do not find it in the meantime.
        Assert.True(shop.IsDestroyPending);
        Assert.Equal(["Panel_Set(Clone)", "Panel_Shop(Clone)"], Open);

        Assert.Null(_manager.CreatUi("Panel_None"));
        Assert.True(_runtime.Log.Contains(LogLevel.Error, "你想实例化到对象为空。 请检查路径！"));
        Assert.Null(_manager.GetUiByName("Panel_None"));
    }

    [Fact]
    public void Closing_takes_the_top_first_and_says_so_when_nothing_is_left()
    {
        _manager.CreatUi("Panel_Shop");
        _manager.CreatUi("Panel_Set");
        // With false nothing is opened: the next close takes Panel_Set, which would still be
        // listed had Panel_Rules been put above it.
        _manager.ShowRulersUi("Panel_Rules", false);
        _manager.CloseUiUp();
        Assert.Equal(["Panel_Shop(Clone)"], Open);
        _manager.CloseUiUp();
        Assert.Empty(Open);
        _manager.CloseUiUp();
        Assert.True(_runtime.Log.Contains(LogLevel.Info, "没有UI了"));

        _manager.CreatUi("Panel_Shop");
        _manager.ShowRulersUi("Panel_Set", true);
        SceneObject set = _manager.GetUiByName("Panel_Set")!;
        // The screen is destroyed behind the manager's back, so the manager must drop it from its
        // own list and not return a dead object.
        set.DestroyNow();
        Assert.Null(_manager.GetUiByName("Panel_Set"));
        Assert.Equal(["Panel_Shop(Clone)"], Open);
        _manager.CloseAllUi();
        Assert.Empty(Open);
    }

    [Fact]
    public void The_tips_panel_stays_on_top_and_its_tips_go_back_to_the_pool_when_their_time_is_up()
    {
        // Without an open tips panel there is nowhere to put a tip, so the result is null.
        Assert.Null(_manager.CreatTipsUi("没有面板", 1f));
        SceneObject panel = _manager.CreatUi(UiManager.TipsPanelName)!;
        _manager.CreatUi("Panel_Shop");
        // The shop was opened later, yet the tips panel is moved back to the last place among the
        // children.
        Assert.Equal(_manager.Transform.ChildCount - 1, panel.Transform.GetSiblingIndex());

        SceneObject tip = _manager.CreatTipsUi("背包已满", 1f)!;
        Transform content = panel.Transform.Find(UiManager.TipsContentPath)!;
        Assert.Same(content, tip.Transform.Parent);
        Assert.Equal("背包已满", tip.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!.Text);
        SceneObject award = _manager.CreatTipsAwardUi(1001, 5, 2f)!;
        Assert.Equal("获得奖励 1001 ×5", award.Transform.Find("Text")!.SceneObject.GetComponent<Label>()!.Text);
        // The tips are placed during a step, so their positions can be compared only after one.
        // The newer tip lies below the older.
        _runtime.Step(1f / 60f);
        Assert.True(award.Transform.LocalPosition.Y < tip.Transform.LocalPosition.Y);

        // Real time, so a frozen game still clears its tips.
        _runtime.Clock.TimeScale = 0f;
        // 1.05 seconds is past the first tip's 1 second but short of the award's 2, so only the
        // first is hidden.
        _runtime.RunFor(1.05f);
        Assert.False(tip.ActiveSelf);
        Assert.True(award.ActiveSelf);
        Assert.Contains(tip, ObjPool.instance.GetPoolItem("UI/Tips")!.queueUnused);
        // The next tip takes the hidden object from the pool instead of building another.
        Assert.Same(tip, _manager.CreatTipsUi("又一条", 1f));
        Assert.True(tip.ActiveSelf);
    }

    [Fact]
    public void A_manager_made_on_demand_puts_its_screens_on_a_canvas_of_its_own()
    {
        // This runtime becomes the current one, and it has neither a manager nor a canvas, so
        // UiManager.instance has to create both.
        var runtime = new Runtime();
        runtime.Resources.Register("UI/Panel_Shop", Template.WithTransform<RectangleTransform>("Panel_Shop", _ => { }));
        SceneObject shop = UiManager.instance.CreatUi("Panel_Shop")!;
        Canvas canvas = shop.Transform.Parent!.SceneObject.GetComponent<Canvas>()!;
        Assert.Equal(UiManager.OwnCanvasSortOrder, canvas.SortOrder);
        Assert.Same(UiManager.instance.Transform, canvas.Transform.Parent);
        // Opening the shop again replaces the screen but reuses the same canvas.
        Assert.Same(shop.Transform.Parent, UiManager.instance.CreatUi("Panel_Shop")!.Transform.Parent);
    }
}
