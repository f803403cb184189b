using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Desktop.Tests.Flow;

/// <summary>
/// Runs the built program as a player would, under the display, with a fixed frame time, an input script
/// and a fresh settings folder, and reads the dump it writes at the end.
/// </summary>
internal sealed class ProgramRun : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"program-run-{Guid.NewGuid():N}");
    private readonly StringBuilder _script = new();

    public ProgramRun() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Clicks the middle of a dumped rectangle (left, top, width, height) at <paramref name="seconds"/>.</summary>
    public void ClickAt(float seconds, JsonElement rect)
    {
        float[] r = [.. rect.EnumerateArray().Select(v => v.GetSingle())];
        string x = (r[0] + r[2] * 0.5f).ToString("0.#", CultureInfo.InvariantCulture);
        string y = (r[1] + r[3] * 0.5f).ToString("0.#", CultureInfo.InvariantCulture);
        Line(seconds, $"mouse to {x} {y}");
        Line(seconds + 0.05f, "mouse down left");
        Line(seconds + 0.1f, "mouse up left");
    }

    public void TapAt(float seconds, string key)
    {
        Line(seconds, "key down " + key);
        Line(seconds + 0.1f, "key up " + key);
    }

    /// <summary>Runs the program from the start for <paramref name="seconds"/> with the script so far; its dump.</summary>
    public JsonElement RunFor(float seconds, string window = "800x600")
    {
        string run = Path.Combine(_folder, $"run-{Guid.NewGuid():N}");
        Directory.CreateDirectory(run);
        string script = Path.Combine(run, "script.txt");
        string dump = Path.Combine(run, "dump.json");
        File.WriteAllText(script, _script.ToString());
        int frames = (int)MathF.Round(seconds / Frame);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (string arg in (string[])["exec", Path.Combine(AppContext.BaseDirectory, "HungryRooms.dll"), "--windowed", window,
                     "--frames", frames.ToString(CultureInfo.InvariantCulture), "--fixed-dt", "0.0166667", "--settings-dir", run,
                     "--input-script", script, "--dump", dump])
            start.ArgumentList.Add(arg);
        using Process process = Process.Start(start)!;
        Task<string> errors = process.StandardError.ReadToEndAsync();
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new Xunit.Sdk.XunitException("The program did not finish within two minutes.");
        }
        Assert.True(process.ExitCode == 0, $"The program ended with {process.ExitCode}: {errors.Result}{output.Result}");
        return JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.Clone();
    }

    private void Line(float seconds, string text) => _script.Append(seconds.ToString("0.###", CultureInfo.InvariantCulture)).Append(' ').AppendLine(text);

    public static JsonElement Entry(JsonElement dump, string path) =>
        dump.GetProperty("objects").EnumerateArray().FirstOrDefault(o => o.GetProperty("path").GetString() == path) is { ValueKind: JsonValueKind.Object } found
            ? found
            : throw new Xunit.Sdk.XunitException($"The dump has no object \"{path}\".");

    /// <summary>The rectangle of a widget the dump says can be clicked now.</summary>
    public static JsonElement Clickable(JsonElement dump, string path)
    {
        JsonElement entry = Entry(dump, path);
        Assert.True(entry.GetProperty("active").GetBoolean() && entry.GetProperty("clickable").GetBoolean(), $"\"{path}\" cannot be clicked now.");
        return entry.GetProperty("rect");
    }
}
