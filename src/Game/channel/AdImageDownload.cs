using Engine.Core;
using Game.shell;

namespace Game.channel;

/// <summary>
/// One ad picture fetched off the frame thread with its runtime's image client: http and https only,
/// at most <see cref="MaximumBytes"/>, given up after its time-out, and only a PNG or JPEG
/// file counts. The frame thread polls <see cref="IsDone"/> and reads the result; <see cref="Cancel"/>
/// drops a download nobody waits for any more.
/// </summary>
internal sealed class AdImageDownload
{
    public const int MaximumBytes = 4 * 1024 * 1024;
    private readonly CancellationTokenSource _cancel = new();
    private readonly Task<(byte[]? Bytes, string? Error)> _task;

    private AdImageDownload(Uri address, HttpClient client, TimeSpan timeout)
    {
        _cancel.CancelAfter(timeout);
        CancellationToken token = _cancel.Token;
        // On the thread pool, whatever context the host runs the frame in.
        _task = Task.Run(() => Fetch(client, address, timeout, token));
    }

    public bool IsDone => _task.IsCompleted;

    /// <summary>The file's bytes once done, or null with <see cref="Error"/> saying why.</summary>
    public byte[]? Bytes => _task.IsCompletedSuccessfully ? _task.Result.Bytes : null;

    public string? Error => _task.IsCompletedSuccessfully ? _task.Result.Error : _task.Exception?.GetBaseException().Message;

    /// <summary>Starts fetching <paramref name="url"/>; null, with <paramref name="refusal"/> saying why, for an address that is not http or https.</summary>
    public static AdImageDownload? Start(Runtime runtime, string? url, TimeSpan timeout, out string? refusal)
    {
        refusal = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            refusal = $"The ad picture address \"{url}\" is not an http or https address.";
            return null;
        }
        return new AdImageDownload(address, GameManager.ImageClientOf(runtime), timeout);
    }

    public void Cancel() => _cancel.Cancel();

    /// <summary>The kind of picture, by its first bytes: ".png", ".jpg", or null for anything else.</summary>
    public static string? KindOf(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 8 && bytes[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A])) return ".png";
        if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return ".jpg";
        return null;
    }

    private static async Task<(byte[]? Bytes, string? Error)> Fetch(HttpClient client, Uri address, TimeSpan timeout, CancellationToken token)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (null, $"The ad picture {address} could not be loaded: {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd());
            if (response.Content.Headers.ContentLength > MaximumBytes)
                return (null, $"The ad picture {address} is larger than {MaximumBytes} bytes.");
            byte[]? bytes = await ReadAtMost(response.Content, token).ConfigureAwait(false);
            if (bytes is null) return (null, $"The ad picture {address} is larger than {MaximumBytes} bytes.");
            if (KindOf(bytes) is null) return (null, $"The ad picture {address} is not a PNG or JPEG file.");
            return (bytes, null);
        }
        catch (OperationCanceledException)
        {
            return (null, $"The ad picture {address} did not arrive within {timeout.TotalSeconds:0.#} seconds.");
        }
        catch (Exception ex) when (ex is HttpRequestException or InvalidOperationException or IOException)
        {
            return (null, $"The ad picture {address} could not be loaded: {ex.Message}");
        }
    }

    private static async Task<byte[]?> ReadAtMost(HttpContent content, CancellationToken token)
    {
        await using Stream stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > MaximumBytes) return null;
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }
}
