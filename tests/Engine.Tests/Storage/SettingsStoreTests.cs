/*
 * Tests the settings store against real files: round trips by kind, deletion, damaged or
 * unreadable files, folders that cannot be written, numbers out of range and leftover temporary
 * files. The usual path is to set values, save and open a second store on the same folder, so that
 * what is read comes from disk. Stores opened through the helper share the runtime's log, and the
 * tests count its warnings to check that trouble is reported, and how often. Dispose removes the
 * folder after each test.
 */
using Engine.Logging;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps tests and parallel runs out of each other's files.
    /// The path is only computed here; tests that plant a file first have to create the folder
    /// themselves.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hungry-rooms-tests", Guid.NewGuid().ToString("N"));
    private readonly Runtime _runtime = new();

    public void Dispose()
    {
        // The check is needed because a test may end without the folder ever being created, and
        // deleting a missing folder throws.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private SettingsStore Open() => new(_runtime.Log, _folder);

    [Fact]
    public void Values_survive_a_save_and_a_reopen_with_their_kinds()
    {
        SettingsStore store = Open();
        store.SetInt("KestoGraphicsQuality", 3);
        store.SetFloat("velkMusicSliderVolume", 0.35f);
        // Quotes and characters outside ASCII check that the file escapes and encodes text without
        // loss.
        store.SetString("PlayerData", "{\"isDie\":false,\"name\":\"小明\"}");
        Assert.True(store.Save());

        SettingsStore again = Open();
        Assert.Equal(3, again.GetInt("KestoGraphicsQuality"));
        Assert.Equal(0.35f, again.GetFloat("velkMusicSliderVolume"));
        Assert.Equal("{\"isDie\":false,\"name\":\"小明\"}", again.GetString("PlayerData"));
        // A key read as another kind gives the fallback, as does a missing one.
        Assert.Equal(7, again.GetInt("velkMusicSliderVolume", 7));
        Assert.Equal("none", again.GetString("missing", "none"));
        Assert.False(again.HasUnsavedChanges);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp-*"));
    }

    [Fact]
    public void Deleting_keys_and_everything()
    {
        SettingsStore store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        store.Save();
        // The new store reads from disk, so this shows that the deletion itself was saved and not
        // just made in memory.
        Assert.Equal(["b"], Open().Keys);
        store.DeleteAll();
        store.Save();
        Assert.Empty(Open().Keys);
    }

    /// <summary>
    /// Three kinds of damage: text that is no JSON, valid JSON with an array where an object
    /// belongs, and the right shape with text in place of an int.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"values\": {\"k\": {\"int\": \"three\"}}}")]
    public void A_damaged_file_is_moved_aside_with_a_warning_and_the_store_starts_empty(string damaged)
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, SettingsStore.FileName);
        File.WriteAllText(path, damaged);

        SettingsStore store = Open();
        Assert.Empty(store.Keys);
        string warning = Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Contains("moved to", warning);
        string aside = Assert.Single(Directory.GetFiles(_folder, SettingsStore.FileName + ".damaged-*"));
        // The old content must survive unchanged in the moved file, so a player's settings can
        // still be recovered by hand.
        Assert.Equal(damaged, File.ReadAllText(aside));

        store.SetInt("fresh", 1);
        store.Save();
        Assert.Equal(1, Open().GetInt("fresh"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_warns_once_keeps_the_settings_in_memory_and_saves_them_all_once_it_can()
    {
        Directory.CreateDirectory(_folder);
        // A plain file stands where a parent folder is needed, so the settings folder cannot be
        // created whatever rights the user has.
        string blocker = Path.Combine(_folder, "file-not-folder");
        File.WriteAllText(blocker, "x");
        string folder = Path.Combine(blocker, "config");
        var store = new SettingsStore(_runtime.Log, folder);
        for (int i = 1; i <= 5; i++)
        {
            store.SetInt("k" + i, i);
            Assert.False(store.Save());
        }
        Assert.True(store.HasUnsavedChanges);
        // Five saves failed, but a repeated failure must not repeat the warning.
        string warning = Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
        Assert.EndsWith("; they are kept in memory and saved once the folder can be written.", warning, StringComparison.Ordinal);
        Assert.Equal(5, store.GetInt("k5"));

        // With the blocker gone the folder can be created, and a single save must write all five
        // values that were held in memory.
        File.Delete(blocker);
        Assert.True(store.Save());
        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Info), line => line == $"Stored settings are saved to {store.FilePath} again.");
        // A log of its own keeps anything the reopened store reports out of the counts taken from
        // the runtime's log.
        var reopened = new SettingsStore(new Log(() => 0, false), folder);
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(1, 5).Select(i => reopened.GetInt("k" + i)));

        // Deletion goes from the inside out, because Directory.Delete without the recursive flag
        // accepts only an empty folder. The plain file then takes the blocker's place again.
        File.Delete(store.FilePath!);
        Directory.Delete(folder);
        Directory.Delete(blocker);
        File.WriteAllText(blocker, "x");
        store.SetInt("k6", 6);
        Assert.False(store.Save());
        // The successful save in between ends the first run of failures, so the new failure earns
        // a second warning.
        Assert.Equal(2, _runtime.Log.TextsOf(LogLevel.Warning).Count);
    }

    [Fact]
    public void Non_finite_floats_are_refused()
    {
        SettingsStore store = Open();
        store.SetFloat("k", 2f);
        store.SetFloat("k", float.NaN);
        Assert.Equal(2f, store.GetFloat("k"));
    }

    [Fact]
    public void The_environment_variable_moves_the_default_folder()
    {
        // Environment variables belong to the whole process, so the old value is put back in the
        // finally block even when an assertion fails.
        string? old = Environment.GetEnvironmentVariable(SettingsStore.DirectoryVariable);
        try
        {
            Environment.SetEnvironmentVariable(SettingsStore.DirectoryVariable, _folder);
            Assert.Equal(_folder, SettingsStore.DefaultDirectory());
            Environment.SetEnvironmentVariable(SettingsStore.DirectoryVariable, null);
            Assert.EndsWith("hungry-rooms", SettingsStore.DefaultDirectory());
        }
        finally
        {
            Environment.SetEnvironmentVariable(SettingsStore.DirectoryVariable, old);
        }
    }

    /// <summary>
    /// A float ends near 3.4e38, so 1e39 and its negative are too large for it but still fit a
    /// double, while 1e400 is too large for both.
    /// </summary>
    [Theory]
    [InlineData("1e39")]
    [InlineData("-1e39")]
    [InlineData("1e400")]
    public void A_stored_float_beyond_the_float_range_keeps_its_default_with_a_warning_and_the_store_still_saves(string number)
    {
        Directory.CreateDirectory(_folder);
        // Doubled braces stand for single ones in an interpolated string. The number goes in
        // exactly as given, so the warning below can be checked for the same text.
        File.WriteAllText(Path.Combine(_folder, SettingsStore.FileName),
            $"{{\"values\": {{\"velkMusicSliderVolume\": {{\"float\": {number}}}, \"kept\": {{\"float\": 0.5}}}}}}");

        SettingsStore store = Open();

        Assert.Equal(0.8f, store.GetFloat("velkMusicSliderVolume", 0.8f));
        Assert.Equal(0.5f, store.GetFloat("kept"));
        Assert.Equal($"Stored setting \"velkMusicSliderVolume\" holds {number}, beyond what a float holds; it keeps its default.",
            Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning)));
        // JSON has no number for infinity, so an overflowed value kept in the store could spoil a
        // later save. The save and the reopen show that the bad entry harms neither the store nor
        // its neighbour.
        store.SetInt("fresh", 1);
        Assert.True(store.Save());
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp-*"));
        // One number out of range does not make the file damaged, so nothing is moved aside.
        Assert.Empty(Directory.GetFiles(_folder, "*.damaged-*"));
        Assert.Equal(0.5f, Open().GetFloat("kept"));
    }

    [Fact]
    public void Damaged_files_met_one_after_another_each_keep_their_copy()
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, SettingsStore.FileName);
        // The three stores open in quick succession, so the names of the moved files must differ
        // even within the same moment, or one copy would replace another. Both sides are sorted
        // below because the order of a directory listing is not guaranteed.
        string[] damaged = ["{ first", "{ second", "{ third"];
        foreach (string text in damaged)
        {
            File.WriteAllText(path, text);
            Open();
        }
        string[] asides = Directory.GetFiles(_folder, SettingsStore.FileName + ".damaged-*");
        Assert.Equal(damaged.Order(), asides.Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_settings_file_that_cannot_be_read_is_reported_at_start_up()
    {
        // A folder where the file should be cannot be read, even by an administrator.
        Directory.CreateDirectory(Path.Combine(_folder, SettingsStore.FileName));
        // Opening must not throw; the failure shows up as a warning naming the full path.
        Open();
        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Warning), w => w.StartsWith($"Stored settings in {Path.Combine(_folder, SettingsStore.FileName)} could not be read", StringComparison.Ordinal));
    }

    [SkippableFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_settings_folder_the_player_may_not_read_is_reported_at_start_up()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Folder permissions are tried on Linux.");
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, SettingsStore.FileName), "{\"values\": {}}");
        File.SetUnixFileMode(_folder, UnixFileMode.None);
        try
        {
            // Permissions do not bind an administrator, so a listing that succeeds and finds the
            // file means the case cannot be reproduced here.
            Skip.If(Directory.EnumerateFileSystemEntries(_folder).Any(), "Running as an administrator, who reads every folder.");
        }
        catch (UnauthorizedAccessException)
        {
            // The player's case: the folder cannot be read.
        }
        try
        {
            Open();
            Assert.Contains(_runtime.Log.TextsOf(LogLevel.Warning), w => w.Contains("could not be read", StringComparison.Ordinal));
        }
        finally
        {
            // Gives the rights back so that Dispose can list and delete the folder.
            File.SetUnixFileMode(_folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void Temporary_files_of_runs_that_ended_mid_save_are_removed_at_start_up_and_a_running_ones_kept()
    {
        Directory.CreateDirectory(_folder);
        // The suffix after ".tmp-" is read as a process id. The three files stand for a process
        // that is not running, a suffix that is no number, and this live test process, whose file
        // alone must remain.
        string ended = Path.Combine(_folder, SettingsStore.FileName + ".tmp-" + int.MaxValue);
        string odd = Path.Combine(_folder, SettingsStore.FileName + ".tmp-x");
        string running = Path.Combine(_folder, SettingsStore.FileName + ".tmp-" + Environment.ProcessId);
        foreach (string file in (string[])[ended, odd, running]) File.WriteAllText(file, "{\"values\": {}}");

        Open();

        Assert.Equal([running], Directory.GetFiles(_folder, "*.tmp-*"));
    }
}
