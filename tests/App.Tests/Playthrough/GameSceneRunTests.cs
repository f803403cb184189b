using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace App.Tests.Playthrough;

/// <summary>
/// The real program in its window plays the start of the game from the script the headless playthrough
/// wrote: the tutorial's popups, the story, the dash, the interact tutorial, the door and the first steps
/// into room 1. The dump at the end says where everything came to rest.
/// </summary>
[Collection(ProgramWindowCollection.Name)]
public sealed class GameSceneRunTests : IDisposable
{
    private const float Frame = 0.0166667f;

    private readonly string _folder = Directory.CreateTempSubdirectory("hungry-rooms-playthrough-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_window_plays_the_spawn_hall_as_the_headless_run_did_and_walks_into_room_1()
    {
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No display: run under xvfb-run to start the program's window.");
        string script = Path.Combine(AppContext.BaseDirectory, "Playthrough", "spawn-hall.txt");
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
                     "--frames", "840", "--fixed-dt", Frame.ToString(CultureInfo.InvariantCulture), "--input-script", script, "--dump", dump,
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
        // The tutorials read, through the door and into room 1.
        Assert.Equal(1f, root.GetProperty("timeScale").GetSingle());
        float[] player = Position(root.GetProperty("character"));
        Assert.InRange(player[2], 6.6f, 9f);
        Assert.InRange(player[0], -1f, 1.5f);
        Assert.DoesNotContain(root.GetProperty("log").EnumerateArray(), l => l.GetProperty("level").GetString() == "Error");
    }

    private static float[] Position(JsonElement entry) => [.. entry.GetProperty("position").EnumerateArray().Select(v => v.GetSingle())];
}
