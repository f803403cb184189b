using System.Net;
using Engine.Logging;
using Game.shell;

namespace Game.Tests.shell;

public class GetHeadTests
{
    /// <summary>Answers each request when the test says so, and notes what was released.</summary>
    private sealed class PendingHandler : HttpMessageHandler
    {
        public readonly System.Collections.Concurrent.ConcurrentQueue<Uri> Asked = new();
        public readonly List<TrackedContent> Contents = [];
        public TaskCompletionSource<HttpResponseMessage> Answer = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Asked.Enqueue(request.RequestUri!);
            return Answer.Task;
        }

        public void Reply(HttpStatusCode status, byte[] body)
        {
            var content = new TrackedContent(body);
            Contents.Add(content);
            Answer.SetResult(new HttpResponseMessage(status) { Content = content });
        }
    }

    private sealed class TrackedContent(byte[] body) : ByteArrayContent(body)
    {
        public bool Released;

        protected override void Dispose(bool disposing)
        {
            Released = true;
            base.Dispose(disposing);
        }
    }

    private readonly Runtime _runtime = new();
    private readonly PendingHandler _handler = new();
    private readonly GameManager _manager;
    private readonly List<byte[]> _images = [];

    public GetHeadTests()
    {
        GameManager.imageClient = new HttpClient(_handler);
        _manager = _runtime.CreateObject("GameManager").AddComponent<GameManager>();
    }

    /// <summary>Steps frames while the download finishes on the thread pool; false after five real seconds.</summary>
    private bool StepUntil(Func<bool> done) => RealTime.StepUntil(_runtime, done, 5);

    [Fact]
    public void The_image_arrives_without_holding_up_frames_and_the_response_is_released()
    {
        _manager.GetHead("https://images.test/a.png", _images.Add);
        _runtime.StepFrames(5);
        Assert.Empty(_images);
        Assert.Equal(5, _runtime.Clock.FrameCount);
        Assert.True(StepUntil(() => !_handler.Asked.IsEmpty));
        Assert.Equal(new Uri("https://images.test/a.png"), Assert.Single(_handler.Asked));

        _handler.Reply(HttpStatusCode.OK, [1, 2, 3]);
        Assert.True(StepUntil(() => _images.Count > 0));
        Assert.Equal([new byte[] { 1, 2, 3 }], _images);
        Assert.True(Assert.Single(_handler.Contents).Released);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_address_asks_for_the_default_avatar(string? address)
    {
        _manager.GetHead(address, _images.Add);
        Assert.True(StepUntil(() => !_handler.Asked.IsEmpty));
        Assert.Equal(new Uri(GameManager.DefaultHeadUrl), Assert.Single(_handler.Asked));
    }

    [Fact]
    public void A_failed_request_is_logged_leaves_the_image_alone_and_is_released()
    {
        _manager.GetHead("https://images.test/gone.png", _images.Add);
        _handler.Reply(HttpStatusCode.NotFound, [9]);
        Assert.True(StepUntil(() => _runtime.Log.TextsOf(LogLevel.Warning).Count > 0));

        Assert.Empty(_images);
        Assert.Contains("404", Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning)));
        Assert.True(Assert.Single(_handler.Contents).Released);
    }

    [Theory]
    [InlineData("https://me:pa55word@images.test/gone.png", "pa55word")]
    [InlineData("https://images.test/gone.png?token=t0ken&sign=51gn", "t0ken")]
    [InlineData("https://images.test/gone.png?access_token=acce55", "acce55")]
    public void A_failed_download_is_logged_without_the_credentials_in_its_address(string address, string secret)
    {
        _manager.GetHead(address, _images.Add);
        _handler.Reply(HttpStatusCode.Forbidden, [9]);
        Assert.True(StepUntil(() => _runtime.Log.TextsOf(LogLevel.Warning).Count > 0));

        string warning = Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
        Assert.StartsWith("The image download from https://images.test/gone.png", warning, StringComparison.Ordinal);
        Assert.DoesNotContain(secret, warning);
        Assert.DoesNotContain("51gn", warning);
    }

    [Fact]
    public void A_refused_image_address_is_logged_without_its_credentials()
    {
        _manager.GetHead("ftp://me:pa55word@images.test/a.png?sign=51gn", _images.Add);
        string warning = Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
        Assert.DoesNotContain("pa55word", warning);
        Assert.DoesNotContain("51gn", warning);
    }

    [Fact]
    public void A_network_error_is_logged_with_its_text()
    {
        _manager.GetHead("https://images.test/a.png", _images.Add);
        _handler.Answer.SetException(new HttpRequestException("no route to host"));
        Assert.True(StepUntil(() => _runtime.Log.TextsOf(LogLevel.Warning).Count > 0));

        Assert.Empty(_images);
        Assert.Contains("no route to host", Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning)));
    }

    [Fact]
    public void An_address_that_is_not_http_is_refused_without_a_request()
    {
        _manager.GetHead("file:///etc/passwd", _images.Add);
        Assert.Empty(_handler.Asked);
        Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void A_downloaded_avatar_becomes_the_whole_picture_of_the_image_if_the_image_still_exists()
    {
        Engine.UI.Images.Image kept = _runtime.CreateObject<Engine.UI.RectangleTransform>("Kept").AddComponent<Engine.UI.Images.Image>();
        Engine.UI.Images.Image gone = _runtime.CreateObject<Engine.UI.RectangleTransform>("Gone").AddComponent<Engine.UI.Images.Image>();
        _manager.GetHead("https://images.test/me.jpg", kept);
        Assert.True(StepUntil(() => !_handler.Asked.IsEmpty));
        byte[] jpeg = [0xFF, 0xD8, 0xFF, 0xE0];
        _handler.Reply(HttpStatusCode.OK, jpeg);
        Assert.True(StepUntil(() => kept.Sprite is not null));
        var source = Assert.IsType<Engine.UI.Drawing.SpriteBytes>(kept.Sprite!.Source);
        Assert.Equal(jpeg, source.Bytes);
        Assert.Equal(".jpg", source.Kind);
        Assert.Equal(new Engine.UI.Drawing.Rect(0f, 0f, 1f, 1f), kept.Sprite.Region);

        _handler.Answer = new TaskCompletionSource<HttpResponseMessage>();
        _manager.GetHead("https://images.test/other.png", gone);
        gone.SceneObject.DestroyNow();
        _handler.Reply(HttpStatusCode.OK, [1, 2, 3]);
        _runtime.StepFrames(10);
        Assert.Null(gone.Sprite);
    }

    [Fact]
    public void Icons_and_sprites_by_path_go_on_images_and_other_entries_leave_them_alone()
    {
        Engine.UI.Drawing.Sprite icon = Engine.UI.Drawing.Sprite.Disc("coin", 8);
        _runtime.Resources.Register("Icon/1001", icon);
        _runtime.Resources.Register("Textures/notASprite", "text");
        Engine.UI.Images.Image image = _runtime.CreateObject<Engine.UI.RectangleTransform>("Icon").AddComponent<Engine.UI.Images.Image>();
        _manager.SpritPropImage(1001, image);
        Assert.Same(icon, image.Sprite);
        _manager.SpritPropImageByPath("Textures/notASprite", image);
        Assert.Same(icon, image.Sprite);
        _manager.SpritPropImage(4040, image);
        Assert.Same(icon, image.Sprite);
    }
}
