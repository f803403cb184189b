namespace Desktop.Channel;

/// <summary>The privacy policy the desktop shows for the native side's "YinSiZhengCe": plain, short, and true of this game.</summary>
internal static class PrivacyPolicyText
{
    public const string Title = "隐私政策";

    public const string Body = """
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
        """;
}
