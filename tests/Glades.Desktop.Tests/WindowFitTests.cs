/*
 * Checks that WindowFit.OnScreen keeps a size the screen can hold and otherwise shrinks it.
 */
using Glades.Desktop.Window;
using Xunit;

namespace Glades.Desktop.Tests;

public class WindowFitTests
{
    /// <summary>
    /// On 1024x768 only the width is too large, yet both sides shrink: 90% of 1024 gives 921, 85%
    /// of 768 gives 652.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(1280, 720, 1024, 768, 921, 652)]
    [InlineData(1280, 720, 1366, 768, 1280, 720)]
    [InlineData(1280, 720, 800, 600, 720, 510)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    public void TheWindowOpensWithinTheScreenItIsOn(int width, int height, int screenWidth, int screenHeight, int expectedWidth, int expectedHeight) =>
        Assert.Equal((expectedWidth, expectedHeight), WindowFit.OnScreen(width, height, screenWidth, screenHeight));
}
