/*
 * Starts a child process that saves in a loop to a shared folder, kills it after a random delay,
 * and opens the folder with SettingsStore to see what survived. RunAndKill returns the last save
 * number the child printed; the test compares it with the number in the file. The folder carries
 * over from kill to kill, so each round starts from the file the previous kill left, and the
 * number may never go back.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Logging;
using Engine.Storage;
using Game.shell;

namespace Reliability.Tests.Saves;

/// <summary>A process killed at any moment of saving leaves the last good settings and record, or the new ones, never a broken file.</summary>
public sealed class KillDuringSaveTests : IDisposable
{
    private const int Kills = 100;

    private readonly string _folder = Directory.CreateTempSubdirectory("hungry-rooms-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_kill_leaves_a_readable_file_with_at_least_the_last_save_that_finished()
    {
        var random = new Random(27);
        int lastFinished = 0;
        int killedMidLoop = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            // Some kills land while the child starts and reads, most while it saves.
            bool early = kill % 6 == 0;
            (int finished, bool wasSaving) = RunAndKill(early ? random.Next(0, 400) : random.Next(0, 60), waitForFirstSave: !early);
            if (wasSaving) killedMidLoop++;

            var log = new Log(() => 0, writeToConsole: false);
            var store = new SettingsStore(log, _folder);
            Assert.True(log.Lines.Count == 0, $"kill {kill}: {string.Join(" | ", log.Lines)}");
            int stored = store.GetInt(SaveLoopKeys.Count);
            // A child killed early may have reported nothing, giving 0; the number found after the
            // previous kill then remains the lower limit.
            lastFinished = Math.Max(lastFinished, finished);
            Assert.True(stored >= lastFinished, $"kill {kill}: the file holds save {stored}, but save {lastFinished} had finished.");
            // A save can reach the disk before its number is read from the child: with 41
            // reported, the file may hold 41 or 42.
            Assert.True(stored <= lastFinished + 1, $"kill {kill}: the file holds save {stored}, after {lastFinished}.");
            // The padding length follows from the save number, so a mix of two saves would show.
            // The remainder is taken before the addition: save 21 gives 20937 % 20000 = 937, so
            // 1037 characters.
            Assert.Equal(100 + stored * 997 % 20_000, store.GetString(SaveLoopKeys.Padding).Length);
            // The closing comma keeps save 4 from matching a record of save 42.
            Assert.Contains($"\"itemNum\":{stored.ToString(CultureInfo.InvariantCulture)},", store.GetString(PlayerData.StorageKey), StringComparison.Ordinal);
            // A save that was stored but not reported counts from now on.
            lastFinished = stored;
        }
        Assert.Empty(Directory.GetFiles(_folder, "*.damaged-*"));
        // Reading the file cleared the temporaries the killed saves left.
        Assert.Equal([SettingsStore.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
        // Rounds 0, 6 and so on to 96 are early, 17 in all; the other 83 wait for a reported save.
        Assert.True(killedMidLoop > Kills / 2, $"Only {killedMidLoop} kills came while saving.");
    }

    /// <summary>Starts the child, kills it <paramref name="afterMilliseconds"/> later; the last save it reported finished.</summary>
    private (int Finished, bool WasSaving) RunAndKill(int afterMilliseconds, bool waitForFirstSave)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveLoop.dll"));
        start.ArgumentList.Add(_folder);
        using Process child = Process.Start(start)!;
        int finished = 0;
        using var firstSave = new ManualResetEventSlim();
        child.OutputDataReceived += (_, line) =>
        {
            // Null marks the end of the output.
            if (line.Data is null) return;
            Volatile.Write(ref finished, int.Parse(line.Data, CultureInfo.InvariantCulture));
            firstSave.Set();
        };
        child.BeginOutputReadLine();
        // Read all along, so a full error pipe cannot block the child, and its text can explain a
        // failure.
        Task<string> errors = child.StandardError.ReadToEndAsync();
        bool saving = !waitForFirstSave || firstSave.Wait(TimeSpan.FromSeconds(30));
        if (saving) Thread.Sleep(afterMilliseconds);
        // Must be asked before the kill, after which the answer would say nothing. The assertions
        // come after it, so a failure leaves no child running.
        bool running = !child.HasExited;
        child.Kill();
        // Without a time limit this also waits for the redirected output to be handled, so the
        // last number printed is in before it is read.
        child.WaitForExit();
        Assert.True(saving, "The child saved nothing in 30 seconds: " + errors.Result);
        Assert.True(running, "The child ended by itself: " + errors.Result);
        return (Volatile.Read(ref finished), firstSave.IsSet);
    }
}
