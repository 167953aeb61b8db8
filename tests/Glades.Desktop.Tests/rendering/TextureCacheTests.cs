using Glades.Desktop.Rendering;
using Xunit;

namespace Glades.Desktop.Tests.Rendering;

public class TextureCacheTests
{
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
}
