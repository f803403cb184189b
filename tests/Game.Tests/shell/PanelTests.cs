using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.controller;
using Game.scenes;
using Game.shell;
using Game.Tests.scenes;

namespace Game.Tests.shell;

public class PanelTests
{
    private const string Settings = "GameCanvas/SetPanel/setPanel";

    [Fact]
    public void The_settings_panel_freezes_the_game_frees_the_pointer_and_gives_the_keys_to_its_buttons_until_it_closes()
    {
        var world = new GameWorld(GameScene.Name);
        PlayerInput player = VelkCharacterMainController.Instance!.GetComponent<PlayerInput>()!;
        Assert.True(world.Runtime.Input.Cursor.IsLocked);

        world.Tap(Key.Escape);
        Assert.Equal(0f, world.Runtime.Clock.TimeScale);
        Assert.Equal("UI", player.CurrentMapName);
        Assert.False(world.Runtime.Input.Cursor.IsLocked);
        Assert.Equal("continueBtn", world.Runtime.UI.Events.Selected?.Name);

        // Down to the sound button, Enter presses it.
        bool sound = world.Record.playerAudio2;
        world.Tap(Key.DownArrow);
        world.Tap(Key.Enter);
        Assert.NotEqual(sound, world.Record.playerAudio2);

        world.Runtime.Input.Apply(InputEvent.PadConnect(0));
        world.Runtime.Input.Apply(InputEvent.PadDown(0, GamepadButton.Start));
        world.Step();
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
        Assert.Equal("Player", player.CurrentMapName);
        Assert.True(world.Runtime.Input.Cursor.IsLocked);
        Assert.Null(world.Runtime.Scenes.Find(Settings));
    }

    [Fact]
    public void The_sound_button_flips_the_record_and_its_first_child_marks_the_sound_as_off()
    {
        var world = new GameWorld(GameScene.Name);
        world.Tap(Key.Escape);
        SceneObject mark = world.Object(Settings + "/Panel/audioBtn").Transform.GetChild(0).SceneObject;
        Assert.Equal((false, true), (world.Record.playerAudio2, mark.ActiveSelf));
        world.Click(Settings + "/Panel/audioBtn");
        Assert.Equal((true, false), (world.Record.playerAudio2, mark.ActiveSelf));
        world.Click(Settings + "/Panel/audioBtn");
        Assert.Equal((false, true), (world.Record.playerAudio2, mark.ActiveSelf));
    }

    [Fact]
    public void Continue_and_restart_set_time_going_again()
    {
        var world = new GameWorld(GameScene.Name);
        world.Tap(Key.Escape);
        world.Click(Settings + "/Panel/continueBtn");
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
        Assert.Null(world.Runtime.Scenes.Find(Settings));
        Assert.Contains("点击", world.Runtime.Log.Lines.Select(l => l.Text));

        world.Tap(Key.Escape);
        world.Click(Settings + "/Panel/beginBtn");
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
        Assert.True(world.Runtime.RunUntil(() => world.Runtime.Scenes.Active.Name == StartScene.Name, 1f, GameWorld.Frame));
        Assert.False(world.Runtime.Input.Cursor.IsLocked);
    }

    [Fact]
    public void Escape_does_not_open_the_settings_over_the_death_panel()
    {
        var world = new GameWorld(GameScene.Name);
        // Killed in room 2, as the traitor does.
        Game.scenes.DeathPad.Kill(world.Runtime.Scenes.FindComponent<Game.shell.FinishPanel>(includeInactive: true), 2);
        world.Step(2);
        world.Tap(Key.Escape);
        Assert.Null(world.Runtime.Scenes.Find(Settings));
        Assert.Equal(1f, world.Runtime.Clock.TimeScale);
        Assert.False(world.Runtime.Input.Cursor.IsLocked);
        Assert.Equal("reviveBtn", world.Runtime.UI.Events.Selected?.Name);
    }

    [Fact]
    public void A_second_hint_shown_one_and_a_half_seconds_after_the_first_stays_only_half_a_second()
    {
        var world = new GameWorld(GameScene.Name);
        TipsPanel tips = world.Find<TipsPanel>();
        Assert.False(tips.SceneObject.ActiveSelf);
        tips.SetText("第一条");
        world.RunFor(1.5f);
        tips.SetText("第二条");
        Assert.Equal("第二条", tips.text!.Text);
        world.RunFor(0.45f);
        Assert.True(tips.SceneObject.ActiveSelf);
        world.RunFor(0.1f);
        Assert.False(tips.SceneObject.ActiveSelf);
        Assert.Equal(0f, tips.exitTime);
    }

    [Fact]
    public void The_error_notice_closes_by_its_button_or_by_itself_after_two_seconds()
    {
        var world = new GameWorld(GameScene.Name);
        ErrorPanel error = ErrorPanel._instance!;
        Assert.False(error.SceneObject.ActiveSelf);
        error.EnableObg();
        world.Step();
        world.Touch("GameCanvas/ErrorPanel/Panel/closeBtn");
        Assert.False(error.SceneObject.ActiveSelf);

        error.exitTime = 0f;
        error.EnableObg();
        world.RunFor(1.9f);
        Assert.True(error.SceneObject.ActiveSelf);
        world.RunFor(0.2f);
        Assert.False(error.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_start_menu_slides_out_over_a_second_and_a_half_before_the_loading_scene()
    {
        var world = new GameWorld(StartScene.Name);
        Transform menu = world.Object("Canvas/StartGameMenu").Transform;
        Assert.Equal(0f, menu.Position.X);
        world.Click("Canvas/StartGameMenu/bg/continueGameBtn");
        world.RunFor(1.3f);
        Assert.Equal(StartScene.Name, world.Runtime.Scenes.Active.Name);
        Assert.InRange(menu.Position.X, -StartMenuWidth, -StartMenuWidth * 0.8f);
        Assert.True(world.Runtime.RunUntil(() => world.Runtime.Scenes.Active.Name == LoadScene.Name, 0.5f, GameWorld.Frame));
    }

    private const float StartMenuWidth = Game.content.panels.StartMenuLayout.Width;

    [Fact]
    public void The_privacy_panel_shows_until_agreed_and_agreeing_marks_the_record()
    {
        var world = new GameWorld(StartScene.Name, agreed: false);
        Assert.Equal(0, world.Record.Privacy);
        world.Step();
        Assert.Equal("agreeBtn", world.Runtime.UI.Events.Selected?.Name);
        world.Tap(Key.Enter);
        Assert.Null(world.Runtime.Scenes.Find("Canvas/PrivaPlane"));
        Assert.Equal(1, world.Record.Privacy);

        var again = new GameWorld(StartScene.Name);
        Assert.Null(again.Runtime.Scenes.Find("Canvas/PrivaPlane"));
    }

    [Fact]
    public void A_panel_finds_its_widgets_by_object_name_and_kind()
    {
        var world = new GameWorld(StartScene.Name);
        Canvas canvas = world.Find<Canvas>();
        RectangleTransform root = WidgetBuilder.Rect(canvas.Transform, "Panel", Vector2.Zero, new Vector2(300f, 300f));
        Button ok = WidgetBuilder.Button(root, "okBtn", "好", Vector2.Zero, new Vector2(100f, 40f));
        WidgetBuilder.Label(root, "title", "标题", 20f, new Vector2(0f, 100f), new Vector2(200f, 30f));
        WidgetBuilder.Button(root, "hiddenBtn", "藏", new Vector2(0f, -100f), new Vector2(100f, 40f)).SceneObject.SetActive(false);
        BasePanel panel = root.SceneObject.AddComponent<BasePanel>();

        Assert.Same(ok, panel.GetControl<Button>("okBtn"));
        Assert.Same(ok.TargetGraphic, panel.GetControl<Image>("okBtn"));
        Assert.Null(panel.GetControl<Label>("okBtn"));
        Assert.NotNull(panel.GetControl<Label>("title"));
        Assert.NotNull(panel.GetControl<Label>("Text"));
        Assert.Null(panel.GetControl<Button>("hiddenBtn"));
        Assert.Null(panel.GetControl<Button>("missing"));
    }
}
