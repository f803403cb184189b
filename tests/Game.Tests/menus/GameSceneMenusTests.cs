/*
 * Plays the game scene through its own canvas with key taps and button clicks, and checks that the
 * manager's freeze, the input update mode, the sounds and the cursor follow the settings panel.
 * Escape opens and closes the panel, and the settings menus appear inside it in place of its pause
 * window. The tests look objects up by path, and a null from Find is how they tell that something
 * is no longer shown.
 */
using Engine.Audio;
using Engine.Input;
using Engine.Scenes;
using Game.Tests.scenes;
using Game.menus;
using Game.scenes;

namespace Game.Tests.menus;

/// <summary>The game scene: its settings panel is the pause, the pause key presses its button, and the settings menus open inside it.</summary>
public class GameSceneMenusTests
{
    private const string Panel = "GameCanvas/SetPanel/setPanel";

    private readonly GameWorld _world = new(GameScene.Name);

    private VelkStandardMenusManager Manager => _world.Find<VelkStandardMenusManager>();

    [Fact]
    public void Escape_presses_the_settings_button_and_the_whole_game_freezes_with_the_panel()
    {
        // The source loops, so it can't simply run out during the test, and it plays on the SFX
        // group, which the freeze is expected to hold.
        SoundSource effect = _world.Runtime.CreateObject("Effect").AddComponent<SoundSource>(s =>
        {
            s.Clip = _world.Runtime.Resources.Load<SoundClip>("Sounds/Popup");
            s.Loop = true;
            s.Output = _world.Runtime.Resources.Load<SoundMixer>(Game.content.sounds.GameMixer.Name)!.FindGroup("SFX");
        });
        _world.Step();
        Assert.Equal(InputUpdateMode.PhysicsStep, _world.Runtime.Input.UpdateMode);

        _world.Tap(Key.Escape);
        Assert.NotNull(_world.Runtime.Scenes.Find(Panel));
        Assert.True(Manager.gameFrozen);
        // Input is read per physics step in play but per frame while frozen, and closing the panel
        // must switch it back.
        Assert.Equal(InputUpdateMode.Frame, _world.Runtime.Input.UpdateMode);
        Assert.True(effect.IsPaused);
        // The manager's pause menu is the very window inside the scene's panel, not a second menu
        // of its own.
        Assert.Same(Manager.pauseMenu, _world.Object(Panel + "/Panel"));

        _world.Click(Panel + "/Panel/continueBtn");
        Assert.False(Manager.gameFrozen);
        Assert.False(effect.IsPaused);
        Assert.Equal(InputUpdateMode.PhysicsStep, _world.Runtime.Input.UpdateMode);
        Assert.True(_world.Runtime.Input.Cursor.IsLocked);
    }

    [Fact]
    public void The_panels_settings_button_opens_the_settings_inside_it_and_escape_closes_everything()
    {
        _world.Tap(Key.Escape);
        _world.Click(Panel + "/Panel/settingBtn");
        SceneObject graphics = _world.Object(Panel + "/graphicsMenu");
        // The pause window gives way to the graphics menu, while the surrounding panel stays.
        Assert.Null(_world.Runtime.Scenes.Find(Panel + "/Panel"));
        Assert.Equal("UI", Game.controller.VelkCharacterMainController.Instance!.GetComponent<PlayerInput>()!.CurrentMapName);
        _world.Click(Panel + "/graphicsMenu/Window/audioTab");
        Assert.False(graphics.ActiveSelf);
        Assert.NotNull(_world.Runtime.Scenes.Find(Panel + "/audioMenu"));

        // Escape from a settings tab leaves the pause altogether; it doesn't go back one level as
        // backBtn does below.
        _world.Tap(Key.Escape);
        Assert.Null(_world.Runtime.Scenes.Find(Panel));
        Assert.False(Manager.gameFrozen);
        Assert.Equal(1f, _world.Runtime.Clock.TimeScale);

        // Opened again it shows the pause window, not the menu left open.
        _world.Tap(Key.Escape);
        Assert.NotNull(_world.Runtime.Scenes.Find(Panel + "/Panel"));
        Assert.Null(_world.Runtime.Scenes.Find(Panel + "/audioMenu"));
        _world.Click(Panel + "/Panel/settingBtn");
        _world.Click(Panel + "/graphicsMenu/Window/backBtn");
        Assert.NotNull(_world.Runtime.Scenes.Find(Panel + "/Panel"));
    }

    [Fact]
    public void The_settings_button_cannot_be_pressed_over_the_death_panel()
    {
        // Killed in room 2, as the traitor does.
        Game.scenes.DeathPad.Kill(_world.Runtime.Scenes.FindComponent<Game.shell.FinishPanel>(includeInactive: true), 2);
        _world.Step(2);
        // The pause key works by pressing this button, so a button that can't be pressed also
        // stops Escape from freezing the game behind the death panel.
        Assert.False(_world.Find<Game.shell.SetPanel>().setBtn!.Interactable);
        _world.Tap(Key.Escape);
        Assert.False(Manager.gameFrozen);
    }
}
