using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

public sealed partial class SettingsStore
{
    private void Load(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return;
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            MoveAside(path, ex.Message);
            return;
        }
        try
        {
            Parse(text);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            _values.Clear();
            MoveAside(path, ex.Message);
        }
    }

    private void Parse(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out JsonElement values)
            || values.ValueKind != JsonValueKind.Object)
            throw new FormatException("it has no \"values\" object");
        foreach (JsonProperty entry in values.EnumerateObject())
        {
            JsonElement e = entry.Value;
            if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{entry.Name}\" is not an object");
            if (e.TryGetProperty("int", out JsonElement i))
                _values[entry.Name] = new StoredValue(StoredKind.Int, i.GetInt32(), 0f, null);
            else if (e.TryGetProperty("float", out JsonElement f))
                _values[entry.Name] = new StoredValue(StoredKind.Float, 0, f.GetSingle(), null);
            else if (e.TryGetProperty("string", out JsonElement s))
                _values[entry.Name] = new StoredValue(StoredKind.String, 0, 0f, s.GetString() ?? "");
            else throw new FormatException($"\"{entry.Name}\" has no int, float or string");
        }
    }

    private void MoveAside(string path, string reason)
    {
        string aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, overwrite: true);
            _log.Warning($"Stored settings in {path} could not be read ({reason}); the file was moved to {aside} and the game starts from defaults.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Stored settings in {path} could not be read ({reason}) nor moved aside ({ex.Message}); the game starts from defaults.");
        }
    }

    /// <summary>
    /// The folder stored settings live in: the value of HUNGRY_ROOMS_SETTINGS_DIR when set, else the
    /// user's configuration folder (XDG_CONFIG_HOME or ~/.config on Linux, AppData on Windows) + "hungry-rooms".
    /// </summary>
    public static string DefaultDirectory()
    {
        string? overridden = Environment.GetEnvironmentVariable(DirectoryVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return overridden;
        string? xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        string baseDirectory = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDirectory))
            baseDirectory = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(baseDirectory, "hungry-rooms");
    }

    /// <summary>The environment variable that moves the settings folder.</summary>
    public const string DirectoryVariable = "HUNGRY_ROOMS_SETTINGS_DIR";
}
