/*
 * Freezes the receiver's channel fields into one value, which callChannel builds, logs through the
 * record's generated ToString and hands to the pending callback.
 */
namespace Game.channel;

/// <summary>The channel information the native side sends: the channel, the service mail and the feature switches.</summary>
public sealed record ChannelObj
{
    /// <summary>
    /// The six switches are adjacent and share one type, so swapping two arguments still compiles
    /// but sets the wrong features.
    /// </summary>
    public ChannelObj(Channel initChannel, Platform platform, string mail, bool moreGames, bool ysclBtn,
        bool showMail, bool showAdIcon, bool showLogout, bool showExit)
    {
        this.initChannel = initChannel;
        // A null becomes empty text, so readers need no null check.
        this.mail = mail ?? "";
        this.moreGames = moreGames;
        this.ysclBtn = ysclBtn;
        this.showMail = showMail;
        this.showAdIcon = showAdIcon;
        this.showLogout = showLogout;
        this.showExit = showExit;
        this.platform = platform;
    }

    public Channel initChannel { get; }
    public string mail { get; }
    public bool moreGames { get; }
    public bool ysclBtn { get; }
    public bool showMail { get; }
    public bool showAdIcon { get; }
    public bool showLogout { get; }
    public bool showExit { get; }
    public Platform platform { get; }
}
