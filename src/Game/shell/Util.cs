using System.Globalization;
using Engine.Core;
using Engine.UI.Drawing;

namespace Game.shell;

/// <summary>
/// Shared helpers: random choices drawn from the runtime's seeded numbers (so a run with --seed repeats),
/// rounding, short number texts and line breaks in configured texts.
/// </summary>
public static class Util
{
    // 1 000 to the power of the index: K, M, B, T, then the letter pairs of idle games.
    private static readonly string[] Units = ["", "K", "M", "B", "T", "aa", "ab", "ac", "ad"];

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int randomInt(int min, int max) => Runtime.Current.Random.Range(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float randomFloat(float min, float max) => Runtime.Current.Random.Range(min, max);

    /// <summary>True with a chance of <paramref name="probability"/> percent.</summary>
    public static bool getResultRandom(float probability) => randomInt(1, 101) <= probability;

    /// <summary>
    /// The index of an entry drawn with the chance of its weight (the second element), or -1 when no
    /// entry weighs anything. An entry of weight 0 is never drawn.
    /// </summary>
    public static int randByWeight(IReadOnlyList<(int Id, int Weight)> list)
    {
        if (list is null) return -1;
        long total = 0;
        foreach ((int _, int weight) in list) total += Math.Max(weight, 0);
        if (total <= 0) return -1;
        // Whole weights: a whole draw from 1 to the total, both included.
        long r = 1 + (long)(Runtime.Current.Random.NextUInt() % (ulong)total);
        for (int i = 0; i < list.Count; i++)
        {
            int weight = Math.Max(list[i].Weight, 0);
            if (r <= weight) return i;
            r -= weight;
        }
        return -1;
    }

    /// <inheritdoc cref="randByWeight(IReadOnlyList{ValueTuple{int, int}})"/>
    public static int randByWeight(IReadOnlyList<(int Id, float Weight, int Number)> list)
    {
        if (list is null) return -1;
        float total = 0f;
        foreach ((int _, float weight, int _) in list) total += Weight(weight);
        if (!(total > 0f) || !float.IsFinite(total)) return -1;
        // Drawn from above 0 up to the total: a draw from 1 would never reach entries that weigh less than 1.
        float r = total * (1f - Runtime.Current.Random.NextFloat());
        for (int i = 0; i < list.Count; i++)
        {
            float weight = Weight(list[i].Weight);
            if (r <= weight) return i;
            r -= weight;
        }
        // Rounding can leave a sliver past the last entry: it belongs to the last that weighs anything.
        for (int i = list.Count - 1; i >= 0; i--)
            if (Weight(list[i].Weight) > 0f) return i;
        return -1;
    }

    private static float Weight(float weight) => weight > 0f && float.IsFinite(weight) ? weight : 0f;

    /// <summary>Puts the list in a random order, every order equally likely.</summary>
    public static void shuffle<T>(IList<T> list)
    {
        if (list is null) return;
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = randomInt(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Whole days from the date of <paramref name="d1"/> to the date of <paramref name="d2"/>; times of day do not count.</summary>
    public static int getTimeSubDay(DateTime d1, DateTime d2) => (d2.Date - d1.Date).Days;

    /// <summary>The text with every "@" turned into a line break (configured texts cannot hold one).</summary>
    public static string? GetStringWithNewLine(string? input) =>
        string.IsNullOrEmpty(input) ? input : input.Replace("@", Environment.NewLine, StringComparison.Ordinal);

    /// <summary>The rectangle of <paramref name="size"/> centred on <paramref name="center"/>.</summary>
    public static Rect InitRect(Vector2 center, Vector2 size) => new(center - size * 0.5f, size);

    /// <summary>The nearest value with <paramref name="digits"/> decimals, halves going up.</summary>
    public static float Round(float value, int digits)
    {
        float scale = MathF.Pow(10f, digits);
        return MathF.Floor(value * scale + 0.5f) / scale;
    }

    /// <summary>
    /// A short text for a large number: 1234567 with 2 decimals is "1.23M", 999 stays "999". Past the
    /// units ("K" … "ad", eight steps of 1 000) the plain number is given.
    /// </summary>
    public static string Numdispose(float tempNum_, int digits)
    {
        float n = tempNum_;
        int steps = 0;
        while (n >= 1000f)
        {
            n /= 1000f;
            steps++;
        }
        if (steps >= Units.Length) return tempNum_.ToString(CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}", Round(n, digits), Units[steps]);
    }
}
