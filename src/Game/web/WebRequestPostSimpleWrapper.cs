using System.Collections;
using System.Net.Http.Headers;
using System.Text;
using Engine.Core;
using Engine.Logging;
using Engine.Scenes;
using Engine.Timing;

namespace Game.web;

/// <summary>
/// Posts a raw UTF-8 body or a form with a bearer token and reports the answer through one callback.
/// The requests run as routines of the behaviour given at construction: the sending and waiting happen
/// off the frame thread, the callback comes on the frame thread, and a routine that stops (its behaviour
/// destroyed, say) cancels its request and calls nobody. The token is never logged nor put in an error text.
/// </summary>
public class WebRequestPostSimpleWrapper
{
    /// <summary>How long a post may take, from sending to the whole answer, unless <see cref="timeoutSeconds"/> says otherwise.</summary>
    public const float DefaultTimeoutSeconds = 30f;

    public const string RawContentType = "application/json";

    private sealed class WebState
    {
        public readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The behaviour the routines run on.</summary>
    public Behaviour? mMono;

    /// <summary>Seconds a post may take before it fails as timed out.</summary>
    public float timeoutSeconds = DefaultTimeoutSeconds;

    public WebRequestPostSimpleWrapper(Behaviour? mono) => mMono = mono;

    /// <summary>Posts <paramref name="postData"/> as the raw body; null (nothing sent) without a running host behaviour.</summary>
    public Routine? StartWebRequestPost(string url, string postData, string requestHeaderStr, WebRequestCallback? callback) =>
        CanRun() ? mMono!.StartRoutine(WebRequestPost(url, postData, requestHeaderStr, callback)) : null;

    /// <summary>Posts <paramref name="form"/>; null (nothing sent) without a running host behaviour.</summary>
    public Routine? StartWebRequestFormPost(string url, WebForm form, string requestHeaderStr, WebRequestCallback? callback) =>
        CanRun() ? mMono!.StartRoutine(WebRequestFormPost(url, form, requestHeaderStr, callback)) : null;

    public IEnumerator WebRequestPost(string url, string postData, string requestHeaderStr, WebRequestCallback? callback) =>
        Post(url, () => Raw(postData), requestHeaderStr, callback);

    public IEnumerator WebRequestFormPost(string url, WebForm form, string requestHeaderStr, WebRequestCallback? callback) =>
        Post(url, () => (form ?? new WebForm()).ToContent(), requestHeaderStr, callback);

    private bool CanRun() => Component.Exists(mMono) && mMono!.SceneObject.ActiveInHierarchy;

    private static ByteArrayContent Raw(string postData)
    {
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(postData ?? ""));
        body.Headers.ContentType = new MediaTypeHeaderValue(RawContentType) { CharSet = "utf-8" };
        return body;
    }

    private IEnumerator Post(string url, Func<HttpContent> content, string token, WebRequestCallback? callback)
    {
        Runtime runtime = mMono?.Runtime ?? Runtime.Current;
        using PendingPost post = Begin(runtime, url, content, token ?? "");
        yield return post;
        (bool isNotError, string text) = post.Result;
        callback?.Invoke(isNotError, text);
    }

    private PendingPost Begin(Runtime runtime, string url, Func<HttpContent> content, string token)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            return PendingPost.Failed(runtime, $"网址 \"{LoggedAddress.Of(url)}\" 不是 http 或 https 地址。");
        // A line break in a header would start a header of the caller's choosing.
        if (token.Any(char.IsControl)) return PendingPost.Failed(runtime, "令牌里有不能放进请求头的控制字符。");
        float seconds = timeoutSeconds > 0f && float.IsFinite(timeoutSeconds) ? timeoutSeconds : DefaultTimeoutSeconds;
        HttpClient client = runtime.Shared<WebState>().Client;
        PendingPost post = PendingPost.Start(runtime, (cancel, abandoned) => Exchange(client, address, content, token, seconds, cancel, abandoned));
        post.CancelAfter(TimeSpan.FromSeconds(seconds));
        return post;
    }

    // Off the frame thread. The request and its response are released here whatever happens.
    private static async Task<(bool, string)> Exchange(HttpClient client, Uri address, Func<HttpContent> content, string token, float seconds,
        CancellationToken cancel, Func<bool> abandoned)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = content() };
            request.Headers.TryAddWithoutValidation("authorization", "Bearer " + token);
            request.Headers.TryAddWithoutValidation("think-lang", "en ");
            using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancel).ConfigureAwait(false);
            string body = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
            if ((int)response.StatusCode >= 400)
                return (false, $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd());
            return (true, body);
        }
        catch (OperationCanceledException) when (!abandoned())
        {
            return (false, $"请求 {LoggedAddress.Of(address)} 超时：{seconds:0.#} 秒内没有收到完整的回答。");
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException or ObjectDisposedException)
        {
            return (false, ex.InnerException is { } inner ? $"{ex.Message} ({inner.Message})" : ex.Message);
        }
    }
}
