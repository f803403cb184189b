using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace App.Tests.Playthrough;

/// <summary>
/// The real program in its window plays the start of the game from the script the headless playthrough
/// wrote: the tutorials, the story, the dash and the door; the intro crate carried across the pit on the
/// platform and left on the button, through the sliding door and down the lift. The dump at the end says
/// where everything came to rest.
/// </summary>
[Collection(ProgramWindowCollection.Name)]
public sealed class GameSceneRunTests : IDisposable
{
    private const float Frame = 0.0166667f;

    private readonly string _folder = Directory.CreateTempSubdirectory("hungry-rooms-playthrough-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_window_plays_the_spawn_hall_and_room_1_as_the_headless_run_did_and_rides_the_lift_down()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No display: run under xvfb-run to start the program's window.");
        string script = Path.Combine(AppContext.BaseDirectory, "Playthrough", "spawn-hall-and-room-1.txt");
        string dump = Path.Combine(_folder, "dump.json");
        // The lowest quality, as a player on a slow machine has it: the picture does not change the play.
        File.WriteAllText(Path.Combine(_folder, "settings.json"), """{ "version": 1, "values": { "KestoGraphicsQuality": { "int": 0 } } }""");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = _folder,
        };
        foreach (string arg in (string[])[Path.Combine(AppContext.BaseDirectory, "HungryRooms.dll"), "--scene", "GameScene", "--windowed", "1280x720",
                     "--frames", "2100", "--fixed-dt", Frame.ToString(CultureInfo.InvariantCulture), "--input-script", script, "--dump", dump,
                     "--settings-dir", _folder])
            start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The program did not finish within ten minutes.");
        }
        Assert.True(process.ExitCode == 0, $"The program ended with {process.ExitCode}: {errors.Result}{output.Result}");

        using JsonDocument json = JsonDocument.Parse(File.ReadAllBytes(dump));
        JsonElement root = json.RootElement;
        Assert.Equal("GameScene", root.GetProperty("activeScene").GetString());
        Assert.Equal(1f, root.GetProperty("timeScale").GetSingle());
        // On the lift, in its shaft, sinking, and the crate still on the button that held the door.
        float[] player = Position(root.GetProperty("character"));
        Assert.InRange(player[0], -1.5f, 1.5f);
        Assert.InRange(player[2], 42.5f, 45.5f);
        Assert.InRange(player[1], -9f, -0.8f);
        float[] crate = Position(Entry(root, "Level/Room1/Intro Crate"));
        Assert.InRange(crate[0], -3.5f, -2.5f);
        Assert.InRange(crate[2], 27.5f, 28.5f);
        Assert.DoesNotContain(root.GetProperty("log").EnumerateArray(), l => l.GetProperty("level").GetString() == "Error");
    }

    private static float[] Position(JsonElement entry) => [.. entry.GetProperty("position").EnumerateArray().Select(v => v.GetSingle())];

    private static JsonElement Entry(JsonElement dump, string path) =>
        dump.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("path").GetString() == path);
}
