/*
 * Checks which method name and parameter reach the host for each call in the table. A row holds
 * the caller's label, an action that sends through ClientIdeSystem, and the calls expected from it
 * in order. The test method builds a runtime, installs a RecordingHost in the static
 * ClientIdeSystem.HostActivity, adds a ClientIdeMessage component and only then runs the action.
 * The recorder's list must equal onReady followed by the row's calls, so an extra, missing or
 * reordered call fails the row.
 */
using Game.channel;

namespace Game.Tests.channel;

/// <summary>Every call the game's screens send, made the way each caller makes it, as the host activity sees it.</summary>
public class PlacementCallTests
{
    /// <summary>
    /// Does nothing with its argument: the video rows need a callback to pass, but only the
    /// outgoing call is compared.
    /// </summary>
    private static readonly Action<bool> Video = _ => { };

    /// <summary>
    /// The sends are delegates, so building the table sends nothing; each runs after the test
    /// method has installed its recorder. Expected names are written out as literals, so a change
    /// in what a ClientIde member maps to fails its row. Calls made without a string argument are
    /// expected with an empty parameter.
    /// </summary>
    public static TheoryData<string, Action, (string, string)[]> Calls => new()
    {
        { "receiver start-up", () => { }, [] },
        { "channel widgets start-up", () => ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj _) => { }), [("onChannelInfo", "")] },
        { "more-games button", () => ClientIdeSystem.Control(ClientIde.MoreExciting), [("ADShowMoreExciting", "")] },
        { "privacy-policy button", () => ClientIdeSystem.Control(ClientIde.Yscl), [("YinSiZhengCe", "")] },
        { "loading first frame", () => ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "102"), [("ADShowNative", "102")] },
        {
            "start menu, new game",
            () =>
            {
                // Both calls carry "101" but must arrive under different names: this one as
                // ADShowNative, the next, with its trailing true, as TestADShowNative.
                ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "101");
                ClientIdeSystem.Control(ClientIde.Native, "101", true);
            },
            [("ADShowNative", "101"), ("TestADShowNative", "101")]
        },
        {
            "settings panel closed, or Setting",
            () =>
            {
                ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "101");
                // Only the flag is passed here, so the expected parameter is empty, while the
                // native call before it keeps its "101".
                ClientIdeSystem.Control(ClientIde.Interstitial, true);
            },
            [("ADShowNative", "101"), ("TestADInterstitial", "")]
        },
        { "settings continue or restart", () => ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "108"), [("ADShowNative", "108")] },
        { "hint limit", () => ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "108"), [("ADShowNative", "108")] },
        { "finish panel restart", () => ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "103"), [("ADShowNative", "103")] },
        { "victory panel shown", () => ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "103"), [("ADShowNative", "103")] },
        { "victory panel restart", () => ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "108"), [("ADShowNative", "108")] },
        { "exit buttons", () => ClientIdeSystem.Control(ClientIde.Quit), [("ADShowQuit", "")] },
        { "revive video, room 2", () => ClientIdeSystem.Control(ClientIde.Video, "IsLookAd2", true, Video), [("TestADShowVideo", "IsLookAd2")] },
        { "revive video, room 3", () => ClientIdeSystem.Control(ClientIde.Video, "IsLookAd3", true, Video), [("TestADShowVideo", "IsLookAd3")] },
        { "room 1 hint", () => ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom1", true, Video), [("TestADShowVideo", "LookAdRoom1")] },
        { "room 2 hint", () => ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom2", true, Video), [("TestADShowVideo", "LookAdRoom2")] },
        { "hidden room hint", () => ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom2_1", true, Video), [("TestADShowVideo", "LookAdRoom2_1")] },
        { "room 3 hint", () => ClientIdeSystem.Control(ClientIde.Video, "LookAdRoom3", true, Video), [("TestADShowVideo", "LookAdRoom3")] },
        { "bundle pre-loader", () => ClientIdeSystem.Control(ClientIde.ABPath, (string[] _) => { }), [("onAbPath", "")] },
        { "native ad shown", () => ClientIdeSystem.Control("reportAdShow", "ad-7"), [("reportAdShow", "ad-7")] },
        { "native ad clicked", () => ClientIdeSystem.Control("reportAdClick", "ad-7"), [("reportAdClick", "ad-7")] },
        { "native ad download", () => ClientIdeSystem.Control("startDownload", "ad-7"), [("startDownload", "ad-7")] },
        { "native ad closed", () => ClientIdeSystem.Control("reportAdclose", "ad-7"), [("reportAdclose", "ad-7")] },
        { "icon ad shown", () => ClientIdeSystem.Control("icon_reportAdShow", "ad-8"), [("icon_reportAdShow", "ad-8")] },
        { "icon ad clicked", () => ClientIdeSystem.Control("icon_reportAdClick", "ad-8"), [("icon_reportAdClick", "ad-8")] },
        { "icon ad download", () => ClientIdeSystem.Control("icon_startDownload", "ad-8"), [("icon_startDownload", "ad-8")] },
        { "icon ad closed", () => ClientIdeSystem.Control("icon_reportAdclose", "ad-8"), [("icon_reportAdclose", "ad-8")] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void The_host_activity_sees_this_method_and_parameter(string caller, Action send, (string, string)[] expected)
    {
        // The instance is dropped because the object below is created through Runtime.Current.
        _ = new Runtime();
        var host = new RecordingHost();
        // Must be set before the component is added, or onReady would miss this recorder. The
        // property is static, so each row replaces the recorder of the row before and starts with
        // an empty list.
        ClientIdeSystem.HostActivity = host;
        // This step accounts for the leading onReady: the start-up row sends nothing itself and
        // still expects that one call, with no frame stepped.
        Runtime.Current.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>();

        send();
        // The start-menu row, for example, needs exactly three entries: onReady, ADShowNative with
        // "101", TestADShowNative with "101". The message prints the calls actually seen.
        Assert.True(host.Calls.SequenceEqual([("onReady", ""), .. expected]), caller + ": " + string.Join(", ", host.Calls));
    }
}
