namespace Game.language;

/// <summary>
/// The English line of every Chinese text the game shows, kept beside each other by where the text
/// appears (one partial file per area). A text with changing parts (a countdown, a key's name) is a
/// <see cref="TextPattern"/>. Whoever adds a Chinese text adds its line here; a test walks every label
/// of every panel and menu and finds any without one.
/// </summary>
public static partial class EnglishTexts
{
    // Made on first use: the areas' lines live in the other partial files, whose fields are set in no fixed order.
    private static Dictionary<string, string>? _table;
    private static TextPattern[]? _patterns;

    private static Dictionary<string, string> Table => _table ??= Build();

    private static TextPattern[] Patterns => _patterns ??= [.. AllPatterns().Select(p => new TextPattern(p.Chinese, p.English))];

    /// <summary>Every plain line, by its Chinese text.</summary>
    public static IReadOnlyDictionary<string, string> Lines => Table;

    /// <summary>The English of a whole text, without patterns.</summary>
    public static bool TryFind(string chinese, out string english) => Table.TryGetValue(chinese, out english!);

    /// <summary>The English of a text, plain or by a pattern (each changing part translated by <paramref name="part"/>); null when there is none.</summary>
    public static string? TryTranslate(string chinese, Func<string, string> part)
    {
        if (Table.TryGetValue(chinese, out string? english)) return english;
        foreach (TextPattern pattern in Patterns)
            if (pattern.TryTranslate(chinese, part) is { } matched) return matched;
        return null;
    }

    private static Dictionary<string, string> Build()
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string chinese, string english) in AllLines())
        {
            if (table.TryGetValue(chinese, out string? other) && other != english)
                throw new InvalidOperationException($"The text \"{chinese}\" has two English lines: \"{other}\" and \"{english}\".");
            table[chinese] = english;
        }
        return table;
    }

    private static IEnumerable<(string Chinese, string English)> AllLines() =>
        Shell.Concat(Panels).Concat(Menus).Concat(Controls).Concat(Hud).Concat(Rooms).Concat(NativeSide).Concat(Channel);

    private static IEnumerable<(string Chinese, string English)> AllPatterns() => TextPatterns;
}
