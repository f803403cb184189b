using Engine.Scenes;
using Engine.UI.Text;

namespace Game.menus;

/// <summary>
/// The small frame-rate counter shown during play, smoothed so it settles over about ten frames. Shown
/// and hidden from the graphics menu; switching it on or off here ticks that menu's toggle too.
/// </summary>
public sealed class FpsCounter : Behaviour
{
    public TextGraphic? fpsCounterText;
    public float deltaTime;

    protected override void OnEnabled()
    {
        fpsCounterText = GetComponent<TextGraphic>();
        FollowMenu(true);
    }

    protected override void OnDisabled() => FollowMenu(false);

    protected override void OnFrame()
    {
        deltaTime += (Clock.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (fpsCounterText is not null) fpsCounterText.Text = FpsText.For(deltaTime);
    }

    private void FollowMenu(bool shown)
    {
        VelkGraphicsMenu? menu = FindComponent<VelkGraphicsMenu>();
        if (menu?.showFps is null) return;
        menu.showFps.IsOn = shown;
        VelkStandardMenuSettingsFunctions.SetGraphicsStoredSettings();
    }
}
