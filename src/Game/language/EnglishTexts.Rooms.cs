namespace Game.language;

public static partial class EnglishTexts
{
    /// <summary>The rooms: hints, monsters and mechanisms.</summary>
    private static readonly (string Chinese, string English)[] Rooms =
    [
        ("平台上那个按钮是干什么用的？", "What is that button on the platform for?"),
    ];
}
