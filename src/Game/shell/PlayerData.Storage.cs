using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Core;
using Engine.Storage;

namespace Game.shell;

public partial class PlayerData
{
    /// <summary>
    /// Where a stored record that could not be read is kept, so the next save does not lose it; later
    /// ones go to "PlayerData.damaged.2", ".3" and so on, so every copy is kept.
    /// </summary>
    public const string DamagedKey = "PlayerData.damaged";

    /// <summary>The stored record, or a new one when there is none or it cannot be read.</summary>
    public static PlayerData GetLocalData()
    {
        Runtime runtime = Runtime.Current;
        SettingsStore settings = runtime.Settings;
        if (!settings.HasKey(StorageKey))
        {
            runtime.Log.Info("未找到本地玩家数据------>新建");
            return new PlayerData();
        }
        string text = settings.GetString(StorageKey);
        if (TryParse(text, out PlayerData? record, out string problem))
        {
            runtime.Log.Info(text);
            return record;
        }
        // Copied as it is stored: a record stored as a number is kept as that number.
        string aside = FreeDamagedKey(settings);
        settings.Copy(StorageKey, aside);
        settings.Save();
        runtime.Log.Warning($"The stored player record could not be read ({problem}); it was kept under \"{aside}\" and a new record is used.");
        return new PlayerData();
    }

    private static string FreeDamagedKey(SettingsStore settings)
    {
        string key = DamagedKey;
        for (int copy = 2; settings.HasKey(key); copy++) key = DamagedKey + "." + copy.ToString(CultureInfo.InvariantCulture);
        return key;
    }

    /// <summary>A record read from JSON text, or null (with a warning) when the text is not a record.</summary>
    public static PlayerData? GetCloudData(string receiveData)
    {
        if (TryParse(receiveData, out PlayerData? record, out string problem)) return record;
        Runtime.Current.Log.Warning($"The player record received could not be read ({problem}).");
        return null;
    }

    /// <summary>Writes the record under "PlayerData" and saves stored settings, unless saving is off.</summary>
    public void Save()
    {
        if (!isSave) return;
        Runtime runtime = Runtime.Current;
        runtime.Settings.SetString(StorageKey, ToJson());
        runtime.Settings.Save();
        runtime.Log.Info("本地存档");
    }

    /// <summary>Deletes the stored record and turns saving off until a new record is made.</summary>
    public void ClearLocalData()
    {
        isSave = false;
        Runtime runtime = Runtime.Current;
        if (!runtime.Settings.HasKey(StorageKey)) return;
        runtime.Settings.DeleteKey(StorageKey);
        runtime.Settings.Save();
        runtime.Log.Info("清除本地存档");
    }

    /// <summary>The stored form: the property first, then the fields in declared order.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteBoolean(nameof(isDie), isDie);
            json.WriteBoolean(nameof(isSave), isSave);
            json.WriteString(nameof(palyerUpdateTime), DateText(palyerUpdateTime));
            json.WriteString(nameof(palyerUpdateWeekTime), DateText(palyerUpdateWeekTime));
            json.WriteNumber(nameof(playerLocalizeState), playerLocalizeState);
            json.WriteNumber(nameof(playerSyntheticBtnset), playerSyntheticBtnset);
            json.WriteString(nameof(playerLoginTime), DateText(playerLoginTime));
            json.WriteString(nameof(playerLogoutTime), DateText(playerLogoutTime));
            json.WriteBoolean(nameof(playerAudio1), playerAudio1);
            json.WriteBoolean(nameof(playerAudio2), playerAudio2);
            json.WriteBoolean(nameof(_isOpenAdvertPanel), _isOpenAdvertPanel);
            json.WriteNumber(nameof(Privacy), Privacy);
            json.WriteNumber(nameof(itemNum), itemNum);
            // The list holds scene objects, which have no stored form.
            json.WriteNull(nameof(itemList));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static string DateText(DateTime value) => value.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored record. Members missing from the text keep their creation defaults; a member of the
    /// wrong kind keeps its default too, with a warning. False when the text is not a JSON object.
    /// </summary>
    private static bool TryParse(string? text, out PlayerData record, out string problem)
    {
        record = null!;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text ?? "");
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            // Not JSON, or text holding half a surrogate pair.
            problem = ex.Message;
            return false;
        }
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"it is a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object";
                return false;
            }
            record = new PlayerData();
            List<string>? wrong = null;
            try
            {
                foreach (JsonProperty member in root.EnumerateObject())
                {
                    if (!record.Read(member.Name, member.Value)) (wrong ??= []).Add(member.Name);
                }
            }
            catch (InvalidOperationException ex)
            {
                // A member name holding half a surrogate pair, escaped.
                record = null!;
                problem = ex.Message;
                return false;
            }
            if (wrong is not null)
                Runtime.Current.Log.Warning($"The stored player record has members of the wrong kind, which keep their defaults: {string.Join(", ", wrong)}.");
        }
        problem = "";
        return true;
    }

    /// <summary>Sets one member from the stored text; false when the value is of the wrong kind. Unknown names are ignored.</summary>
    private bool Read(string name, JsonElement value)
    {
        switch (name)
        {
            case nameof(isDie):
                if (!TryBool(value, out bool die)) return false;
                isDie = die;
                return true;
            case nameof(isSave):
                if (!TryBool(value, out bool save)) return false;
                isSave = save;
                return true;
            case nameof(palyerUpdateTime): return ReadDate(value, ref palyerUpdateTime);
            case nameof(palyerUpdateWeekTime): return ReadDate(value, ref palyerUpdateWeekTime);
            case nameof(playerLocalizeState): return ReadInt(value, ref playerLocalizeState);
            case nameof(playerSyntheticBtnset): return ReadInt(value, ref playerSyntheticBtnset);
            case nameof(playerLoginTime): return ReadDate(value, ref playerLoginTime);
            case nameof(playerLogoutTime): return ReadDate(value, ref playerLogoutTime);
            case nameof(playerAudio1): return ReadBool(value, ref playerAudio1);
            case nameof(playerAudio2): return ReadBool(value, ref playerAudio2);
            case nameof(_isOpenAdvertPanel): return ReadBool(value, ref _isOpenAdvertPanel);
            case nameof(Privacy): return ReadInt(value, ref Privacy);
            case nameof(itemNum): return ReadInt(value, ref itemNum);
            default: return true;
        }
    }

    private static bool TryBool(JsonElement value, out bool parsed)
    {
        parsed = value.ValueKind == JsonValueKind.True;
        return value.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    private static bool ReadBool(JsonElement value, ref bool field)
    {
        if (!TryBool(value, out bool parsed)) return false;
        field = parsed;
        return true;
    }

    private static bool ReadInt(JsonElement value, ref int field)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int parsed)) return false;
        field = parsed;
        return true;
    }

    private static bool ReadDate(JsonElement value, ref DateTime field)
    {
        if (value.ValueKind != JsonValueKind.String) return false;
        string text;
        try
        {
            text = value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // Half a surrogate pair, escaped: no date.
            return false;
        }
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime parsed)) return false;
        field = parsed;
        return true;
    }
}
