using System.Text;
using CsCheck;

namespace Reliability.Tests.Fuzz;

/// <summary>Text an outside source may send: random characters, and mutations of well-formed examples.</summary>
public static class FuzzText
{
    /// <summary>Characters where parsers trip: JSON punctuation, quotes, escapes, digits, signs, spaces, line ends, controls, halves of surrogate pairs.</summary>
    private static readonly char[] Awkward =
        ['{', '}', '[', ']', '"', ':', ',', '\\', 'u', 'd', '8', '0', '0', '-', '+', 'e', '.', ' ', '\t', '\n', '\r', '\0', '#',
         '\uD800', '\uDC00', '\uFFFD', '\u00A0', '饥', 'x', '1', '9'];

    /// <summary>Any text: any char, surrogate halves included, up to 200 of them, mostly awkward ones.</summary>
    public static readonly Gen<string> Random =
        Gen.Frequency((1, Gen.Char), (2, Gen.OneOf(Awkward)), (1, Gen.Char['a', 'z']))
            .Array[0, 200].Select(chars => new string(chars));

    /// <summary>
    /// <paramref name="examples"/> changed by one to eight edits: a cut, a char inserted, replaced or
    /// deleted, a stretch repeated or dropped, a number made huge, an escape made half a surrogate pair.
    /// </summary>
    public static Gen<string> Mutated(params string[] examples) =>
        Gen.Select(Gen.OneOf(examples), Gen.Int[0, int.MaxValue].Array[1, 8], Gen.OneOf(Awkward).Array[8],
            (text, edits, chars) => Mutate(text, edits, chars));

    /// <summary>Random text and mutated <paramref name="examples"/>, half and half.</summary>
    public static Gen<string> Any(params string[] examples) => Gen.Frequency((1, Random), (1, Mutated(examples)));

    /// <summary>What a member's value may be swapped for: each of the wrong kind somewhere.</summary>
    private static readonly string[] Values =
        ["null", "\"\"", "1e39", "-1", "2147483648", "[]", "{}", "true", "\"\\ud800\"", "[null]", "{\"a\":null}", "0.5", "\"x\""];

    private static string Mutate(string text, int[] edits, char[] chars)
    {
        var s = new StringBuilder(text);
        for (int i = 0; i < edits.Length; i++)
        {
            int r = edits[i];
            int at = s.Length == 0 ? 0 : (r >> 4) % (s.Length + 1);
            int span = Math.Min(1 + (r >> 12) % 16, s.Length - at);
            char c = chars[i % chars.Length];
            if ((r & 16) != 0 && SwapValue(s, at, Values[(r >> 8) % Values.Length])) continue;
            switch (r & 15)
            {
                case 0: s.Length = at; break;
                case 1 or 2: s.Insert(at, c); break;
                case 3 or 4: if (at < s.Length) s[at] = c; break;
                case 5: if (span > 0) s.Remove(at, span); break;
                case 6: if (span > 0) s.Insert(at, s.ToString(at, span)); break;
                case 7: s.Insert(at, "1e39"); break;
                case 8: s.Insert(at, "99999999999999999999"); break;
                case 9: s.Insert(at, "\\ud800"); break;
                case 10: s.Insert(at, "null"); break;
                case 11: s.Insert(at, "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[["); break;
                case 12: s.Insert(at, "-0"); break;
                case 13: s.Insert(at, "\"\":"); break;
                case 14: s.Insert(at, " true"); break;
                default: if (at < s.Length) s[at] = (char)(s[at] ^ (1 << (r >> 20) % 16)); break;
            }
        }
        return s.ToString();
    }

    /// <summary>Replaces the value after the first ':' at or after <paramref name="at"/>, keeping the text well formed where it was.</summary>
    private static bool SwapValue(StringBuilder s, int at, string value)
    {
        string text = s.ToString();
        int colon = text.IndexOf(':', Math.Min(at, text.Length));
        if (colon < 0) return false;
        int start = colon + 1;
        int depth = 0;
        bool quoted = false;
        int end = start;
        for (; end < text.Length; end++)
        {
            char c = text[end];
            if (quoted)
            {
                if (c == '\\') end++;
                else if (c == '"') quoted = false;
                continue;
            }
            if (c == '"') quoted = true;
            else if (c is '{' or '[') depth++;
            else if (c is '}' or ']' && depth-- == 0) break;
            else if (c == ',' && depth == 0) break;
        }
        s.Remove(start, Math.Min(end, text.Length) - start).Insert(start, value);
        return true;
    }
}
