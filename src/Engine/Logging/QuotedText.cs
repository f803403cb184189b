using System.Globalization;
using System.Text;

namespace Engine.Logging;

/// <summary>Outside text as a message shows it: in quotes, on one line, and not longer than a reader needs.</summary>
public static class QuotedText
{
    /// <summary>The longest part of a word that a message quotes by default.</summary>
    public const int WordLength = 40;

    /// <summary>
    /// <paramref name="text"/> in double quotes with control characters (line breaks too) escaped as \uXXXX,
    /// cut after <paramref name="length"/> characters with "…".
    /// </summary>
    public static string Of(string? text, int length = WordLength)
    {
        text ??= "";
        var quoted = new StringBuilder("\"");
        int shown = Math.Min(text.Length, length);
        for (int i = 0; i < shown; i++)
        {
            char c = text[i];
            if (char.IsControl(c)) quoted.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else quoted.Append(c);
        }
        if (text.Length > shown) quoted.Append('…');
        return quoted.Append('"').ToString();
    }
}
