/*
 * Damages the settings file, and the player record stored as a string inside it, then checks that
 * loading copes and that nothing the player had is lost. Settings tests write raw bytes to the
 * file and open a SettingsStore on the folder; record tests put a value under
 * PlayerData.StorageKey and call PlayerData.GetLocalData. Damaged contents must survive, as a file
 * beside the settings or under PlayerData.DamagedKey. A second store opened on the same folder
 * shows what really reached the disk. Each test instance has its own folder, deleted at the end.
 */
using System.Text;
using CsCheck;
using Engine.Logging;
using Engine.Storage;
using Game.shell;

namespace Reliability.Tests.Fuzz;

/// <summary>The stored settings file and the player record inside it, damaged in every way a disk, an editor or a crash damages them.</summary>
public sealed class StoredFilesFuzzTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hungry-rooms-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SettingsFile => Path.Combine(_folder, SettingsStore.FileName);

    /// <summary>
    /// Holds one entry of each kind: string, int and float. The record is JSON escaped within a
    /// JSON string, so an edit can break the record while the file around it still parses.
    /// </summary>
    private const string GoodSettings = """
        {
          "version": 1,
          "values": {
            "PlayerData": { "string": "{\"isDie\":false,\"itemNum\":3}" },
            "ScreenWidth": { "int": 1280 },
            "Volume": { "float": 0.75 }
          }
        }
        """;

    private const string GoodRecord =
        "{\"isDie\":false,\"isSave\":true,\"palyerUpdateTime\":\"12/25/2026 00:00:00\",\"palyerUpdateWeekTime\":\"01/01/0001 00:00:00\","
        + "\"playerLocalizeState\":1,\"playerSyntheticBtnset\":0,\"playerLoginTime\":\"12/25/2026 17:00:00\",\"playerLogoutTime\":\"01/01/0001 00:00:00\","
        + "\"playerAudio1\":false,\"playerAudio2\":true,\"_isOpenAdvertPanel\":false,\"Privacy\":1,\"itemNum\":3,\"itemList\":null}";

    /// <summary>Contents that are no settings at all, each of a different kind of damage.</summary>
    public static TheoryData<string, byte[]> DamagedSettings => new()
    {
        { "empty", [] },
        { "cut in the middle", Encoding.UTF8.GetBytes(GoodSettings[..(GoodSettings.Length / 2)]) },
        { "cut after the last brace but one", Encoding.UTF8.GetBytes(GoodSettings.TrimEnd()[..^1]) },
        { "zeros, as a disk leaves a file it lost", new byte[4096] },
        { "garbage bytes", [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 7919 % 251))] },
        { "a list", "[1, 2, 3]"u8.ToArray() },
        { "a text", "\"settings\""u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "values of the wrong kind", "{\"values\": [1]}"u8.ToArray() },
        { "an entry that is no object", "{\"values\": {\"a\": 1}}"u8.ToArray() },
        { "an int that is text", "{\"values\": {\"a\": {\"int\": \"7\"}}}"u8.ToArray() },
        { "an int beyond range", "{\"values\": {\"a\": {\"int\": 99999999999}}}"u8.ToArray() },
        { "an entry with no value", "{\"values\": {\"a\": {\"bool\": true}}}"u8.ToArray() },
        { "a key with half a surrogate pair", "{\"values\": {\"\\ud800\": {\"int\": 1}}}"u8.ToArray() },
        { "nested past any depth", Encoding.UTF8.GetBytes("{\"values\": " + new string('[', 100_000)) },
        { "huge", Encoding.UTF8.GetBytes("{\"values\": {\"a\": {\"string\": \"" + new string('x', 30_000_000)) },
        { "invalid UTF-8", [0x7B, 0xC3, 0x28, 0xFF, 0xFE, 0x7D] },
    };

    /// <summary>
    /// The damage name only labels the case and the failure message; the bytes are what is tested.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedSettings))]
    public void A_damaged_settings_file_is_kept_aside_as_it_was_and_the_game_starts_from_defaults_with_one_warning(string damage, byte[] contents)
    {
        File.WriteAllBytes(SettingsFile, contents);
        var log = new Log(() => 0, writeToConsole: false);

        var store = new SettingsStore(log, _folder);

        Assert.Empty(store.Keys);
        string warning = Assert.Single(log.TextsOf(LogLevel.Warning));
        Assert.Contains("the game starts from defaults", warning, StringComparison.Ordinal);
        Assert.Empty(log.TextsOf(LogLevel.Error));
        // Exactly one file may be set aside, and it must match byte for byte, so that a person
        // could still recover something from it.
        string aside = Assert.Single(Directory.GetFiles(_folder, SettingsStore.FileName + ".damaged-*"));
        Assert.True(contents.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), $"The {damage} file was not kept as it was.");
        // Starting from defaults is not enough: the store must also be able to save after the
        // damaged file was moved out of its way.
        AssertSavesAndReadsBack(store, log);
    }

    [Fact]
    public void Any_settings_file_loads_without_an_exception_and_whatever_it_keeps_saves_and_reads_back()
    {
        var log = new Log(() => 0, writeToConsole: false);
        FuzzText.Any(GoodSettings).Sample(text =>
        {
            // Removes the settings file and any copy set aside by the previous sample, which would
            // otherwise be counted as this sample's.
            foreach (string old in Directory.GetFiles(_folder)) File.Delete(old);
            byte[] contents = Encoding.UTF8.GetBytes(text);
            File.WriteAllBytes(SettingsFile, contents);
            log.Clear();

            var store = new SettingsStore(log, _folder);

            Assert.Empty(log.TextsOf(LogLevel.Error));
            string[] aside = Directory.GetFiles(_folder, SettingsStore.FileName + ".damaged-*");
            // Both outcomes are allowed, since an edit may leave the text valid. If a copy was set
            // aside, nothing may be kept from the file and one warning must say so; if not, the
            // store may hold any keys.
            if (aside.Length > 0)
            {
                Assert.Single(aside);
                Assert.True(contents.AsSpan().SequenceEqual(File.ReadAllBytes(aside[0])));
                Assert.Empty(store.Keys);
                Assert.Single(log.TextsOf(LogLevel.Warning));
            }
            AssertSavesAndReadsBack(store, log);
        }, iter: 2_000, threads: 1);
    }

    /// <summary>What the store holds after loading is what a save writes and the next run reads, with no complaint.</summary>
    private void AssertSavesAndReadsBack(SettingsStore store, Log log)
    {
        // Gives even an empty store something to write, and a key that must turn up in the second
        // store.
        store.SetInt("saved.after", 1);
        Assert.True(store.Save());
        // A log of its own keeps the warning about the first, damaged load out of the check on the
        // reread.
        var quiet = new Log(() => 0, writeToConsole: false);
        var again = new SettingsStore(quiet, _folder);
        Assert.Empty(quiet.TextsOf(LogLevel.Warning));
        Assert.Equal(store.Keys.Order(StringComparer.Ordinal), again.Keys.Order(StringComparer.Ordinal));
        // The kind of an entry is not known here, so each key is read as all three. Both stores
        // get the same fallback, so they must also agree on which kinds do not fit.
        foreach (string key in store.Keys)
        {
            Assert.Equal(store.GetInt(key, -1), again.GetInt(key, -1));
            Assert.Equal(store.GetFloat(key, -1f), again.GetFloat(key, -1f));
            Assert.Equal(store.GetString(key, "-"), again.GetString(key, "-"));
        }
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }

    /// <summary>
    /// Several rows, such as 3, null and the list, are valid JSON but not an object, so a record
    /// that merely parses is not good enough.
    /// </summary>
    public static TheoryData<string, string> DamagedRecords => new()
    {
        { "empty", "" },
        { "cut in the middle", GoodRecord[..(GoodRecord.Length / 2)] },
        { "garbage", "\u0001\u0002饥\uFFFD}{" },
        { "a list", "[{\"itemNum\":3}]" },
        { "a number", "3" },
        { "a text", "\"PlayerData\"" },
        { "null", "null" },
        { "half a surrogate pair in a name", "{\"\\udc00\":1}" },
        { "nested past any depth", new string('[', 10_000) },
        { "huge", "{\"itemNum\":3,\"title\":\"" + new string('x', 5_000_000) },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_player_record_is_kept_under_a_key_of_its_own_and_a_new_one_is_used_with_one_warning(string damage, string stored)
    {
        var runtime = new Runtime(new RuntimeOptions { SettingsDirectory = _folder });
        runtime.Settings.SetString(PlayerData.StorageKey, stored);

        PlayerData record = PlayerData.GetLocalData();

        // Compares only the first 40 characters. In the layout of GoodRecord these cover isDie and
        // isSave and end inside the name of the first time member, so no time value takes part.
        Assert.Equal(new PlayerData().ToJson()[..40], record.ToJson()[..40]);
        Assert.Single(runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Error));
        // The test itself never saves, so finding the text in a fresh store shows that
        // GetLocalData wrote it to disk.
        var reread = new SettingsStore(new Log(() => 0, false), _folder);
        Assert.True(stored == reread.GetString(PlayerData.DamagedKey, "-"), $"The {damage} record was not kept.");
    }

    /// <summary>
    /// The value is a float where a string is expected; reading it back as 2.5 from a fresh store
    /// shows that both kind and value were kept.
    /// </summary>
    [Fact]
    public void A_player_record_stored_as_another_kind_is_kept_as_that_kind()
    {
        var runtime = new Runtime(new RuntimeOptions { SettingsDirectory = _folder });
        runtime.Settings.SetFloat(PlayerData.StorageKey, 2.5f);

        PlayerData.GetLocalData();

        Assert.Equal(2.5f, new SettingsStore(new Log(() => 0, false), _folder).GetFloat(PlayerData.DamagedKey));
    }

    [Fact]
    public void Any_stored_record_reads_without_an_exception_into_a_record_that_saves_and_reads_back_the_same()
    {
        var runtime = new Runtime();
        FuzzText.Any(GoodRecord).Sample(text =>
        {
            // GetLocalData takes no runtime, so the one prepared here has to be the current one.
            runtime.MakeCurrent();
            // The keys are copied to a list first, because deleting while walking a live
            // collection can fail. Clearing them all also removes a damaged record left by the
            // previous sample.
            foreach (string key in runtime.Settings.Keys.ToList()) runtime.Settings.DeleteKey(key);
            runtime.Settings.SetString(PlayerData.StorageKey, text);
            // Cleared after the record is stored, so the counts below cover the reading alone.
            runtime.Log.Clear();

            PlayerData record = PlayerData.GetLocalData();

            Assert.Empty(runtime.Log.TextsOf(LogLevel.Error));
            Assert.True(runtime.Log.TextsOf(LogLevel.Warning).Count <= 1);
            // Text that still reads as a record leaves no damaged key; when there is one, it must
            // hold the text unchanged.
            if (runtime.Settings.HasKey(PlayerData.DamagedKey)) Assert.Equal(text, runtime.Settings.GetString(PlayerData.DamagedKey));
            record.Save();
            Assert.Equal(record.ToJson(), PlayerData.GetLocalData().ToJson());
        }, iter: NativeReceiverFuzzTests.Samples, threads: 1);
    }
}
