/*
 * Checks the pixel arithmetic of TextureCache on plain byte arrays with four bytes per pixel:
 * multiplying colour by alpha, and halving a picture into its next smaller level.
 */
using Glades.Desktop.Rendering;
using Xunit;

namespace Glades.Desktop.Tests.Rendering;

public class TextureCacheTests
{
    /// <summary>
    /// Colour becomes colour × alpha / 255, so 200 at alpha 51 gives 40; alpha itself is unchanged.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]
    [InlineData(200, 100, 50, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 128, 128, 128, 128)]
    [InlineData(200, 100, 50, 51, 40, 20, 10)]
    public void UploadMultipliesColourByAlpha(byte r, byte g, byte b, byte a, byte er, byte eg, byte eb)
    {
        var target = new byte[4];

        TextureCache.Premultiply([r, g, b, a], target);

        Assert.Equal(new[] { er, eg, eb, a }, target);
    }

    [Fact]
    public void AHalvedLevelAveragesEachTwoByTwoBlock()
    {
        // 3 x 2 pixels of one channel value each (all four channels alike): 10 20 30 / 50 60 70.
        byte[] px = [10, 20, 30, 50, 60, 70];
        var source = px.SelectMany(v => new[] { v, v, v, v }).ToArray();
        var target = new byte[source.Length];

        var (w, h) = TextureCache.HalveInto(source, 3, 2, target);

        // The odd third column is left out: (10 + 20 + 50 + 60) / 4 = 35, without 30 and 70.
        Assert.Equal((1, 1), (w, h));
        Assert.Equal(new byte[] { 35, 35, 35, 35 }, target[..4]);
    }

    /// <summary>
    /// Halving 1 would give 0 and an empty level, so a side stops at 1 while 9 becomes 4. Uniform
    /// 200 must stay 200, which fails if missing neighbours count as zero.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 1, 4)]
    [InlineData(9, 1, 4, 1)]
    [InlineData(1, 1, 1, 1)]
    public void ASideOfOneStaysOne(int width, int height, int halvedWidth, int halvedHeight)
    {
        var source = Enumerable.Repeat((byte)200, width * height * 4).ToArray();
        var target = new byte[source.Length];

        var size = TextureCache.HalveInto(source, width, height, target);

        Assert.Equal((halvedWidth, halvedHeight), size);
        Assert.All(target[..(halvedWidth * halvedHeight * 4)], b => Assert.Equal(200, b));
    }
}
