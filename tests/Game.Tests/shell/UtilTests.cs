/*
 * Tests the helpers in Util: short number texts, rounding, weighted and plain random draws, day
 * differences, line breaks and rectangles. The random helpers draw from the current Runtime, whose
 * fixed seed makes each test repeatable, so the number and order of draws matter wherever a
 * sequence is compared.
 */
using Engine.UI.Drawing;
using Game.shell;

namespace Game.Tests.shell;

public class UtilTests
{
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 7 });

    /// <summary>
    /// The number is divided by its unit and rounded: 1234567 / 1,000,000 = 1.234567 gives "1.23M",
    /// and 4.2e26 / 1e24 gives "420ad" with no trailing ".0". Values past the last unit fall back
    /// to exponent form, and negative ones are written without a unit.
    /// </summary>
    [Theory]
    [InlineData(1234567f, 2, "1.23M")]
    [InlineData(999f, 0, "999")]
    [InlineData(1000f, 0, "1K")]
    [InlineData(1500f, 1, "1.5K")]
    [InlineData(2675f, 2, "2.68K")]
    [InlineData(5e12f, 0, "5T")]
    [InlineData(4.2e26f, 1, "420ad")]
    [InlineData(1e28f, 2, "1E+28")]
    [InlineData(-5000f, 0, "-5000")]
    public void Numdispose_gives_a_short_text_with_the_unit_of_thousands(float number, int digits, string text) =>
        Assert.Equal(text, Util.Numdispose(number, digits));

    /// <summary>
    /// Halves go towards positive infinity, so -1.5 becomes -1 and 2.5 becomes 3, where Math.Round
    /// would by default give -2 and 2.
    /// </summary>
    [Theory]
    [InlineData(1.2345f, 2, 1.23f)]
    [InlineData(1.235f, 2, 1.24f)]
    [InlineData(-1.5f, 0, -1f)]
    [InlineData(2.5f, 0, 3f)]
    public void Round_takes_halves_up(float value, int digits, float rounded) => Assert.Equal(rounded, Util.Round(value, digits));

    public static TheoryData<int[], int[]> Weights => new()
    {
        { [0, 5, 0, 5], [1, 3] },
        { [3, 0], [0] },
        { [0, 0, 7], [2] },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void randByWeight_never_draws_an_entry_of_weight_zero(int[] weights, int[] drawn)
    {
        // The ids start at 100 while the expected results are 0 to 3, which shows that the draw
        // returns the position in the list and not the id.
        var whole = weights.Select((w, i) => (Id: 100 + i, Weight: w)).ToList();
        var fractional = weights.Select((w, i) => (Id: 100 + i, Weight: w * 0.1f, Number: 1)).ToList();
        var wholeSeen = new HashSet<int>();
        var fractionalSeen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            wholeSeen.Add(Util.randByWeight(whole));
            fractionalSeen.Add(Util.randByWeight(fractional));
        }
        Assert.Equal(drawn, wholeSeen.Order());
        // Weights below 1 are drawn too, which a draw from 1 to the total would miss.
        Assert.Equal(drawn, fractionalSeen.Order());
    }

    [Fact]
    public void randByWeight_follows_the_weights()
    {
        var counts = new int[3];
        // The weights add up to 10, so 30000 draws should give about 3000, 6000 and 21000. The
        // ranges below leave room for chance.
        for (int i = 0; i < 30000; i++) counts[Util.randByWeight([(1, 1), (2, 2), (3, 7)])]++;
        Assert.InRange(counts[0], 2600, 3400);
        Assert.InRange(counts[1], 5500, 6500);
        Assert.InRange(counts[2], 20200, 21800);
    }

    [Fact]
    public void randByWeight_with_nothing_to_draw_gives_minus_one()
    {
        Assert.Equal(-1, Util.randByWeight([(1, 0), (2, 0)]));
        Assert.Equal(-1, Util.randByWeight([(1, 0f, 3), (2, 0f, 3)]));
        Assert.Equal(-1, Util.randByWeight(new List<(int, int)>()));
        // A negative weight counts as nothing to draw, just like zero.
        Assert.Equal(-1, Util.randByWeight([(1, -4), (2, 0)]));
    }

    [Fact]
    public void Random_draws_keep_to_their_bounds_and_repeat_with_the_seed()
    {
        // The upper bound is exclusive, so 6 is not drawn. The list is filled at once, as the
        // first draws of this runtime, because the comparison at the end depends on that position
        // in the sequence.
        int[] ints = [.. Enumerable.Range(0, 2000).Select(_ => Util.randomInt(3, 6))];
        Assert.Equal([3, 4, 5], ints.Distinct().Order());
        Assert.All(Enumerable.Range(0, 2000), _ => Assert.InRange(Util.randomFloat(-1f, 1f), -1f, 1f));
        Assert.False(Util.getResultRandom(0f));
        Assert.True(Util.getResultRandom(100f));

        var list = Enumerable.Range(0, 20).ToList();
        Util.shuffle(list);
        // Sorting the shuffled list gives the start list again, so no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);

        // A fresh runtime with the same seed becomes the current one and draws the same numbers.
        _ = new Runtime(new RuntimeOptions { Seed = 7 });
        Assert.Equal(ints, Enumerable.Range(0, 2000).Select(_ => Util.randomInt(3, 6)));
    }

    [Fact]
    public void Days_texts_and_rectangles()
    {
        // Calendar dates are counted, not spans of 24 hours: two minutes across midnight make 1,
        // and 22 hours within one date make 0. The first date is subtracted from the second, so
        // going back gives a negative number.
        Assert.Equal(1, Util.getTimeSubDay(new DateTime(2023, 9, 19, 23, 59, 0), new DateTime(2023, 9, 20, 0, 1, 0)));
        Assert.Equal(-30, Util.getTimeSubDay(new DateTime(2023, 10, 1, 8, 0, 0), new DateTime(2023, 9, 1, 20, 0, 0)));
        Assert.Equal(0, Util.getTimeSubDay(new DateTime(2023, 9, 19, 1, 0, 0), new DateTime(2023, 9, 19, 23, 0, 0)));

        // The @ sign marks a line break in the text and becomes the platform's own newline.
        Assert.Equal("第一行" + Environment.NewLine + "第二行", Util.GetStringWithNewLine("第一行@第二行"));
        Assert.Equal("", Util.GetStringWithNewLine(""));
        Assert.Null(Util.GetStringWithNewLine(null));

        // The arguments are the centre and the size, and the corner follows from them: 1 - 4/2 =
        // -1 and 2 - 2/2 = 1.
        Assert.Equal(new Rect(-1f, 1f, 4f, 2f), Util.InitRect(new Vector2(1f, 2f), new Vector2(4f, 2f)));
    }
}
