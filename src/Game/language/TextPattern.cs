using System.Text;

namespace Game.language;

/// <summary>
/// A text with changing parts, such as "{0} 秒后获得奖励", and its English, "Reward in {0} s". A text
/// matches when it holds the pattern's fixed pieces in order; the parts between them go into the
/// English, each translated itself when it is a known text (an action's name inside a sentence).
/// </summary>
public sealed class TextPattern
{
    private readonly string[] _pieces;
    private readonly int[] _slots;
    private readonly string[] _englishPieces;
    private readonly int[] _englishSlots;

    public TextPattern(string chinese, string english)
    {
        Chinese = chinese;
        English = english;
        (_pieces, _slots) = Split(chinese);
        (_englishPieces, _englishSlots) = Split(english);
        if (_slots.Length == 0) throw new ArgumentException($"The pattern \"{chinese}\" has no slot such as {{0}}; it belongs with the plain texts.", nameof(chinese));
        // Two slots side by side could split their text anywhere.
        for (int i = 1; i < _pieces.Length - 1; i++)
            if (_pieces[i].Length == 0) throw new ArgumentException($"The pattern \"{chinese}\" has two slots with nothing between them.", nameof(chinese));
        foreach (int slot in _englishSlots)
            if (Array.IndexOf(_slots, slot) < 0) throw new ArgumentException($"The English \"{english}\" of \"{chinese}\" uses {{{slot}}}, which the Chinese lacks.", nameof(english));
    }

    public string Chinese { get; }

    public string English { get; }

    /// <summary>The English for <paramref name="text"/>, or null when it does not match; <paramref name="part"/> translates each changing part.</summary>
    public string? TryTranslate(string text, Func<string, string> part)
    {
        if (!text.StartsWith(_pieces[0], StringComparison.Ordinal) || !text.EndsWith(_pieces[^1], StringComparison.Ordinal)) return null;
        int end = text.Length - _pieces[^1].Length;
        int at = _pieces[0].Length;
        if (end < at) return null;
        var values = new string[_slots.Length];
        for (int i = 0; i < _slots.Length; i++)
        {
            int next = i == _slots.Length - 1 ? end : text.IndexOf(_pieces[i + 1], at, end - at, StringComparison.Ordinal);
            if (next < 0) return null;
            values[i] = text[at..next];
            at = next + _pieces[i + 1].Length;
        }
        var english = new StringBuilder(_englishPieces[0]);
        for (int i = 0; i < _englishSlots.Length; i++)
        {
            english.Append(part(values[Array.IndexOf(_slots, _englishSlots[i])]));
            english.Append(_englishPieces[i + 1]);
        }
        return english.ToString();
    }

    /// <summary>"a{0}b{1}c" → pieces "a", "b", "c" and slots 0, 1.</summary>
    private static (string[] Pieces, int[] Slots) Split(string template)
    {
        var pieces = new List<string>();
        var slots = new List<int>();
        int at = 0;
        while (true)
        {
            int open = template.IndexOf('{', at);
            if (open < 0) break;
            int close = template.IndexOf('}', open);
            if (close < 0 || !int.TryParse(template.AsSpan(open + 1, close - open - 1), out int slot))
                throw new ArgumentException($"The pattern text \"{template}\" has a \"{{\" that does not start a slot such as {{0}}.", nameof(template));
            pieces.Add(template[at..open]);
            slots.Add(slot);
            at = close + 1;
        }
        pieces.Add(template[at..]);
        return ([.. pieces], [.. slots]);
    }
}
