/*
 * Runs HungryRooms.dll in a child process and judges it from outside: by its exit code, its two
 * output streams and the JSON dump it writes. The tests go through Run, which keeps settings and
 * working directory in a temporary folder. Tests that play frames call RequireDisplay first, while
 * those for refused options and scenes need no display. Sharing a collection with the playthrough
 * test keeps xUnit from running the two classes in parallel.
 */
using System.Diagnostics;
using System.Text.Json;

namespace App.Tests;

/// <summary>The real program, run as a process the way a player or a script starts it.</summary>
[Collection(ProgramWindowCollection.Name)]
public sealed class ProgramRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets an empty folder of its
    /// own and no settings or dumps carry over.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hungry-rooms-run-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Runs the program to its end with the given arguments and returns its exit code with the full
    /// text of both streams. A run of over a minute fails the test.
    /// </summary>
    private (int Code, string Output, string Errors) Run(params string[] args)
    {
        // Prefers the dotnet host named by DOTNET_HOST_PATH and otherwise takes the one found on
        // the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = _folder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HungryRooms.dll"));
        foreach (string a in args) start.ArgumentList.Add(a);
        // Stored settings stay in the test's folder, never the user's.
        start.ArgumentList.Add("--settings-dir");
        start.ArgumentList.Add(_folder);
        using Process process = Process.Start(start)!;
        // Both reads start before the wait. If nothing drained the pipes, a child that filled one
        // would block on writing and never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "The program did not finish within a minute.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Skip.If works by throwing, and only a SkippableFact or SkippableTheory reports that as
    /// skipped; in a plain Fact it would count as a failure. An empty DISPLAY counts as none, and
    /// systems other than Linux are not skipped.
    /// </summary>
    private static void RequireDisplay() =>
        Skip.If(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No display: run under xvfb-run to start the program's window.");

    [Theory]
    [InlineData(new[] { "--frames", "0" }, "--frames expects a whole number of frames above 0, not \"0\".")]
    [InlineData(new[] { "--windowed", "wide" }, "--windowed expects a size such as 1280x720, not \"wide\".")]
    [InlineData(new[] { "--windowed", "40000x40000" }, "--windowed 40000x40000 is larger than a window can be: at most 8192x8192.")]
    [InlineData(new[] { "--fast" }, "Unknown option \"--fast\".")]
    public void A_bad_option_stops_the_program_with_its_message_the_usage_and_code_2(string[] args, string message)
    {
        (int code, string output, string errors) = Run(args);

        Assert.Equal(2, code);
        // The message must be the very first line of the error stream. The usage text after it is
        // recognised by one of its lines, and standard output must stay empty.
        Assert.StartsWith(message + Environment.NewLine, errors, StringComparison.Ordinal);
        Assert.Contains("--dump FILE", errors, StringComparison.Ordinal);
        Assert.Equal("", output);
    }

    [Fact]
    public void An_unknown_scene_or_an_unusable_input_script_also_stops_it_with_code_2()
    {
        // Registers the scenes in the test process too, so the expected list comes from SceneList
        // itself and a newly added scene needs no edit here.
        var registered = new Engine.Core.Runtime();
        Game.scenes.SceneList.Register(registered);
        string scenes = string.Join(", ", Game.scenes.SceneList.Names(registered));

        (int code, _, string errors) = Run("--scene", "Cellar");
        Assert.Equal(2, code);
        Assert.Contains($"There is no scene \"Cellar\". Scenes: {scenes}.", errors, StringComparison.Ordinal);

        // Nothing creates this file, so the script cannot be read. The check below stops at the
        // colon and leaves the wording of the reason open.
        string script = Path.Combine(_folder, "missing.txt");
        (code, _, errors) = Run("--input-script", script);
        Assert.Equal(2, code);
        Assert.Contains($"The input script \"{script}\" cannot be used:", errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_dump_written_at_exit_is_json_with_the_fields_the_readme_names()
    {
        RequireDisplay();
        string dump = Path.Combine(_folder, "dump.json");

        (int code, _, string errors) = Run("--frames", "3", "--fixed-dt", "0.0166667", "--dump", dump);

        // Checked before the dump is read, so a failed run shows the program's own errors instead
        // of a missing-file exception.
        Assert.True(code == 0, errors);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllBytes(dump));
        JsonElement root = json.RootElement;
        Assert.Equal(Game.scenes.SceneList.FirstScene, root.GetProperty("activeScene").GetString());
        Assert.Equal(3, root.GetProperty("frame").GetInt32());
        Assert.Equal(JsonValueKind.Number, root.GetProperty("time").ValueKind);
        Assert.Equal(JsonValueKind.Number, root.GetProperty("timeScale").ValueKind);
        Assert.Contains(root.GetProperty("scenes").EnumerateArray(), scene =>
            scene.GetProperty("name").GetString() == Game.scenes.SceneList.FirstScene
            && scene.GetProperty("buildIndex").GetInt32() == 0 && !scene.GetProperty("kept").GetBoolean());
        // GetProperty throws when a field is absent, so the character and the player record must
        // be present in the dump, though either may be null.
        Assert.True(root.GetProperty("character").ValueKind is JsonValueKind.Object or JsonValueKind.Null);
        Assert.True(root.GetProperty("playerRecord").ValueKind is JsonValueKind.Object or JsonValueKind.Null);
        JsonElement[] objects = [.. root.GetProperty("objects").EnumerateArray()];
        // Assert.All passes on an empty sequence, so without this line a dump with no objects
        // would satisfy the checks below.
        Assert.NotEmpty(objects);
        Assert.All(objects, o =>
        {
            Assert.False(string.IsNullOrEmpty(o.GetProperty("path").GetString()));
            Assert.False(string.IsNullOrEmpty(o.GetProperty("scene").GetString()));
            Assert.True(o.GetProperty("active").ValueKind is JsonValueKind.True or JsonValueKind.False);
            Assert.Equal(JsonValueKind.String, o.GetProperty("tag").ValueKind);
            Assert.Equal(3, o.GetProperty("position").GetArrayLength());
            Assert.Equal(3, o.GetProperty("rotation").GetArrayLength());
            Assert.Equal(JsonValueKind.Array, o.GetProperty("components").ValueKind);
        });
        // An empty log is accepted here; only the shape of the lines that exist is checked.
        Assert.All(root.GetProperty("log").EnumerateArray(), line =>
        {
            Assert.Contains(line.GetProperty("level").GetString(), new[] { "Info", "Warning", "Error" });
            Assert.Equal(JsonValueKind.String, line.GetProperty("text").ValueKind);
            Assert.Equal(JsonValueKind.Number, line.GetProperty("frame").ValueKind);
        });
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_saved_ends_the_program_with_the_reason_and_code_1()
    {
        // The screenshot path given below is the test's own folder, which exists, so saving must
        // fail. That gives code 1, whereas a refused option gives code 2.
        RequireDisplay();

        (int code, _, string errors) = Run("--frames", "2", "--fixed-dt", "0.0166667", "--screenshot", _folder);

        Assert.Equal(1, code);
        Assert.Contains($"The screenshot could not be saved to {_folder}: that is a folder, not a file.", errors, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void Each_run_draws_fresh_random_numbers_unless_a_seed_is_given()
    {
        RequireDisplay();

        // Plays one frame and reads back the seed the program reports in its dump. The dump's name
        // is unique because several runs in one test share the folder.
        int SeedOf(params string[] seed)
        {
            string dump = Path.Combine(_folder, $"dump-{Guid.NewGuid():N}.json");
            (int code, _, string errors) = Run(["--frames", "1", "--fixed-dt", "0.0166667", "--dump", dump, .. seed]);
            Assert.True(code == 0, errors);
            using JsonDocument json = JsonDocument.Parse(File.ReadAllBytes(dump));
            return json.RootElement.GetProperty("seed").GetInt32();
        }

        Assert.NotEqual(SeedOf(), SeedOf());
        // A negative seed must come back unchanged, which covers the path from the command line
        // through the run to the dump.
        Assert.Equal(-42, SeedOf("--seed", "-42"));
    }
}
