namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>The title, the start menu, the privacy consent and the loading screen.</summary>
    private static readonly (string Chinese, string English)[] Shell =
    [
        // The name is the logo, in both languages; "Hungry Rooms" stands under it.
        ("饥饿的房间", "饥饿的房间"),
        ("新游戏", "New Game"),
        ("继续游戏", "Continue"),
        ("设置", "Settings"),
        ("退出游戏", "Quit Game"),
        ("隐私政策", "Privacy Policy"),
        ("用户协议与隐私政策", "Terms and Privacy Policy"),
        ("欢迎来到《饥饿的房间》！开始游戏前，请先阅读《隐私政策》。本游戏只在这台电脑上保存你的设置和进度，不收集、不上传任何个人信息。点击“同意”即表示你已阅读并同意。",
            "Welcome to Hungry Rooms! Please read the Privacy Policy first. The game keeps your settings and progress on this computer only and collects no personal data. Clicking \"Agree\" means you have read and accept it."),
        ("阅读隐私政策", "Read the Policy"),
        ("不同意", "Disagree"),
        ("同意", "Agree"),
        ("正在进入房间……", "Entering the rooms..."),
        ("提示：怪物吃饱了就不会再追你，记得捡起地上的球。", "Tip: a monster that has eaten its fill stops chasing you, so pick up the balls on the floor."),
    ];
}
