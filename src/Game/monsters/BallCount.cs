using Engine.Scenes;
using Engine.UI.Text;
using Game.shell;

namespace Game.monsters;

/// <summary>Shows how many balls the player holds ("小球 × N") while they hold any.</summary>
public sealed class BallCount : Behaviour
{
    public TextGraphic? text;

    private int _shown = -1;

    protected override void OnFrame()
    {
        int held = GameManager.instance.playerData.itemNum;
        if (held == _shown || text is null) return;
        _shown = held;
        text.Text = "小球 × " + held;
        text.SceneObject.SetActive(held > 0);
    }
}
