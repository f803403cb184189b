namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>The game scene's panels: pause, death, victory, the error notice and the hint line.</summary>
    private static readonly (string Chinese, string English)[] Panels =
    [
        ("暂停", "Pause"),
        ("游戏暂停", "Paused"),
        ("音效", "Sound effects"),
        ("关", "Off"),
        ("重新开始", "Restart"),
        ("你被抓住了！", "You were caught!"),
        ("看完一段视频即可原地复活，或者回到开始菜单重来。", "Watch a short video to revive here, or start over."),
        ("看视频复活", "Watch to Revive"),
        ("你逃出了饥饿的房间！", "You escaped the rooms!"),
        ("恭喜通关！要再玩一次吗？", "Well done! Play again?"),
        ("再玩一次", "Play Again"),
        ("出了点问题，请稍后再试。", "Something went wrong; try again later."),
        ("知道了", "OK"),
    ];
}
