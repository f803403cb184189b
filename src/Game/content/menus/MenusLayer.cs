using Engine.Audio;
using Engine.Core;
using Engine.Scenes;
using Engine.UI.Images;
using Engine.UI.Widgets;
using Engine.UI;
using Game.content.panels;
using Game.content.sounds;
using Game.menus;
using Game.shell;

namespace Game.content.menus;

/// <summary>
/// The pause and settings layer of a scene: the menus manager (with the loaders of the stored settings),
/// the graphics, audio and gameplay menus and the in-game frame counter. A scene of its own gets its
/// own pause button, background and pause menu (<see cref="BuildStandalone"/>); the game scene puts the
/// settings menus into its settings panel, whose button the pause key presses (<see cref="AttachTo"/>).
/// </summary>
public static class MenusLayer
{
    public const string ManagerName = "VelkStandardMenusManager";
    public const string CanvasName = "MenusCanvas";

    /// <summary>Above the game's panels (30), the HUD (20) and the touch controls (10).</summary>
    public const int SortOrder = 40;

    /// <summary>
    /// The manager with the settings loaders, pausing the effects and dialogue. Made before the panels
    /// that follow its freeze, so within a frame it acts first and they see the result at once.
    /// </summary>
    public static VelkStandardMenusManager CreateManager(Runtime runtime)
    {
        SceneObject holder = runtime.CreateObject(ManagerName);
        holder.AddComponent<LoadSavedVelkStandardMenuSettings>();
        holder.AddComponent<LoadSavedVelkStandardGameplayMenuSettings>();
        holder.AddComponent<LoadSavedDesktopSettings>();
        SoundMixer? mixer = runtime.Resources.Load<SoundMixer>(GameMixer.Name);
        VelkStandardMenusManager manager =
            holder.AddComponent<VelkStandardMenusManager>(m => m.audioGroupsToPause = [mixer?.FindGroup("SFX"), mixer?.FindGroup("Dialogue")]);
        holder.AddComponent<FocusPause>(f => f.manager = manager);
        return manager;
    }

    /// <summary>A canvas of the layer's own, with the pause button at the top right, a dimming background and the pause menu.</summary>
    public static VelkStandardMenusManager BuildStandalone(Runtime runtime)
    {
        VelkStandardMenusManager manager = CreateManager(runtime);
        Canvas canvas = PanelLook.Canvas(runtime, CanvasName, SortOrder);
        Transform root = canvas.Transform;
        SceneObject fps = FpsCounterLayout.Build(root);

        Image background = WidgetBuilder.Panel(root, "Background", PanelLook.Backdrop);
        Button pauseButton = PanelLook.Button(root, "pauseBtn", "暂停", Vector2.Zero, new Vector2(120f, 52f));
        var corner = (RectangleTransform)pauseButton.Transform;
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.AnchoredPosition = new Vector2(-80f, -46f);
        PanelLook.Bind(pauseButton, manager, nameof(VelkStandardMenusManager.TogglePauseMenu));

        manager.SettingButton = pauseButton;
        manager.background = background.SceneObject;
        manager.pauseMenu = PauseMenuLayout.Build(root, manager).SceneObject;
        AddSettings(manager, root, fps);
        return manager;
    }

    /// <summary>
    /// The game scene: the settings menus inside the settings panel (which keeps them under its backdrop
    /// and its time stop), its window as the pause menu, the pause key on its button, and its buttons
    /// freezing and unfreezing the rest of the game with it.
    /// </summary>
    public static void AttachTo(VelkStandardMenusManager manager, SetPanel panel, Transform canvas)
    {
        SceneObject modal = panel.setPanel!;
        SceneObject window = modal.Transform.Find("Panel")!.SceneObject;
        manager.SettingButton = panel.setBtn;
        manager.pauseMenu = window;
        manager.showBackground = false;
        AddSettings(manager, modal.Transform, FpsCounterLayout.Build(canvas));

        // After the panel's own toggle: follow it, so the freeze and the panel are always one state.
        panel.setBtn!.Clicked.Add(() =>
        {
            if (modal.ActiveSelf)
            {
                manager.FreezeGame(true);
                manager.OpenMenu(window);
            }
            else manager.UnfreezeGame(true);
        });
        foreach (string closes in new[] { "continueBtn", "beginBtn" })
            window.Transform.Find(closes)?.SceneObject.GetComponent<Button>()?.Clicked.Add(() => manager.UnfreezeGame(true));
        if (window.Transform.Find("settingBtn")?.SceneObject.GetComponent<Button>() is { } settings)
            PanelLook.Bind(settings, manager, nameof(VelkStandardMenusManager.OpenGraphicsMenu));
    }

    private static void AddSettings(VelkStandardMenusManager manager, Transform parent, SceneObject fps)
    {
        manager.graphicsMenu = GraphicsMenuLayout.Build(parent, manager, fps).SceneObject;
        manager.audioMenu = AudioMenuLayout.Build(parent, manager).SceneObject;
        manager.gameplayMenu = GameplayMenuLayout.Build(parent, manager).SceneObject;
        manager.controlsMenu = ControlsMenuLayout.Build(parent, manager).SceneObject;
    }
}
