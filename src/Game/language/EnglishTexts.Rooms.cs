namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>The rooms: hints, monsters and mechanisms.</summary>
    private static readonly (string Chinese, string English)[] Rooms =
    [
        ("平台上那个按钮是干什么用的？", "What is that button on the platform for?"),
        ("移动：WASD，环顾：鼠标", "Move: WASD, look: mouse"),
        ("移动：左摇杆，环顾：右摇杆", "Move: left stick, look: right stick"),
        ("移动：左下摇杆，环顾：在右半屏拖动", "Move: the joystick bottom left, look: drag on the right half"),
        ("按 空格 跳跃", "Press Space to jump"),
        ("按 A 键跳跃", "Press A to jump"),
        ("点跳跃按钮跳跃", "Tap the jump button to jump"),
        ("看着门，按 E 打开。\n箱子、按钮、开关也都这样用。", "Look at the door and press E to open it.\nCrates, buttons and switches work the same way."),
        ("看着门，按 X 键打开。\n箱子、按钮、开关也都这样用。", "Look at the door and press X to open it.\nCrates, buttons and switches work the same way."),
        ("看着门，点“互动”打开。\n箱子、按钮、开关也都这样用。", "Look at the door and tap \"Use\" to open it.\nCrates, buttons and switches work the same way."),
        ("有什么东西被锁在下面，我听得见它在喘气。", "Something is locked in down there. I can hear it breathing."),
        ("得在它吃掉我之前找到出口。", "I have to find the way out before it eats me."),
        ("好主意，把它放到按钮上吧", "Good idea, put it on the button."),
    ];
}
