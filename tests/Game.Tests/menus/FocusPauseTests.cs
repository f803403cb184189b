/*
 * Checks what losing and regaining the window's focus does to the pause state. Focus is driven by
 * raising the application's focus event and stepping frames, once in plain play on a ControlsWorld
 * and twice on a full GameWorld where a popup or the finish panel is already up. In plain play the
 * pause menu follows the setting; in the other two cases the time scale and the panel must come
 * through unchanged.
 */
using Engine.Input;
using Engine.Platform;
using Game.hud;
using Game.menus;
using Game.scenes;
using Game.shell;
using Game.Tests.scenes;

namespace Game.Tests.menus;

public sealed class FocusPauseTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hungry-rooms-focus-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A step follows each event, so the loss is handled in a frame of its own before the return is
    /// raised.
    /// </summary>
    private static void LoseAndRegainFocus(Engine.Core.Runtime runtime, Action step)
    {
        runtime.Application.RaiseFocused(false);
        step();
        runtime.Application.RaiseFocused(true);
        step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_focus_in_play_opens_the_pause_menu_unless_turned_off_and_coming_back_leaves_it_open(bool pauseOnFocusLoss)
    {
        var world = new ControlsWorld(_folder);
        // Set after the world is built, because building it loads the desktop settings and would
        // replace a value set earlier.
        DesktopSettings.SetPauseOnFocusLoss(pauseOnFocusLoss);

        world.Runtime.Application.RaiseFocused(false);
        world.Step();
        Assert.Equal(pauseOnFocusLoss, world.Menus.gameFrozen);
        Assert.Equal(pauseOnFocusLoss, world.Menus.pauseMenu!.ActiveSelf);
        Assert.Equal(pauseOnFocusLoss ? 0f : 1f, world.Runtime.Clock.TimeScale);
        Assert.Equal(pauseOnFocusLoss, world.Runtime.Input.Cursor.IsShown);

        // Coming back must not resume: five frames later the freeze and the time scale are still
        // those the loss left behind.
        world.Runtime.Application.RaiseFocused(true);
        world.Step(5);
        Assert.Equal(pauseOnFocusLoss, world.Menus.gameFrozen);
        Assert.Equal(pauseOnFocusLoss ? 0f : 1f, world.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Focus_lost_and_regained_under_a_popup_leaves_it_frozen_and_the_popups_go_on_as_before()
    {
        var world = new GameWorld(MenusScene.Name);
        world.RunFor(1f);
        VelkStandardMenusManager menus = world.Find<VelkStandardMenusManager>();
        // Gives null when no popup is in the scene, so the NotNull check below also proves that
        // one is showing before focus is lost.
        string? Popup() => world.Runtime.Scenes.Find("TutorialPopup(Clone)")?.GetComponent<VelkPopup>()?.popupText?.Text;
        string? first = Popup();
        Assert.NotNull(first);
        // Taken from the running game instead of written as a number, since the test is only about
        // focus leaving it alone.
        float timeScale = world.Runtime.Clock.TimeScale;

        LoseAndRegainFocus(world.Runtime, () => world.Step());

        Assert.Equal(timeScale, world.Runtime.Clock.TimeScale);
        Assert.False(menus.pauseMenu!.ActiveSelf);
        Assert.Equal(first, Popup());
        // Running on to the next text shows that the popup sequence still advances after the focus
        // change.
        world.RunFor(3.5f);
        Assert.Equal("跳跃：按下面写着的键。", Popup());
        Assert.Equal(timeScale, world.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Focus_lost_and_regained_under_the_finish_panel_keeps_it_and_opens_no_pause_menu()
    {
        var world = new GameWorld(GameScene.Name);
        FinishPanel panel = world.Find<FinishPanel>();
        VelkStandardMenusManager menus = world.Find<VelkStandardMenusManager>();
        world.Step(30);
        // The finish panel is brought up by a death in room 2; the two frames after it let the
        // panel settle before the state is recorded.
        DeathPad.Kill(panel, 2);
        world.Step(2);
        float timeScale = world.Runtime.Clock.TimeScale;
        bool frozen = menus.gameFrozen;

        LoseAndRegainFocus(world.Runtime, () => world.Step());

        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.False(menus.pauseMenu!.ActiveSelf);
        Assert.Equal((timeScale, frozen), (world.Runtime.Clock.TimeScale, menus.gameFrozen));
    }
}
