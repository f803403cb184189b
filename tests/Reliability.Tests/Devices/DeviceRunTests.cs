using System.Diagnostics;
using System.Text.Json;
using Desktop.Audio;

namespace Reliability.Tests.Devices;

/// <summary>The real program without a display, a sound card, a gamepad or a writable configuration folder, and in very small and very large windows.</summary>
public sealed class DeviceRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hungry-rooms-devices-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Runs the program (under a virtual display of <paramref name="screen"/> when given) with settings in <paramref name="settings"/>.</summary>
    private (int Code, string Errors) Run(string settings, string? screen, IDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(screen is null ? Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet" : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = _folder,
        };
        if (screen is not null)
        {
            foreach (string a in new[] { "-a", "-s", $"-screen 0 {screen}x24", Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet" })
                start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HungryRooms.dll"));
        foreach (string a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("--settings-dir");
        start.ArgumentList.Add(settings);
        foreach ((string name, string? value) in environment) start.Environment[name] = value;
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "The program did not finish within two minutes.");
        _ = output.Result;
        return (process.ExitCode, errors.Result);
    }

    private static void RequireVirtualDisplay() =>
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/bin/xvfb-run"), "Needs xvfb-run to open windows of any size.");

    private static JsonElement[] LogOf(string dump, string level)
    {
        using JsonDocument json = JsonDocument.Parse(File.ReadAllBytes(dump));
        return [.. json.RootElement.GetProperty("log").EnumerateArray().Where(l => l.GetProperty("level").GetString() == level).Select(l => l.Clone())];
    }

    public static TheoryData<string?> NoDisplays => [null, "", ":97"];

    [Theory]
    [MemberData(nameof(NoDisplays))]
    public void Without_a_display_the_program_says_so_in_one_line_and_ends_with_code_1(string? display)
    {
        (int code, string errors) = Run(_folder, null, new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--frames", "5");

        Assert.Equal(1, code);
        Assert.Equal("The game window could not be opened: no display is available (set DISPLAY, or run under xvfb-run).", errors.Trim());
    }

    public static TheoryData<int, int> Windows => new() { { 320, 240 }, { 3840, 2160 } };

    [SkippableTheory]
    [MemberData(nameof(Windows))]
    public void With_no_sound_card_and_no_gamepad_the_game_runs_silent_in_a_tiny_or_a_huge_window(int width, int height)
    {
        RequireVirtualDisplay();
        string shot = Path.Combine(_folder, "shot.png");
        string dump = Path.Combine(_folder, "dump.json");
        string script = Path.Combine(_folder, "walk.txt");
        File.WriteAllText(script, "0.2 key down w\n1 key up w\n1.2 key down escape\n1.3 key up escape\n");

        // A sound library that finds no configuration opens no card, whatever the machine has.
        (int code, string errors) = Run(_folder, "3840x2160", new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = "/nonexistent" },
            "--scene", "GameScene", "--windowed", $"{width}x{height}", "--frames", "120", "--fixed-dt", "0.0166667",
            "--input-script", script, "--screenshot", shot, "--dump", dump);

        Assert.True(code == 0, errors);
        byte[] png = File.ReadAllBytes(shot);
        Assert.Equal(width, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(height, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Empty(LogOf(dump, "Error"));
        Assert.Single(LogOf(dump, "Warning"), w => w.GetProperty("text").GetString() == SoundCard.NoDeviceWarning);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllBytes(dump));
        // The pause panel it opened fits the window, whatever its size.
        JsonElement[] buttons = [.. json.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.TryGetProperty("clickable", out JsonElement c) && c.GetBoolean())];
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b =>
        {
            float[] r = [.. b.GetProperty("rect").EnumerateArray().Select(v => v.GetSingle())];
            Assert.True(r[0] >= 0 && r[1] >= 0 && r[0] + r[2] <= width + 0.5f && r[1] + r[3] <= height + 0.5f, b.GetProperty("path").GetString());
        });
    }

    [SkippableFact]
    public void A_configuration_folder_that_cannot_be_written_gives_one_warning_and_the_game_plays_on()
    {
        RequireVirtualDisplay();
        string blocker = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocker, "x");
        string dump = Path.Combine(_folder, "dump.json");
        string script = Path.Combine(_folder, "pause.txt");
        // Each pause saves; so does the end of the run.
        File.WriteAllText(script, "0.5 key down escape\n0.6 key up escape\n1 key down escape\n1.1 key up escape\n1.5 key down escape\n1.6 key up escape\n");

        (int code, string errors) = Run(Path.Combine(blocker, "config"), "1280x720", new Dictionary<string, string?>(),
            "--scene", "GameScene", "--windowed", "640x360", "--frames", "150", "--fixed-dt", "0.0166667", "--input-script", script, "--dump", dump);

        Assert.True(code == 0, errors);
        Assert.Empty(LogOf(dump, "Error"));
        Assert.Single(LogOf(dump, "Warning"), w => w.GetProperty("text").GetString()!.StartsWith("Stored settings could not be saved to ", StringComparison.Ordinal));
    }
}
