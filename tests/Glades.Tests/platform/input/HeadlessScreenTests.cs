/*
 * Checks that HeadlessScreen.SetResolution takes a usable size and turns down others, leaving the
 * screen as it was.
 */
using Glades.Platform;
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.Platform.Input;

public class HeadlessScreenTests
{
    /// <summary>
    /// SizeInRangeIsTaken accepts 10240 as a width with height 4320, so the refusal of 10240x10240
    /// shows that a fitting width is not enough by itself.
    /// </summary>
    [Theory]
    [InlineData(0, 600)]
    [InlineData(800, -1)]
    [InlineData(63, 600)]
    [InlineData(800, 16385)]
    [InlineData(16384, 16384)]
    [InlineData(10240, 10240)]
    public void SizeOutOfRangeIsRefusedWithAWarning(int width, int height)
    {
        using var cap = Log.Capture();
        var screen = new HeadlessScreen();

        screen.SetResolution(width, height, true);

        // Nothing of a refused call sticks: full screen stays false although true was passed.
        Assert.Equal((1280, 720, false), (screen.Width, screen.Height, screen.IsFullScreen));
        Assert.Single(cap.Warnings, w => w.Contains($"{width}x{height}", StringComparison.Ordinal));
    }

    [Fact]
    public void SizeInRangeIsTaken()
    {
        var screen = new HeadlessScreen();

        screen.SetResolution(1920, 1080, true);

        Assert.Equal((1920, 1080, true), (screen.Width, screen.Height, screen.IsFullScreen));

        // The largest screens players have.
        screen.SetResolution(7680, 4320, true);
        Assert.Equal((7680, 4320), (screen.Width, screen.Height));
        screen.SetResolution(10240, 4320, true);
        Assert.Equal((10240, 4320), (screen.Width, screen.Height));
    }
}
