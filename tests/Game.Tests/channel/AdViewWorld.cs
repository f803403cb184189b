using System.Net;
using Engine.Logging;
using Game.channel;
using Game.content.ads;
using Game.shell;

namespace Game.Tests.channel;

/// <summary>
/// Both native ad views as the game builds them, the receiver the native side answers through, a
/// recording host, and pictures served by <see cref="Pictures"/> at "http://ads.test/": "ok.png" (a PNG),
/// "photo.jpg" (a JPEG), "missing.png" (404), "page.png" (a web page, not a picture) and "slow.png",
/// which never comes.
/// </summary>
internal sealed class AdViewWorld
{
    public const string Address = "http://ads.test/";

    public static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13];

    public AdViewWorld()
    {
        Runtime = new Runtime();
        ClientIdeSystem.HostActivity = Host;
        GameManager.imageClient = new HttpClient(Pictures);
        Runtime.Scenes.Register("Ads", _ =>
        {
            Receiver = Runtime.CreateObject("ClientIdeMessage").AddComponent<ClientIdeMessage>();
            Full = NativeAdLayout.Build(Runtime);
            Icon = IconAdLayout.Build(Runtime);
        });
        Runtime.Scenes.Load("Ads");
        Runtime.Step(1f / 60f);
        Host.Calls.Clear();
    }

    public Runtime Runtime { get; }

    public RecordingHost Host { get; } = new();

    public PictureServer Pictures { get; } = new();

    public ClientIdeMessage Receiver { get; private set; } = null!;

    public ADCanvasInfo Full { get; private set; } = null!;

    public ADCanvasIconInfo Icon { get; private set; } = null!;

    public void Step(int frames = 1) => Runtime.StepFrames(frames, 1f / 60f);

    /// <summary>
    /// Steps frames while the views wait for their pictures, for at most 20 s of real time: generous, as a
    /// loaded machine starves the thread pool, and only a failing test waits it out.
    /// </summary>
    public bool StepUntil(Func<bool> done) => RealTime.StepUntil(Runtime, done, 20);

    public List<string> Warnings => Runtime.Log.TextsOf(LogLevel.Warning);

    /// <summary>A description of one ad, as the native side sends it.</summary>
    public static string Ad(int creativeType, string[] pictures, string adId = "ad-1", bool isTest = false, string iconPart = "",
        string icon = "") =>
        $$"""
        {"code":200,"adList":[{"adId":"{{adId}}","title":"标题","source":"来源","clickBtnTxt":"下载","icon":"{{icon}}",
        "imgUrlList":[{{string.Join(",", pictures.Select(p => "\"" + (p.Length == 0 || p.Contains("://") ? p : Address + p) + "\""))}}],
        "creativeType":{{creativeType}}}],
        "config":{"closeBgBtn":true,"isTest":{{(isTest ? "true" : "false")}},"isTextBtn":false,"closeBtnWidth":80,"closeBtnHeight":30,"closePosX":12,"closePosY":7}
        {{(iconPart.Length > 0 ? "," + iconPart : "")}}}
        """;

    /// <summary>The picture server behind the views' client.</summary>
    internal sealed class PictureServer : HttpMessageHandler
    {
        public readonly System.Collections.Concurrent.ConcurrentQueue<string> Asked = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            string name = request.RequestUri!.AbsolutePath.TrimStart('/');
            Asked.Enqueue(name);
            switch (name)
            {
                case "slow.png":
                    await Task.Delay(Timeout.Infinite, cancellationToken);
                    return new HttpResponseMessage(HttpStatusCode.OK);
                case "missing.png":
                    return new HttpResponseMessage(HttpStatusCode.NotFound);
                case "page.png":
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("<html>Not here</html>") };
                case "photo.jpg":
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([0xFF, 0xD8, 0xFF, 0xE0, 1, 2]) };
                default:
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Png) };
            }
        }
    }
}
