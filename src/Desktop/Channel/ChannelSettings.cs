using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Logging;

namespace Desktop.Channel;

/// <summary>
/// The channel information the desktop's native side answers with, kept in <see cref="FileName"/> beside
/// the stored settings so that it can be changed by hand. A missing file is written with the defaults;
/// a damaged one is left alone and the defaults are used, with one warning.
/// </summary>
public sealed record ChannelSettings
{
    public const string FileName = "channel.json";

    [JsonPropertyName("channelName")] public string ChannelName { get; init; } = "other";
    [JsonPropertyName("platform")] public string Platform { get; init; } = "Pc";
    [JsonPropertyName("mail")] public string Mail { get; init; } = "";
    [JsonPropertyName("moreGames")] public bool MoreGames { get; init; } = true;
    [JsonPropertyName("ysclBtn")] public bool PrivacyButton { get; init; } = true;
    [JsonPropertyName("showMail")] public bool ShowMail { get; init; }
    [JsonPropertyName("showAdIcon")] public bool ShowAdIcon { get; init; }
    [JsonPropertyName("showExit")] public bool ShowExit { get; init; } = true;
    [JsonPropertyName("showLogout")] public bool ShowLogout { get; init; }

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The text the native side sends to the game's receiver.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>The settings in <paramref name="directory"/>; null (settings kept in memory) gives the defaults.</summary>
    public static ChannelSettings Load(string? directory, Log log)
    {
        if (directory is null) return new ChannelSettings();
        string path = Path.Combine(directory, FileName);
        if (!File.Exists(path))
        {
            var defaults = new ChannelSettings();
            TryWrite(path, defaults, log);
            return defaults;
        }
        try
        {
            ChannelSettings? read = JsonSerializer.Deserialize<ChannelSettings>(File.ReadAllText(path), Options);
            if (read is not null && read.ChannelName is not null && read.Platform is not null && read.Mail is not null) return read;
            log.Warning($"The channel settings in {path} are not a JSON object with the expected fields; the defaults are used.");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"The channel settings in {path} cannot be read ({ex.Message}); the defaults are used.");
        }
        return new ChannelSettings();
    }

    private static void TryWrite(string path, ChannelSettings settings, Log log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, settings.ToJson() + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The channel settings could not be written to {path} ({ex.Message}); the defaults are used.");
        }
    }
}
