using System.Globalization;
using Engine.Storage;

namespace Game.menus;

/// <summary>
/// Reads the menus' stored settings defensively: the file may have been edited by hand or written by
/// another version. A value of the wrong kind is ignored, one out of range is clamped, each with a
/// warning naming the key, so a bad file never stops the game from starting.
/// </summary>
internal static class StoredSettingReader
{
    /// <summary>The int under <paramref name="key"/>, clamped to [min, max]; null when the key is missing or holds another kind.</summary>
    public static int? Int(SettingsStore store, string key, int min, int max)
    {
        if (!store.TryGetInt(key, out int value))
        {
            WarnKind(store, key, "a whole number");
            return null;
        }
        if (value >= min && value <= max) return value;
        int clamped = Math.Clamp(value, min, max);
        Warn($"Stored setting \"{key}\" is {value}, outside {min} to {max}; {clamped} is used instead.");
        return clamped;
    }

    /// <summary>The float under <paramref name="key"/>, clamped to [min, max]; null when the key is missing or holds another kind.</summary>
    public static float? Float(SettingsStore store, string key, float min, float max)
    {
        if (!store.TryGetFloat(key, out float value))
        {
            // An int is a fine number too (a hand-edited "0" for 0 dB).
            if (store.TryGetInt(key, out int whole)) value = whole;
            else
            {
                WarnKind(store, key, "a number");
                return null;
            }
        }
        if (value >= min && value <= max) return value;
        float clamped = Math.Clamp(value, min, max);
        Warn($"Stored setting \"{key}\" is {Text(value)}, outside {Text(min)} to {Text(max)}; {Text(clamped)} is used instead.");
        return clamped;
    }

    /// <summary>The int under <paramref name="key"/> when it is one of the allowed values; anything else is ignored with a warning.</summary>
    public static int? Choice(SettingsStore store, string key, int min, int max)
    {
        if (!store.TryGetInt(key, out int value))
        {
            WarnKind(store, key, "a whole number");
            return null;
        }
        if (value >= min && value <= max) return value;
        Warn($"Stored setting \"{key}\" is {value}, which is not one of {min} to {max}; it is ignored.");
        return null;
    }

    private static void WarnKind(SettingsStore store, string key, string kind)
    {
        if (store.HasKey(key)) Warn($"Stored setting \"{key}\" is not {kind}; it is ignored.");
    }

    internal static void Warn(string text) => Engine.Core.Runtime.Current.Log.Warning(text);

    private static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
