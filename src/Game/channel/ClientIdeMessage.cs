using System.Text.Json;
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;

namespace Game.channel;

/// <summary>
/// The receiver of the native side's answers, kept for the whole run. The native side names this
/// component's object and one of the receiver methods, and passes one string (<see cref="Deliver"/>).
/// Each kind of request has at most one pending callback: a new request replaces it, an answer clears it.
/// Nothing throws out of a receiver method.
/// </summary>
public partial class ClientIdeMessage : Behaviour
{
    private sealed class SharedState
    {
        public ClientIdeMessage? instance;
    }

    /// <summary>The methods the native side may call; anything else is refused.</summary>
    public static readonly IReadOnlySet<string> ReceiverMethods = new HashSet<string>(StringComparer.Ordinal)
    {
        nameof(callMsg), nameof(callFail), nameof(callChannel), nameof(callNaviteData), nameof(hideNavite),
        nameof(callIconNaviteData), nameof(hideIconNavite), nameof(IconSetActive), nameof(callAbPath),
    };

    /// <summary>The one receiver of the current runtime.</summary>
    public static ClientIdeMessage? Instance
    {
        get => Runtime.Current.Shared<SharedState>().instance;
        set => Runtime.Current.Shared<SharedState>().instance = value;
    }

    public Action<bool>? Action;
    public Action<ChannelObj>? ActionCh;
    public Action<string[]>? ActionAb;
    public Channel initChannel = Channel.Null;
    public string mail = "";
    public bool showMail;
    public bool moreGames;
    public bool ysclBtn;
    public bool showAdIcon;
    public bool showLogout;
    public bool showExit;
    public bool showAdView;
    public bool showAdIconView;
    public Platform platform = Platform.Null;

    /// <summary>The registered receiver if it still exists, else the first one in the loaded scenes.</summary>
    public static ClientIdeMessage? Find()
    {
        ClientIdeMessage? registered = Instance;
        return Exists(registered) ? registered : Runtime.Current.Scenes.FindComponent<ClientIdeMessage>();
    }

    /// <summary>
    /// How the native side answers: calls <paramref name="method"/> with <paramref name="argument"/> on the
    /// receiver of the object named <paramref name="objectName"/>. False, with a warning, when there is none.
    /// </summary>
    public static bool Deliver(Runtime runtime, string objectName, string method, string? argument)
    {
        // The kept receiver first: a scene just loaded may hold a copy of its object, which removes itself
        // only at the end of the next frame and would swallow the answer until then.
        ClientIdeMessage? kept = runtime.Shared<SharedState>().instance;
        ClientIdeMessage? receiver = Exists(kept) && kept!.SceneObject.Name == objectName
            ? kept
            : runtime.Scenes.Find(objectName)?.GetComponent<ClientIdeMessage>();
        if (receiver is null)
        {
            runtime.Log.Warning($"The native answer \"{method}\" is for \"{objectName}\", which has no ClientIdeMessage.");
            return false;
        }
        return receiver.Receive(method, argument);
    }

    /// <summary>Calls the receiver method of that exact name with one string; false, with a warning, for any other name.</summary>
    public bool Receive(string method, string? argument)
    {
        if (method is null || !ReceiverMethods.Contains(method))
        {
            Log.Warning($"ClientIdeMessage has no receiver method \"{method}\".");
            return false;
        }
        return MethodsByName.Call(this, method, argument ?? "");
    }

    protected override void OnCreated()
    {
        SharedState shared = Runtime.Shared<SharedState>();
        if (Exists(shared.instance) && shared.instance != this)
        {
            Log.Info("销毁自身");
            SceneObject.Destroy();
            return;
        }
        Log.Info("赋值自身instance");
        shared.instance = this;
        SceneObject.KeepAcrossScenes();
        initChannel = Channel.Null;
        mail = "";
        showMail = false;
        moreGames = false;
        ysclBtn = false;
        showAdIcon = false;
        showLogout = false;
        platform = Platform.Null;
        ClientIdeSystem.Control(ClientIde.Ready);
    }

    /// <summary>The video was watched: the pending video callback gets true. An empty text is no answer.</summary>
    public void callMsg(string info)
    {
        Log.Info("接收成功");
        if (string.IsNullOrEmpty(info) || Action is null) return;
        Action<bool> pending = Action;
        Action = null;
        Run(() => pending(true), nameof(callMsg));
    }

    public void callFail(string info)
    {
        Log.Info("err：" + info);
        if (Action is null) return;
        Action<bool> pending = Action;
        Action = null;
        Run(() => pending(false), nameof(callFail));
    }

    /// <summary>The bundle addresses, as a JSON array of strings; anything else delivers an empty list (logged).</summary>
    public void callAbPath(string paths)
    {
        if (ActionAb is null) return;
        string[] list = ReadPaths(paths);
        Action<string[]> pending = ActionAb;
        ActionAb = null;
        Run(() => pending(list), nameof(callAbPath));
    }

    private string[] ReadPaths(string? text)
    {
        try
        {
            string[]? list = JsonSerializer.Deserialize<string[]>(text ?? "");
            if (list is not null && Array.TrueForAll(list, p => p is not null)) return list;
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            // Reported below, like a null list (half a surrogate pair is unreadable text too).
        }
        Log.Warning($"The bundle addresses \"{text}\" are not a JSON array of strings; an empty list is used.");
        return [];
    }

    /// <summary>Runs a pending callback; what it throws is logged, so the native side's call returns.</summary>
    private void Run(System.Action callback, string receiver)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Error($"The callback answered by {receiver} threw {ex.GetType().Name}: {ex.Message}");
        }
    }
}
