using Engine.Scenes;
using Engine.UI.Text;

namespace Game.channel;

/// <summary>
/// The channel's service widgets: the privacy-policy button, the more-games button and the customer
/// service mail, each shown only when the channel information the native side sends asks for it.
/// </summary>
public sealed class ADEvent : Behaviour
{
    public const string MailLabel = "客服邮箱:";

    public SceneObject? Email;
    public SceneObject? MoreGame;
    public SceneObject? YsclBtn;

    protected override void OnCreated() => ClientIdeSystem.Control(ClientIde.ChannelInfo, OnChannelInfo);

    public void More() => ClientIdeSystem.Control(ClientIde.MoreExciting);

    public void yinsi() => ClientIdeSystem.Control(ClientIde.Yscl);

    private void OnChannelInfo(ChannelObj channel)
    {
        if (IsDestroyed) return;
        YsclBtn?.SetActive(channel.ysclBtn);
        MoreGame?.SetActive(channel.moreGames);
        if (Email is null) return;
        Email.SetActive(channel.showMail);
        if (Email.GetComponentInChildren<TextGraphic>(includeInactive: true) is { } text) text.Text = MailLabel + channel.mail;
    }
}
