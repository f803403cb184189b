using Engine.Scenes;
using Engine.UI.Text;

namespace Game.shell;

/// <summary>A hint line that shows for two seconds of game time, counted from when it was first shown.</summary>
public sealed class TipsPanel : Behaviour
{
    public const float ShowSeconds = 2f;

    public TextGraphic? text;
    public float exitTime;

    protected override void OnFirstFrame()
    {
        EnablePanel(false);
        exitTime = 0f;
    }

    /// <summary>Shows <paramref name="txt"/>; a text shown while another is up does not restart the two seconds.</summary>
    public void SetText(string txt)
    {
        EnablePanel(true);
        if (text is not null) text.Text = txt;
    }

    public void EnablePanel(bool isEnable) => SceneObject.SetActive(isEnable);

    protected override void OnFrame()
    {
        exitTime += Clock.DeltaTime;
        if (exitTime < ShowSeconds) return;
        exitTime = 0f;
        EnablePanel(false);
    }
}
