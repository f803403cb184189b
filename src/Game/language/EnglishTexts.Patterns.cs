namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>Texts with changing parts ({0}, {1}); the parts are translated too when they are texts of the table.</summary>
    private static readonly (string Chinese, string English)[] TextPatterns =
    [
        ("{0} 秒后获得奖励", "Reward in {0} s"),
        ("获得奖励 {0} ×{1}", "Reward {0} ×{1}"),
        ("物品栏 {0}", "Slot {0}"),
        ("为「{0}」按下新的键盘或鼠标按键", "Press a new key or mouse button for \"{0}\""),
        ("为「{0}」按下新的手柄按键", "Press a new gamepad button for \"{0}\""),
        ("「{0}」已用于「{1}」，要交换两者的按键吗？", "\"{0}\" is already used for \"{1}\". Swap their buttons?"),
        ("「{0}」现在是 {1}", "\"{0}\" is now {1}"),
        ("「{0}」和「{1}」交换了按键", "\"{0}\" and \"{1}\" swapped buttons"),
        ("截图已保存：{0}", "Screenshot saved: {0}"),
        ("截图没能保存：{0}", "The screenshot could not be saved: {0}"),
        ("小球 × {0}", "Balls × {0}"),
    ];
}
