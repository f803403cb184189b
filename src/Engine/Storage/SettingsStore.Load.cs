/*
 * Fills the store from its file when the constructor runs, and works out the folder such a file
 * belongs in. Load sweeps leftover temporaries, reads the text and passes it to Parse, which
 * writes straight into _values rather than through Set, so loading leaves HasUnsavedChanges false.
 * Failures end in MoveAside, which renames the file and logs instead of throwing.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Storage;

public sealed partial class SettingsStore
{
    private void Load(string path)
    {
        // Done before the read so that leftovers go even when the settings file itself is missing,
        // as after a first save that was cut short.
        RemoveStaleTemporaries(path);
        string text;
        try
        {
            // Read straight away: asking whether the file exists answers no for a folder the player may not read.
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            // No file yet is an ordinary first run: the store stays empty and nothing is logged.
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            MoveAside(path, ex.Message);
            return;
        }
        // JsonException means broken syntax; FormatException comes from Parse's own checks or a
        // number that does not fit an int; InvalidOperationException comes from a value of the
        // wrong JSON type, such as "int": "5".
        try
        {
            Parse(text);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            // Parse adds entries as it goes, so a bad third entry would otherwise leave the first
            // two loaded.
            _values.Clear();
            MoveAside(path, ex.Message);
        }
    }

    private void Parse(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text);
        JsonElement root = document.RootElement;
        // The kind is tested first because TryGetProperty throws on anything but an object. The
        // "version" number is not checked.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("values", out JsonElement values)
            || values.ValueKind != JsonValueKind.Object)
            throw new FormatException("it has no \"values\" object");
        // A key that appears twice keeps its last value.
        foreach (JsonProperty entry in values.EnumerateObject())
        {
            JsonElement e = entry.Value;
            if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{entry.Name}\" is not an object");
            // The first of int, float and string that is present decides the kind; other
            // properties are ignored.
            if (e.TryGetProperty("int", out JsonElement i))
                _values[entry.Name] = new StoredValue(StoredKind.Int, i.GetInt32(), 0f, null);
            else if (e.TryGetProperty("float", out JsonElement f))
            {
                float value = f.GetSingle();
                // A number such as 1e39 reads as infinity rather than throwing, so only this entry
                // is skipped and the rest still load.
                if (float.IsFinite(value)) _values[entry.Name] = new StoredValue(StoredKind.Float, 0, value, null);
                else _log.Warning($"Stored setting \"{entry.Name}\" holds {f.GetRawText()}, beyond what a float holds; it keeps its default.");
            }
            else if (e.TryGetProperty("string", out JsonElement s))
                _values[entry.Name] = new StoredValue(StoredKind.String, 0, 0f, s.GetString() ?? "");
            else throw new FormatException($"\"{entry.Name}\" has no int, float or string");
        }
    }

    private void MoveAside(string path, string reason)
    {
        string stamp = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            // Never over an earlier copy: two damaged files met within a second each keep theirs.
            for (int copy = 1; ; copy++)
            {
                // The first copy has the bare stamp, later ones end in -2, -3 and so on.
                string aside = copy == 1 ? stamp : stamp + "-" + copy.ToString(CultureInfo.InvariantCulture);
                if (File.Exists(aside) || Directory.Exists(aside)) continue;
                // If the name is taken after the check above, this throws and the file stays where
                // it is.
                File.Move(path, aside, overwrite: false);
                _log.Warning($"Stored settings in {path} could not be read ({reason}); the file was moved to {aside} and the game starts from defaults.");
                return;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Stored settings in {path} could not be read ({reason}) nor moved aside ({ex.Message}); the game starts from defaults.");
        }
    }

    /// <summary>Deletes the temporary files of saves that a run ended in the middle of (their process is gone).</summary>
    private static void RemoveStaleTemporaries(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (folder is null) return;
        try
        {
            string prefix = Path.GetFileName(path) + TemporarySuffix;
            foreach (string temporary in Directory.EnumerateFiles(folder, prefix + "*"))
            {
                // What follows the prefix is the saving process's id: "settings.json.tmp-4321"
                // gives "4321". A suffix that is not all digits has no owner to wait for and is
                // deleted.
                string owner = Path.GetFileName(temporary)[prefix.Length..];
                if (int.TryParse(owner, NumberStyles.None, CultureInfo.InvariantCulture, out int process) && IsRunning(process)) continue;
                TryDelete(temporary);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // A folder that cannot be listed is reported when the file is read.
        }
    }

    private static bool IsRunning(int process)
    {
        try
        {
            // GetProcessById throws ArgumentException when no process has the id. An id since
            // reused by another program counts as running, so that temporary is kept.
            using var running = System.Diagnostics.Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            return false;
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
        // A relative XDG_CONFIG_HOME is ignored. DoNotVerify returns the path even if the folder
        // does not exist yet; Save creates it.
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
