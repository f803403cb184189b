using Engine.Scenes;
using Game.shell;

namespace Game.channel;

/// <summary>
/// The rooms' hints, each bought with a rewarded video: a hint button asks the native side for the video,
/// and when the reward is earned the room's hint shows in the hint panel for its two seconds. A video
/// that fails or is skipped shows nothing; asking again before an answer replaces the earlier request,
/// so only the last hint asked for can show.
/// </summary>
public sealed class AdLook : Behaviour
{
    public const string Room1Hint = "平台上那个按钮是干什么用的？";
    public const string Room2Hint = "我们中出了叛徒！！";
    public const string Room2_1Hint = "恭喜你发现了隐藏房间！";
    public const string Room3Hint = "仔细找找墙上看看有什么能按的？";

    public TipsPanel? tipsPanel;

    public void Room1Ad() => ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom1", true, LookAdRoom1);

    public void Room2Ad() => ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom2", true, LookAdRoom2);

    public void Room2_1Ad() => ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom2_1", true, LookAdRoom2_1);

    public void Room3Ad() => ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom3", true, LookAdRoom3);

    public void LookAdRoom1(bool isLook) => Show(isLook, Room1Hint);

    public void LookAdRoom2(bool isLook) => Show(isLook, Room2Hint);

    public void LookAdRoom2_1(bool isLook) => Show(isLook, Room2_1Hint);

    public void LookAdRoom3(bool isLook) => Show(isLook, Room3Hint);

    /// <summary>A native ad at the placement that hints give way to.</summary>
    public void AdLimitShowCaustomAd() => ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "108");

    private void Show(bool isLook, string hint)
    {
        if (isLook && Exists(tipsPanel)) tipsPanel!.SetText(hint);
    }
}
