using Engine.Core;
using Engine.Logging;

namespace Game.channel;

/// <summary>
/// Calls the host activity by method name with one string. Video, channel and bundle-path requests leave
/// a pending callback on the receiver, which the native side's answer runs.
/// </summary>
public static class ClientIdeSystem
{
    private sealed class SharedState
    {
        public IHostActivity? host;
    }

    /// <summary>The host activity of the current runtime; null when the game runs without one.</summary>
    public static IHostActivity? HostActivity
    {
        get => Runtime.Current.Shared<SharedState>().host;
        set => Runtime.Current.Shared<SharedState>().host = value;
    }

    /// <summary>
    /// Sends <paramref name="name"/> with <paramref name="parameter"/>; for a video the callback becomes the
    /// pending answer. An exception of the host is logged and passed on.
    /// </summary>
    public static void IS_HOST_CLIENT(string name, string parameter, Action<bool>? callback = null)
    {
        parameter ??= "";
        Log log = Runtime.Current.Log;
        log.Info("<color=#005aff> ============== Cell: " + name + " , parame: " + parameter + " ============ </color>");
        if (name is ClientIde.Video or ClientIde.TestVideo)
        {
            ClientIdeMessage? receiver = Receiver(name);
            if (receiver is not null) receiver.Action = callback;
        }
        Send(name, parameter);
    }

    public static void IS_HOST_CLIENT_CHANNEL(string name, string parameter, Action<ChannelObj>? callback)
    {
        parameter ??= "";
        LogYellow(name, parameter);
        ClientIdeMessage? receiver = Receiver(name);
        if (receiver is not null) receiver.ActionCh = callback;
        Send(name, parameter);
    }

    public static void IS_HOST_AB_PATH(string name, string parameter, Action<string[]>? callback)
    {
        parameter ??= "";
        LogYellow(name, parameter);
        ClientIdeMessage? receiver = Receiver(name);
        if (receiver is not null) receiver.ActionAb = callback;
        Send(name, parameter);
    }

    /// <summary>The raw call on the host activity; without a host it is dropped with a note in the log.</summary>
    public static void ClientCell(string name, string parameter)
    {
        IHostActivity? host = HostActivity;
        if (host is null)
        {
            Runtime.Current.Log.Info($"No host activity: \"{name}\" (\"{parameter}\") was not delivered.");
            return;
        }
        host.Call(name, parameter ?? "");
    }

    public static void Control(string name) => IS_HOST_CLIENT(name, "");

    public static void Control(string name, string parameter) => IS_HOST_CLIENT(name, parameter);

    public static void Control(string name, string parameter, Action<bool>? callback) =>
        IS_HOST_CLIENT(name, parameter, callback);

    /// <summary>As <see cref="Control(string)"/>; with <paramref name="test"/> the method is "Test" + name.</summary>
    public static void Control(string name, bool test) => IS_HOST_CLIENT(Named(name, test), "");

    public static void Control(string name, string parameter, bool test) => IS_HOST_CLIENT(Named(name, test), parameter);

    public static void Control(string name, string parameter, bool test, Action<bool>? callback) =>
        IS_HOST_CLIENT(Named(name, test), parameter, callback);

    public static void Control(string name, Action<ChannelObj>? callback) => IS_HOST_CLIENT_CHANNEL(name, "", callback);

    public static void Control(string name, string parameter, Action<ChannelObj>? callback) =>
        IS_HOST_CLIENT_CHANNEL(name, parameter, callback);

    public static void Control(string name, Action<string[]>? callback) => IS_HOST_AB_PATH(name, "", callback);

    private static string Named(string name, bool test) => test ? "Test" + name : name;

    private static void LogYellow(string name, string parameter) =>
        Runtime.Current.Log.Info("<color=#fbff00> ============== Cell: " + name + " , parame: " + parameter + " ============ </color>");

    private static void Send(string name, string parameter)
    {
        try
        {
            ClientCell(name, parameter);
        }
        catch (Exception ex)
        {
            Runtime.Current.Log.Error($"Calling \"{name}\" on the host activity threw {ex.GetType().Name}: {ex.Message}");
            throw;
        }
    }

    private static ClientIdeMessage? Receiver(string name)
    {
        ClientIdeMessage? receiver = ClientIdeMessage.Find();
        if (receiver is null)
            Runtime.Current.Log.Warning($"There is no ClientIdeMessage in the scene, so the answer to \"{name}\" cannot reach the game.");
        return receiver;
    }
}
