using System.Collections;
using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Game.shell;

// The avatar download. The caller turns the image file's bytes into a sprite for its image widget.
public partial class GameManager
{
    private sealed class WebState
    {
        public HttpClient? client;
    }

    /// <summary>The avatar shown when a player has none; any http or https image address serves.</summary>
    public const string DefaultHeadUrl = "https://example.com/hungry-rooms/head.png";

    /// <summary>How long an image download may take before it counts as failed.</summary>
    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(30);

    /// <summary>The address used by <see cref="GetHead(string?, Action{byte[]})"/> for an empty one (an editor value).</summary>
    public string defaultHeadUrl = DefaultHeadUrl;

    /// <summary>The runtime's client for image downloads; tests put in one with their own handler.</summary>
    public static HttpClient imageClient
    {
        get => ImageClientOf(Runtime.Current);
        set => Runtime.Current.Shared<WebState>().client = value;
    }

    /// <summary>The image client of <paramref name="runtime"/>, for code that has its runtime at hand.</summary>
    public static HttpClient ImageClientOf(Runtime runtime)
    {
        WebState web = runtime.Shared<WebState>();
        return web.client ??= new HttpClient { Timeout = DownloadTimeout };
    }

    /// <summary>
    /// Downloads the image at <paramref name="_url"/> (the default avatar when empty) in a routine of the
    /// manager; <paramref name="setImage"/> gets the file's bytes on the frame after it arrives. A failed
    /// request is logged and leaves the image as it was.
    /// </summary>
    public Routine GetHead(string? _url, Action<byte[]> setImage) =>
        StartRoutine(DownloadHead(string.IsNullOrEmpty(_url) ? defaultHeadUrl : _url, setImage));

    private IEnumerator DownloadHead(string url, Action<byte[]> setImage)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"The image address \"{LoggedAddress.Of(url)}\" is not an http or https address.");
            yield break;
        }
        HttpClient client = imageClient;
        // On the thread pool, whatever context the host runs the frame in.
        Task<(byte[]? Bytes, string? Error)> download = Task.Run(() => Fetch(client, address));
        while (!download.IsCompleted) yield return null;
        (byte[]? bytes, string? error) = download.Result;
        if (bytes is null)
        {
            Log.Warning(error ?? "");
            yield break;
        }
        setImage?.Invoke(bytes);
    }

    // Runs off the frame; releases the request and the response whatever happens, even when the
    // routine that waits for it has stopped.
    private static async Task<(byte[]? Bytes, string? Error)> Fetch(HttpClient client, Uri address)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using HttpResponseMessage response = await client.SendAsync(request).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (null, $"The image download from {LoggedAddress.Of(address)} failed: {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd());
            byte[] bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return (bytes, null);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or InvalidOperationException or IOException)
        {
            return (null, $"The image download from {LoggedAddress.Of(address)} failed: {ex.Message}");
        }
    }
}
