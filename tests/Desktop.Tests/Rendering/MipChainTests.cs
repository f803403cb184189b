using Desktop.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(512, 512, 10)]
    [InlineData(256, 64, 9)]
    [InlineData(3, 5, 3)]
    [InlineData(1, 1, 1)]
    public void A_chain_runs_down_to_one_pixel(int width, int height, int levels) => Assert.Equal(levels, MipChain.Levels(width, height));

    public static TheoryData<int, int, byte[], byte[]> Halvings => new()
    {
        // Each target pixel is the rounded average of the two by two below it.
        { 2, 2, [0, 100, 200, 255], [139] },
        // A side of one pixel is read twice; an odd last row or column falls away, as the card's own levels do.
        { 1, 4, [0, 10, 20, 31], [5, 26] },
        { 3, 3, [40, 80, 255, 120, 160, 255, 255, 255, 255], [100] },
    };

    [Theory]
    [MemberData(nameof(Halvings))]
    public void Halving_averages_each_two_by_two(int width, int height, byte[] source, byte[] expected)
    {
        int targetWidth = Math.Max(1, width / 2), targetHeight = Math.Max(1, height / 2);
        byte[] target = new byte[targetWidth * targetHeight];
        MipChain.Halve(source, width, height, target, targetWidth, targetHeight, channels: 1);
        Assert.Equal(expected, target);
    }

    [Fact]
    public void Channels_are_averaged_apart()
    {
        byte[] target = new byte[2];
        MipChain.Halve([255, 0, 255, 0, 255, 0, 255, 0], 2, 2, target, 1, 1, channels: 2);
        Assert.Equal([255, 0], target);
    }
}
