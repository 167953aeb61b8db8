/*
 * Checks that a capture collects the lines logged while it is open and that Warnings leaves out
 * information lines.
 */
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Platform;

public class LogTests
{
    [Fact]
    public void CaptureSeesOnlyItsOwnFlow()
    {
        using var capture = Log.Capture();
        Log.Warning("w1");
        Log.Info("i1");
        Assert.Equal(["w1"], capture.Warnings);
        Assert.Equal(2, capture.Lines.Count);
    }
}
