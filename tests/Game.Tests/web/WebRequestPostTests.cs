using Engine.Logging;
using Engine.Timing;
using Game.web;

namespace Game.Tests.web;

public sealed class WebRequestPostTests : IDisposable
{
    private const string Token = "s3cret-token";

    private readonly Runtime _runtime = new();
    private readonly TestWebRequest _host;
    private readonly WebRequestPostSimpleWrapper _wrapper;
    private readonly List<(bool IsNotError, string Text, int Thread)> _answers = [];
    private LoopbackServer? _server;

    public WebRequestPostTests()
    {
        _host = _runtime.CreateObject("Web").AddComponent<TestWebRequest>();
        _wrapper = new WebRequestPostSimpleWrapper(_host);
    }

    public void Dispose() => _server?.Dispose();

    private LoopbackServer Serve(Func<LoopbackServer.Received, LoopbackServer.Reply?> answer) => _server = new LoopbackServer(answer);

    private void Answer(bool isNotError, string text) => _answers.Add((isNotError, text, Environment.CurrentManagedThreadId));

    /// <summary>Steps frames while the request runs on the thread pool; false after ten real seconds.</summary>
    private bool StepUntil(Func<bool> done) => RealTime.StepUntil(_runtime, done, 10);

    /// <summary>The error text of the one answer, which must be a failure.</summary>
    private string Failure()
    {
        Assert.True(StepUntil(() => _answers.Count > 0));
        (bool ok, string text, _) = Assert.Single(_answers);
        Assert.False(ok);
        return text;
    }

    public static TheoryData<bool, string> Posts => new() { { false, Token }, { false, "" }, { true, Token }, { true, "" } };

    [Theory]
    [MemberData(nameof(Posts))]
    public void A_post_sends_its_body_and_the_two_headers_and_answers_on_the_frame_thread(bool asForm, string token)
    {
        LoopbackServer server = Serve(_ => new LoopbackServer.Reply(200, "OK", "{\"ok\":\"好\"}"));
        Routine? routine;
        if (asForm)
        {
            var form = new WebForm();
            form.AddField("name", "玩家 1");
            form.AddField("level", 7);
            routine = _wrapper.StartWebRequestFormPost(server.Url, form, token, Answer);
        }
        else
        {
            routine = _wrapper.StartWebRequestPost(server.Url, "{\"room\":\"饥饿的房间\"}", token, Answer);
        }

        Assert.NotNull(routine);
        Assert.Empty(_answers);
        Assert.True(StepUntil(() => _answers.Count > 0));
        Assert.Equal([(true, "{\"ok\":\"好\"}", Environment.CurrentManagedThreadId)], _answers);
        Assert.True(routine.IsDone);

        LoopbackServer.Received request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/api/post"), (request.Method, request.Path));
        Assert.Equal("Bearer " + token, request.Header("authorization"));
        Assert.Equal("en ", request.Header("think-lang"));
        if (asForm)
        {
            Assert.Equal("application/x-www-form-urlencoded", request.Header("Content-Type"));
            Assert.Equal("name=%E7%8E%A9%E5%AE%B6+1&level=7", request.BodyText);
        }
        else
        {
            Assert.StartsWith("application/json", request.Header("Content-Type"));
            Assert.Equal("{\"room\":\"饥饿的房间\"}", request.BodyText);
        }
    }

    [Theory]
    [InlineData(500, "Internal Server Error", "HTTP/1.1 500 Internal Server Error")]
    [InlineData(404, "Not Found", "HTTP/1.1 404 Not Found")]
    [InlineData(401, "Unauthorized", "HTTP/1.1 401 Unauthorized")]
    public void An_error_status_fails_with_its_status_line_even_with_a_body(int status, string reason, string error)
    {
        LoopbackServer server = Serve(_ => new LoopbackServer.Reply(status, reason, "{\"error\":\"details\"}"));
        _wrapper.StartWebRequestPost(server.Url, "{}", Token, Answer);

        Assert.Equal(error, Failure());
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_the_connection_is_let_go()
    {
        LoopbackServer server = Serve(_ => null);
        _wrapper.timeoutSeconds = 0.3f;
        _wrapper.StartWebRequestPost(server.Url, "{}", Token, Answer);

        Assert.Contains("超时", Failure());
        // Generous: with the whole suite running the server's reads may wait long for a thread.
        Assert.True(server.UnansweredClosed.Wait(TimeSpan.FromSeconds(30)));
        _runtime.StepFrames(10);
        Assert.Single(_answers);
    }

    [Fact]
    public void A_time_out_or_a_refused_address_tells_no_credentials_of_the_address()
    {
        LoopbackServer server = Serve(_ => null);
        _wrapper.timeoutSeconds = 0.3f;
        _wrapper.StartWebRequestPost(server.Url.Replace("http://", "http://who:pa55word@") + "?sign=51gn", "{}", Token, Answer);
        string timedOut = Failure();
        Assert.Contains("超时", timedOut);

        _answers.Clear();
        _wrapper.StartWebRequestPost("ftp://who:pa55word@127.0.0.1/x?sign=51gn", "{}", Token, Answer);
        string refused = Failure();

        foreach (string text in (string[])[timedOut, refused])
        {
            Assert.DoesNotContain("pa55word", text);
            Assert.DoesNotContain("51gn", text);
        }
    }

    [Fact]
    public void A_refused_connection_fails_with_the_error_text_and_the_token_is_never_shown()
    {
        string url;
        using (var closed = new LoopbackServer(_ => null)) url = closed.Url;
        _wrapper.StartWebRequestPost(url, "{}", Token, Answer);

        string text = Failure();
        Assert.False(string.IsNullOrWhiteSpace(text));
        Assert.DoesNotContain(Token, text);
        Assert.DoesNotContain(_runtime.Log.Lines, l => l.Text.Contains(Token, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/x", "tok")]
    [InlineData("not a url", "tok")]
    [InlineData("http://127.0.0.1:9/x", "tok\r\nX-Admin: 1")]
    public void A_bad_address_or_a_token_with_a_line_break_fails_on_the_next_frame_without_sending(string url, string token)
    {
        _wrapper.StartWebRequestPost(url, "{}", token, Answer);
        Assert.Empty(_answers);

        _runtime.Step(1f / 60f);
        (bool ok, string text, _) = Assert.Single(_answers);
        Assert.False(ok);
        Assert.DoesNotContain(token, text);
    }

    [Fact]
    public void A_stopped_routine_gets_no_callback_and_its_request_is_cancelled()
    {
        LoopbackServer server = Serve(_ => null);
        _wrapper.StartWebRequestPost(server.Url, "{}", Token, Answer);
        Assert.True(StepUntil(() => !server.Requests.IsEmpty));

        _host.SceneObject.Destroy();
        Assert.True(server.UnansweredClosed.Wait(TimeSpan.FromSeconds(5)) || StepUntil(() => server.UnansweredClosed.IsSet));
        _runtime.StepFrames(30);
        Assert.Empty(_answers);
    }

    [Fact]
    public void Without_a_host_behaviour_nothing_is_sent()
    {
        LoopbackServer server = Serve(_ => new LoopbackServer.Reply(200, "OK", ""));
        Assert.Null(new WebRequestPostSimpleWrapper(null).StartWebRequestPost(server.Url, "{}", Token, Answer));
        _host.SceneObject.DestroyNow();
        Assert.Null(_wrapper.StartWebRequestFormPost(server.Url, new WebForm(), Token, Answer));

        _runtime.StepFrames(10);
        Thread.Sleep(100);
        Assert.Empty(server.Requests);
        Assert.Empty(_answers);
    }

    [Fact]
    public void The_sample_posts_an_empty_form_and_logs_a_failure_in_two_lines()
    {
        LoopbackServer server = Serve(_ => new LoopbackServer.Reply(503, "Service Unavailable", "busy"));
        Assert.NotNull(_host.SendPost(server.Url));

        Assert.True(StepUntil(() => _runtime.Log.TextsOf(LogLevel.Error).Count >= 2));
        Assert.Equal(["TestWebRequest/Test()/ error : HTTP/1.1 503 Service Unavailable", "TestWebRequest/Test()/ 针对报错，检查处理 ... "],
            _runtime.Log.TextsOf(LogLevel.Error));
        LoopbackServer.Received request = Assert.Single(server.Requests);
        Assert.Equal("Bearer ", request.Header("authorization"));
        Assert.Empty(request.Body);
    }
}
