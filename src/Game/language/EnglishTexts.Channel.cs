namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>The channel's service corner and the native ad views.</summary>
    private static readonly (string Chinese, string English)[] Channel =
    [
        ("客服邮箱:", "Support email:"),
        ("更多游戏", "More Games"),
        ("广告", "Ad"),
        ("播放", "Play"),
    ];
}
