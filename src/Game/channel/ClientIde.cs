/*
 * Holds the texts ClientIdeSystem passes to the host activity's Call as method names, so editing a
 * value changes what is called.
 */
namespace Game.channel;

/// <summary>The names of the host activity's methods the game calls, and of the answers it asks for.</summary>
public static class ClientIde
{
    public const string Interstitial = "ADInterstitial";
    /// <summary>
    /// IS_HOST_CLIENT stores its callback only for this name and TestVideo; with other names the
    /// callback is ignored.
    /// </summary>
    public const string Video = "ADShowVideo";
    public const string NativeNt = "ADShowNativeNt";
    public const string Native = "ADShowNative";
    public const string iconNative = "showIconNavtive";
    public const string HideNative = "ADHideNative";
    public const string Quit = "ADShowQuit";
    public const string MoreExciting = "ADShowMoreExciting";
    public const string Yscl = "YinSiZhengCe";
    public const string Alert = "ADShowAlert";
    public const string Toast = "ADShowTost";
    public const string TestNative = "Test" + Native;
    public const string TestInterstitial = "Test" + Interstitial;
    /// <summary>
    /// Gives "TestADShowVideo", the text Control builds from Video when test is true, so test
    /// videos keep their callback too.
    /// </summary>
    public const string TestVideo = "Test" + Video;
    public const string Ready = "onReady";
    public const string ChannelInfo = "onChannelInfo";
    public const string Logout = "onLogout";
    public const string ABPath = "onAbPath";
}
