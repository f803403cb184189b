namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>The desktop's stand-in screens for the store's native side: the video, the exit question, the privacy policy.</summary>
    private static readonly (string Chinese, string English)[] NativeSide =
    [
        ("激励视频", "Rewarded Video"),
        ("桌面版演示画面，并非真实广告", "A desktop demonstration, not a real advertisement"),
        ("跳过", "Skip"),
        ("确定要退出游戏吗？进度会自动保存。", "Do you want to quit? Your progress is saved."),
        ("退出", "Quit"),
        ("我知道了", "Got it"),
        ("""
        《饥饿的房间》（下面简称“本游戏”）尊重你的隐私。这份说明告诉你本游戏会在电脑上保存什么，以及不会做什么。

        一、我们保存的内容
        本游戏只在这台电脑上保存游戏设置（例如画质、音量和屏幕模式）和游戏进度。它们写在你的用户配置文件夹里，不会离开这台电脑。

        二、我们不收集的内容
        本游戏不收集你的姓名、联系方式、位置、设备标识或任何其他个人信息，也没有广告追踪和数据统计。

        三、视频与广告
        桌面版没有真实的广告。游戏里的“激励视频”只是一段演示画面，看完或跳过都不会联网。

        四、删除数据
        删除用户配置文件夹里的 settings.json 和 channel.json，就能清除本游戏保存的全部设置和进度。

        五、变更
        如果这份说明有变化，新的版本会随游戏一起发布。
        """, """
        Hungry Rooms ("the game") respects your privacy. This note tells you what the game keeps on your computer, and what it does not do.

        1. What we keep
        The game keeps its settings (such as quality, volume and screen mode) and your progress on this computer only. They are written to your user configuration folder and never leave this computer.

        2. What we do not collect
        The game collects no name, contact details, location, device identifier or any other personal information, and has no ad tracking or analytics.

        3. Videos and advertisements
        The desktop version has no real advertisements. The "rewarded video" in the game is only a demonstration: watching or skipping it never goes online.

        4. Deleting your data
        Delete settings.json and channel.json from your user configuration folder to remove every setting and all progress the game has kept.

        5. Changes
        If this note changes, the new version comes with the game.
        """),
    ];
}
