using Engine.Core;
using Engine.Logging;

namespace Engine.Platform;

/// <summary>
/// The application around the game: quitting, opening web pages, pause, focus and quit notifications
/// (raised by the host, or by tests), and the screen, quality and system values.
/// </summary>
public sealed class Application
{
    private readonly Runtime _runtime;

    internal Application(Runtime runtime)
    {
        _runtime = runtime;
        Screen = new Screen(this);
        Quality = new Quality(this);
    }

    internal Log Log => _runtime.Log;

    /// <summary>The host that carries out requests; null when headless.</summary>
    public IPlatformHost? Host { get; set; }

    public Screen Screen { get; }

    public Quality Quality { get; }

    public SystemInfo SystemInfo { get; } = new();

    public string ProductName => "饥饿的房间";

    public string Version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Whether the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>The last web address handed to the host (or that would have been, headless).</summary>
    public Uri? LastOpenedUrl { get; private set; }

    /// <summary>Asks the host to close the game at the end of this frame.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Host?.Quit();
    }

    /// <summary>Opens an http or https address; anything else is refused with a warning.</summary>
    public bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Only http and https addresses can be opened; \"{LoggedAddress.Of(address)}\" was refused.");
            return false;
        }
        LastOpenedUrl = uri;
        Host?.OpenUrl(uri);
        return true;
    }

    /// <summary>The host reports that the application was paused (true) or resumed (false).</summary>
    public void RaisePaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        _runtime.Broadcast(Scenes.HookSet.AppPaused, paused);
        // A paused game may never come back (closed from the task bar, killed): keep what it stored.
        if (paused) _runtime.Settings.Save();
    }

    public void RaiseFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        _runtime.Broadcast(Scenes.HookSet.AppFocused, focused);
    }

    /// <summary>The host reports that the application is quitting: behaviours are told, then stored settings are saved.</summary>
    public void RaiseQuitting()
    {
        _runtime.Broadcast(Scenes.HookSet.AppQuitting, true);
        _runtime.Settings.Save();
    }
}
