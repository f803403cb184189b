namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>The character's HUD and touch controls, and the Menus room's popups and dialogue.</summary>
    private static readonly (string Chinese, string English)[] Hud =
    [
        ("跳", "Jump"),
        ("互动", "Use"),
        ("欢迎来到饥饿的房间。\n走动走动，环顾四周，熟悉一下操作。", "Welcome to the Hungry Rooms.\nWalk about and look around to get a feel for it."),
        ("跳跃：按下面写着的键。", "Jump: press the key written below."),
        ("冲刺中起跳能跳得更远：两个键一起按。", "Jump while sprinting to go further: press both together."),
        ("前面的通道很矮，站着过不去。\n按住下蹲键，蹲着走过去。", "The passage ahead is too low to walk through.\nHold crouch and go through crouching."),
        ("箱子挡路了？走过去就能把它推开。", "A crate in the way? Walk into it to push it aside."),
        ("试试冲刺：按冲刺键向前猛冲！", "Try a dash: press the dash key to lunge forward!"),
        ("维尔克：", "Velk:"),
        ("这座房子……好像饿了。", "This house... seems hungry."),
        ("有什么东西被锁在里面。我们得找到出去的路。", "Something is locked in here. We have to find a way out."),
        ("先从前面那条矮通道钻过去吧。", "Let's squeeze through that low passage first."),
    ];
}
