/*
 * These tests pin the stored text of PlayerData and how it is read back from local settings or
 * from received cloud text. Each test gets its own Runtime, and the static PlayerData, FileTool
 * and settings calls act on whichever Runtime is current, so the newest one built is the one under
 * test. Local loading recovers from bad input by using defaults or a new record, with the bad
 * value copied to a side key, while cloud loading returns null. Results are checked through the
 * returned record, the settings and the runtime's log. The last tests cover award text, prop
 * checks and configuration text.
 */
using Engine.Logging;
using Engine.Resources;
using Game.shell;

namespace Game.Tests.shell;

public class PlayerDataTests
{
    private readonly Runtime _runtime = new();

    [Fact]
    public void A_fresh_record_has_exactly_this_stored_form()
    {
        // The constructor's date lands in playerLogoutTime only; palyerUpdateTime has a fixed
        // default and the other dates stay at DateTime.MinValue. The key order, their spelling and
        // the month/day/year form are all part of the stored text, so renaming or reordering a
        // field fails here.
        var record = new PlayerData(new DateTime(2024, 3, 5, 14, 7, 9));
        Assert.Equal(
            "{\"isDie\":false,\"isSave\":true,\"palyerUpdateTime\":\"09/25/2021 00:00:00\","
            + "\"palyerUpdateWeekTime\":\"01/01/0001 00:00:00\",\"playerLocalizeState\":1,\"playerSyntheticBtnset\":0,"
            + "\"playerLoginTime\":\"01/01/0001 00:00:00\",\"playerLogoutTime\":\"03/05/2024 14:07:09\","
            + "\"playerAudio1\":false,\"playerAudio2\":false,\"_isOpenAdvertPanel\":false,\"Privacy\":0,"
            + "\"itemNum\":0,\"itemList\":null}",
            record.ToJson());
    }

    [Fact]
    public void A_saved_record_loads_back_and_its_text_is_logged()
    {
        // Every value set here differs from its default, so a member that were skipped on saving
        // or loading would show up when the two texts are compared.
        var record = new PlayerData(new DateTime(2023, 12, 31, 23, 59, 58))
        {
            palyerUpdateWeekTime = new DateTime(2024, 1, 7, 6, 5, 4),
            playerSyntheticBtnset = -2,
            playerAudio1 = true,
            _isOpenAdvertPanel = true,
            Privacy = 1,
            itemNum = 3,
            isDie = true,
        };
        record.Save();
        Assert.True(_runtime.Log.Contains(LogLevel.Info, "本地存档"));

        PlayerData loaded = PlayerData.GetLocalData();
        Assert.Equal(record.ToJson(), loaded.ToJson());
        // Loading logs the text it read, so the log must hold the whole record and not just a
        // notice.
        Assert.True(_runtime.Log.Contains(LogLevel.Info, record.ToJson()));
    }

    [Fact]
    public void Members_missing_or_of_the_wrong_kind_keep_their_defaults()
    {
        // Three known members have the wrong kind: a quoted number, a text that is no date, and 1
        // where a boolean is due. Each falls back alone, so Privacy still loads as 1, and a single
        // warning names all three in the order of the stored text.
        _runtime.Settings.SetString(PlayerData.StorageKey,
            "{\"itemNum\":\"3\",\"Privacy\":1,\"playerLoginTime\":\"soon\",\"playerAudio2\":1,\"extra\":[1]}");

        PlayerData loaded = PlayerData.GetLocalData();
        Assert.Equal(1, loaded.Privacy);
        Assert.Equal(0, loaded.itemNum);
        Assert.Equal(1, loaded.playerLocalizeState);
        Assert.Equal(DateTime.MinValue, loaded.playerLoginTime);
        Assert.False(loaded.playerAudio2);
        string warning = Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Contains("itemNum, playerLoginTime, playerAudio2", warning);
    }

    [Theory]
    [InlineData("{\"itemNum\":3")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void A_damaged_record_gives_a_new_one_and_is_kept_aside_past_the_next_save(string damaged)
    {
        _runtime.Settings.SetString(PlayerData.StorageKey, damaged);

        PlayerData loaded = PlayerData.GetLocalData();
        Assert.Equal(0, loaded.itemNum);
        Assert.Equal(1, loaded.playerLocalizeState);
        Assert.Contains(PlayerData.DamagedKey, Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning)));
        // The fallback "missing" equals none of the inputs, so a match proves that the side key
        // was really written.
        Assert.Equal(damaged, _runtime.Settings.GetString(PlayerData.DamagedKey, "missing"));

        // Saving overwrites the main key with the new record, which would lose the damaged text
        // had loading not copied it first.
        loaded.Save();
        Assert.Equal(loaded.ToJson(), _runtime.Settings.GetString(PlayerData.StorageKey));
        Assert.Equal(damaged, _runtime.Settings.GetString(PlayerData.DamagedKey, "missing"));
    }

    [Fact]
    public void A_damaged_record_on_disk_survives_a_restart_aside()
    {
        // The GUID gives each run its own folder, so no settings from another run can be read
        // here.
        string folder = Path.Combine(Path.GetTempPath(), "hr-player-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = new Runtime(new RuntimeOptions { SettingsDirectory = folder });
            first.Settings.SetString(PlayerData.StorageKey, "{broken");
            first.Settings.Save();

            // Building a Runtime makes it current, so the static call below reads and saves
            // through this one. It finds the broken text in the folder that the first runtime
            // saved to, and the third then shows what reached the disk.
            var second = new Runtime(new RuntimeOptions { SettingsDirectory = folder });
            PlayerData.GetLocalData().Save();

            var third = new Runtime(new RuntimeOptions { SettingsDirectory = folder });
            Assert.Equal("{broken", third.Settings.GetString(PlayerData.DamagedKey));
            Assert.StartsWith("{\"isDie\"", third.Settings.GetString(PlayerData.StorageKey));
            _ = (first, second);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_record_stored_as_a_number_is_kept_aside_as_that_number()
    {
        // A value that is not text also counts as damaged, and its copy keeps its kind: the
        // integer 5 is read back with GetInt and 1.5 with GetFloat. The second copy goes to the
        // ".2" key because the first key still holds the 5.
        _runtime.Settings.SetInt(PlayerData.StorageKey, 5);
        Assert.Equal(1, PlayerData.GetLocalData().playerLocalizeState);
        Assert.Equal(5, _runtime.Settings.GetInt(PlayerData.DamagedKey, -1));

        _runtime.Settings.SetFloat(PlayerData.StorageKey, 1.5f);
        PlayerData.GetLocalData();
        Assert.Equal(1.5f, _runtime.Settings.GetFloat(PlayerData.DamagedKey + ".2", -1f));
    }

    [Fact]
    public void Every_damaged_record_keeps_its_own_copy()
    {
        string[] damaged = ["{\"itemNum\":3", "[1,2]", "{broken"];
        // Each round damages the main key, loads, and saves a good record over it. The copies fill
        // the plain key, then ".2", then ".3", so a later failure does not overwrite an earlier
        // copy.
        foreach (string text in damaged)
        {
            _runtime.Settings.SetString(PlayerData.StorageKey, text);
            PlayerData.GetLocalData().Save();
        }

        Assert.Equal(damaged, (string[])[
            _runtime.Settings.GetString(PlayerData.DamagedKey),
            _runtime.Settings.GetString(PlayerData.DamagedKey + ".2"),
            _runtime.Settings.GetString(PlayerData.DamagedKey + ".3"),
        ]);
        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Warning), w => w.Contains($"kept under \"{PlayerData.DamagedKey}.3\"", StringComparison.Ordinal));
    }

    // Half a surrogate pair, raw in the text or escaped, in a value or a name. Not enumerated at discovery,
    // which would mend the raw half into a replacement character.
    public static TheoryData<string> HalfPairRecords => new()
    {
        "{\"itemNum\":7,\"note\":\"\uD83D\"}",
        "{\"itemNum\":7,\"\\uD800\":1}",
    };

    [Theory]
    [MemberData(nameof(HalfPairRecords), DisableDiscoveryEnumeration = true)]
    public void Cloud_text_with_half_a_surrogate_pair_gives_nothing_and_a_warning(string text)
    {
        // Received text that cannot be read yields null and not a new record, so a caller can tell
        // a failed download from an empty player. The readable itemNum of 7 does not rescue the
        // rest.
        Assert.Null(PlayerData.GetCloudData(text));
        Assert.StartsWith("The player record received could not be read", Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning)));
    }

    [Fact]
    public void A_stored_date_with_half_a_surrogate_pair_keeps_its_default()
    {
        // Here the half pair sits in the value of a known member, so only that date is dropped and
        // the record still loads.
        _runtime.Settings.SetString(PlayerData.StorageKey, "{\"Privacy\":1,\"playerLoginTime\":\"01/01/2024 \\uDC00\"}");

        PlayerData loaded = PlayerData.GetLocalData();

        Assert.Equal(1, loaded.Privacy);
        Assert.Equal(DateTime.MinValue, loaded.playerLoginTime);
        Assert.Contains("playerLoginTime", Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning)));
    }

    [Fact]
    public void Cloud_text_that_is_no_record_gives_nothing()
    {
        Assert.Equal(7, PlayerData.GetCloudData("{\"itemNum\":7}")!.itemNum);
        Assert.Null(PlayerData.GetCloudData("nope"));
        // One warning in total means that the good text logged none and "nope" logged one.
        Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
    }

    /// <summary>
    /// Each count is multiplied and its fraction dropped: 5 × 1.5 = 7.5 becomes 7, and 2 × 1.5 = 3
    /// stays 3. One entry without a count, or with a count that is no number, makes the whole
    /// result null, but a trailing semicolon is accepted and left out of the result.
    /// </summary>
    [Theory]
    [InlineData("1001:5;1002:2", 1.5f, "1001:7;1002:3")]
    [InlineData("1001", 2f, null)]
    [InlineData("1001:5;1002", 2f, null)]
    [InlineData("1001:x", 2f, null)]
    [InlineData("1001:5;", 2f, "1001:10")]
    [InlineData("", 2f, "")]
    public void Multiplying_an_award(string award, float number, string? expected)
    {
        Assert.Equal(expected, new PlayerData().AwardGive(award, number, false));
        Assert.Equal(expected is null, _runtime.Log.Contains(LogLevel.Warning, "奖励异常"));
    }

    [Fact]
    public void The_player_owns_no_props()
    {
        var record = new PlayerData();
        Assert.True(record.CheckPlayerPropNumber(""));
        Assert.False(record.CheckPlayerPropNumber("1001:1"));
        // Even a demand for zero pieces of a prop is refused.
        Assert.False(record.CheckPlayerPropNumber(1001, 0));
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Warning));

        record.AwardGive("1001:5;bad;1002:1", false);
        record.DeductProp("1001");
        // The log held no warning before these two calls, so the two counted are one for "bad" and
        // one for "1001", which both lack a count.
        Assert.Equal(2, _runtime.Log.Count(LogLevel.Warning, "奖励异常"));
    }

    [Fact]
    public void Configuration_text_is_read_from_the_resources_or_is_nothing()
    {
        _runtime.Resources.Register("GameCfg/Task", new TextAsset("Task", "ID,award"));
        // Read_Txt takes the bare name and looks under "GameCfg/" itself.
        Assert.Equal("ID,award", FileTool.Read_Txt("Task"));
        Assert.Null(FileTool.Read_Txt("Missing"));
    }
}
