using System.Globalization;
using System.Text;
using Engine.Logging;

namespace Engine.Input;

/// <summary>
/// The bindings a player changed, as text to store and read back: one entry per changed control,
/// "Map/Action binding part default new" (for example "Player/Jump 1 0 &lt;Gamepad&gt;/buttonSouth
/// &lt;Gamepad&gt;/buttonNorth"), entries separated by ";". The default is written too, so an entry made
/// for bindings that have since changed is recognised and left out rather than applied to the wrong one.
/// </summary>
public static class BindingOverrides
{
    private const char Separator = ';';

    /// <summary>Every changed control of every map in <paramref name="set"/>; empty when none changed.</summary>
    public static string Write(ActionSet set)
    {
        var text = new StringBuilder();
        foreach (ActionMap map in set.Maps)
            foreach (InputAction action in map.Actions)
                for (int i = 0; i < action.Bindings.Count; i++)
                {
                    Binding now = action.Bindings[i], made = action.DefaultBindings[i];
                    for (int part = 0; part < now.PartCount; part++)
                    {
                        if (string.Equals(now.GetPath(part), made.GetPath(part), StringComparison.Ordinal)) continue;
                        if (text.Length > 0) text.Append(Separator);
                        text.Append(CultureInfo.InvariantCulture, $"{map.Name}/{action.Name} {i} {part} {made.GetPath(part)} {now.GetPath(part)}");
                    }
                }
        return text.ToString();
    }

    /// <summary>
    /// Applies stored entries to <paramref name="set"/>. An entry that cannot be used (damaged, for an
    /// action or binding that no longer exists, made for another default, or naming no button) is left
    /// out with a warning, and that control keeps its default. Returns how many were applied.
    /// </summary>
    public static int Apply(ActionSet set, string? text, Log log)
    {
        if (string.IsNullOrWhiteSpace(text)) return 0;
        int applied = 0;
        foreach (string raw in text.Split(Separator))
        {
            string entry = raw.Trim();
            if (entry.Length == 0) continue;
            string? problem = TryApply(set, entry);
            if (problem is null) applied++;
            else log.Warning($"The stored binding \"{entry}\" is not usable: {problem}; that control keeps its default.");
        }
        return applied;
    }

    private static string? TryApply(ActionSet set, string entry)
    {
        string[] fields = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length != 5) return "it should be \"Map/Action binding part default new\"";
        int slash = fields[0].IndexOf('/');
        if (slash <= 0) return $"\"{fields[0]}\" is not an action named with its map";
        ActionMap? map = set.Find(fields[0][..slash]);
        string name = fields[0][(slash + 1)..];
        if (map is null || !map.Contains(name)) return $"there is no input action \"{fields[0]}\"";
        InputAction action = map.FindAction(name)!;
        if (!int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index >= action.Bindings.Count)
            return $"\"{fields[1]}\" is not one of its {action.Bindings.Count} bindings";
        Binding made = action.DefaultBindings[index];
        if (!int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out int part) || part >= made.PartCount)
            return $"\"{fields[2]}\" is not a part of its binding {made}";
        if (!string.Equals(made.GetPath(part), fields[3], StringComparison.OrdinalIgnoreCase))
            return $"it was made for \"{fields[3]}\", but that control is now \"{made.GetPath(part)}\"";
        if (!BindingPath.IsButton(fields[4])) return $"\"{fields[4]}\" is not a button";
        if (BindingPath.Scheme(fields[4]) != BindingPath.Scheme(made.GetPath(part)))
            return $"\"{fields[4]}\" is not on the same device as \"{fields[3]}\"";
        return action.ChangeBinding(index, part, fields[4]) ? null : $"\"{fields[4]}\" cannot take the place of \"{fields[3]}\"";
    }
}
