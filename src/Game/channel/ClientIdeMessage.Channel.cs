using System.Text.Json;

namespace Game.channel;

public partial class ClientIdeMessage
{
    /// <summary>
    /// The channel information: an empty text keeps the current fields; otherwise each key sets its field and
    /// a missing, mistyped or unknown value gives the field's default (logged unless missing). Then the
    /// pending channel callback gets the result.
    /// </summary>
    public void callChannel(string info)
    {
        if (string.IsNullOrEmpty(info)) Log.Info("使用默认参数");
        else ReadChannel(info);

        if (ActionCh is null) return;
        var channel = new ChannelObj(initChannel, platform, mail, moreGames, ysclBtn, showMail, showAdIcon, showLogout, showExit);
        Log.Info(channel.ToString());
        Action<ChannelObj> pending = ActionCh;
        ActionCh = null;
        Run(() => pending(channel), nameof(callChannel));
    }

    private void ReadChannel(string info)
    {
        ResetChannel();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(info);
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            // Text that is no JSON, or holds half a surrogate pair (a text cut inside an emoji).
            Log.Warning($"The channel information is not JSON ({ex.Message}); the defaults are used.");
            return;
        }
        try
        {
            ReadEntries(document.RootElement);
        }
        catch (InvalidOperationException ex)
        {
            // A key that is no text (half a surrogate pair, escaped).
            ResetChannel();
            Log.Warning($"The channel information cannot be read ({ex.Message}); the defaults are used.");
        }
        finally
        {
            document.Dispose();
        }
    }

    private void ResetChannel()
    {
        initChannel = Channel.Null;
        mail = "";
        moreGames = ysclBtn = showMail = showAdIcon = showExit = showLogout = false;
        platform = Platform.Null;
    }

    private void ReadEntries(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            Log.Warning("The channel information is not a JSON object; the defaults are used.");
            return;
        }
        foreach (JsonProperty entry in root.EnumerateObject())
        {
            JsonElement v = entry.Value;
            switch (entry.Name)
            {
                case "channelName": initChannel = ReadName(entry.Name, v, Channel.Null); break;
                case "platform": platform = ReadName(entry.Name, v, Platform.Null); break;
                case "mail":
                    if (TryText(v, out string text)) mail = text;
                    else Mistyped(entry.Name, v, "a text", "\"\"");
                    break;
                case "moreGames": moreGames = ReadSwitch(entry.Name, v); break;
                case "ysclBtn": ysclBtn = ReadSwitch(entry.Name, v); break;
                case "showMail": showMail = ReadSwitch(entry.Name, v); break;
                case "showAdIcon": showAdIcon = ReadSwitch(entry.Name, v); break;
                case "showExit": showExit = ReadSwitch(entry.Name, v); break;
                case "showLogout": showLogout = ReadSwitch(entry.Name, v); break;
            }
        }
    }

    private bool ReadSwitch(string key, JsonElement value)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        Mistyped(key, value, "true or false", "false");
        return false;
    }

    /// <summary>An enumeration value by its exact name; numbers and unknown names give the fallback.</summary>
    private TEnum ReadName<TEnum>(string key, JsonElement value, TEnum fallback) where TEnum : struct, Enum
    {
        if (!TryText(value, out string name))
        {
            Mistyped(key, value, "a name", fallback.ToString());
            return fallback;
        }
        foreach (TEnum candidate in Enum.GetValues<TEnum>())
            if (candidate.ToString() == name) return candidate;
        Log.Warning($"The channel information names an unknown {key} \"{name}\"; {fallback} is used.");
        return fallback;
    }

    /// <summary>A JSON text as a string; false for anything else, and for text holding half a surrogate pair.</summary>
    private static bool TryText(JsonElement value, out string text)
    {
        text = "";
        if (value.ValueKind != JsonValueKind.String) return false;
        try
        {
            text = value.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private void Mistyped(string key, JsonElement value, string expected, string fallback) =>
        Log.Warning($"The channel information's \"{key}\" should be {expected}, not {value.GetRawText()}; {fallback} is used.");
}
