using Engine.Logging;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class ApplicationTests
{
    private readonly Runtime _runtime = new();

    private sealed class RecordingHost : IPlatformHost
    {
        public readonly List<string> Calls = [];

        public void ApplyScreen(int width, int height, ScreenMode mode) => Calls.Add($"screen {width}x{height} {mode}");

        public void ApplyVSync(int count) => Calls.Add($"vsync {count}");

        public void ApplyQuality(int level) => Calls.Add($"quality {level}");

        public void OpenUrl(Uri address) => Calls.Add("open " + address.AbsoluteUri);

        public void Quit() => Calls.Add("quit");
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void Only_http_and_https_addresses_are_opened(string address, bool opened)
    {
        var host = new RecordingHost();
        _runtime.Application.Host = host;
        Assert.Equal(opened, _runtime.Application.OpenUrl(address));
        Assert.Equal(opened ? 1 : 0, host.Calls.Count);
        Assert.Equal(opened ? 0 : 1, _runtime.Log.TextsOf(LogLevel.Warning).Count);
    }

    [Fact]
    public void A_refused_address_is_logged_without_its_user_info_and_query()
    {
        Assert.False(_runtime.Application.OpenUrl("ftp://admin:hunter2@files.test/x?access_token=s3cret"));
        string warning = Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
        Assert.DoesNotContain("hunter2", warning);
        Assert.DoesNotContain("s3cret", warning);
        Assert.Contains("ftp://files.test/x", warning);
    }

    [Fact]
    public void Screen_and_quality_requests_go_to_the_host_and_bad_ones_are_refused()
    {
        var host = new RecordingHost();
        _runtime.Application.Host = host;
        _runtime.Application.Screen.SetResolution(800, 600, ScreenMode.Windowed);
        _runtime.Application.Screen.SetResolution(0, 600, ScreenMode.Windowed);
        _runtime.Application.Screen.SetVSyncCount(0);
        _runtime.Application.Quality.SetLevel(99);
        _runtime.Application.Quit();
        Assert.Equal(["screen 800x600 Windowed", "vsync 0", "quality 5", "quit"], host.Calls);
        Assert.Equal(800, _runtime.Application.Screen.Width);
        Assert.True(_runtime.Application.QuitRequested);
    }

    [Fact]
    public void Pausing_saves_stored_settings()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hungry-rooms-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var runtime = new Runtime(new RuntimeOptions { SettingsDirectory = folder });
            runtime.Settings.SetInt("k", 4);
            runtime.Application.RaisePaused(true);
            Assert.False(runtime.Settings.HasUnsavedChanges);
            Assert.True(File.Exists(Path.Combine(folder, "settings.json")));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        var a = new Randomness.RandomSource(42);
        var b = new Randomness.RandomSource(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(a.Range(-3, 3), -3, 2);
            Assert.InRange(a.Range(0.5f, 1.5f), 0.5f, 1.5f);
        }
        Assert.NotEqual(new Randomness.RandomSource(1).NextUInt(), new Randomness.RandomSource(2).NextUInt());
    }
}
