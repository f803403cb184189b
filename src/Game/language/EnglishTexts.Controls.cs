namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>The controls menu: its columns, the actions and what it says while a key is changed.</summary>
    private static readonly (string Chinese, string English)[] Controls =
    [
        ("按键", "Controls"),
        ("动作", "Action"),
        ("键盘和鼠标", "Keyboard & mouse"),
        ("手柄", "Gamepad"),
        ("前进", "Forward"),
        ("后退", "Backward"),
        ("向左", "Left"),
        ("向右", "Right"),
        ("环顾", "Look"),
        ("跳跃", "Jump"),
        ("冲刺", "Sprint"),
        ("下蹲", "Crouch"),
        ("交互", "Interact"),
        ("使用物品", "Use item"),
        ("瞄准 / 抓取", "Aim / grab"),
        ("猛冲", "Dash"),
        ("切换物品", "Switch item"),
        ("上一件物品", "Previous item"),
        ("下一件物品", "Next item"),
        ("选择", "Select"),
        ("恢复键鼠默认", "Reset keyboard"),
        ("恢复手柄默认", "Reset gamepad"),
        ("点一个按键即可更换，Esc 取消", "Pick a button to change it; Esc cancels"),
        ("键盘和鼠标的按键已恢复默认", "Keyboard and mouse are back to their defaults"),
        ("手柄的按键已恢复默认", "The gamepad is back to its defaults"),
        ("Esc 取消", "Esc cancels"),
        ("Esc 或 Start 取消", "Esc or Start cancels"),
        ("交换", "Swap"),
        ("取消", "Cancel"),
        ("没有更换", "Nothing was changed"),
    ];
}
