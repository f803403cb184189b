namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>The rooms: hints, monsters and mechanisms.</summary>
    private static readonly (string Chinese, string English)[] Rooms =
    [
        ("平台上那个按钮是干什么用的？", "What is that button on the platform for?"),
        ("移动：WASD，环顾：鼠标\n手柄：左摇杆移动，右摇杆环顾；触屏：左下摇杆，右半屏拖动",
            "Move: WASD, look: mouse\nGamepad: left stick to move, right stick to look; touch: the joystick bottom left, drag on the right"),
        ("按 空格 跳跃（手柄 A 键，触屏跳跃按钮）", "Press Space to jump (gamepad A, the jump button on touch)"),
        ("看着门，按 E 打开（手柄 X 键，触屏交互按钮）。\n箱子、按钮、开关也都这样用。",
            "Look at the door and press E to open it (gamepad X, the use button on touch).\nCrates, buttons and switches work the same way."),
        ("有什么东西被锁在下面，我听得见它在喘气。", "Something is locked in down there. I can hear it breathing."),
        ("得在它吃掉我之前找到出口。", "I have to find the way out before it eats me."),
        ("好主意，把它放到按钮上吧", "Good idea, put it on the button."),
    ];
}
