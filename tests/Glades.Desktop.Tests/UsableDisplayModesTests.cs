/*
 * Filters modes for a 1920 by 1080 display: 3840x2160 is too large, 20x20 is dropped although it
 * fits, and the rest keep their order.
 */
using Glades.Desktop.Window;
using Xunit;

namespace Glades.Desktop.Tests;

public class UsableDisplayModesTests
{
    [Fact]
    public void OnlyModesThatFitTheDisplayAreUsableInTheirOrder()
    {
        var modes = new[] { (1920, 1080), (1280, 720), (3840, 2160), (1280, 1024), (800, 600), (20, 20) };

        var usable = UsableDisplayModes.Of(modes, 1920, 1080);

        Assert.Equal([(1920, 1080), (1280, 720), (1280, 1024), (800, 600)], usable.Select(m => (m.Width, m.Height)));
    }
}
