namespace Game.language;

/// <summary>Tells Chinese writing from the rest: a text with any of it still needs an English line.</summary>
public static class ChineseText
{
    /// <summary>CJK ideographs, CJK punctuation (、。「」《》) and full-width forms (：！（）).</summary>
    public static bool IsChinese(char c) => c is (>= '\u3000' and <= '\u303F') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    public static bool Contains(string text)
    {
        foreach (char c in text)
            if (IsChinese(c)) return true;
        return false;
    }
}
