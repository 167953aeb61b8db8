/*
 * Passes whenever the test project compiles and the runner can load it.
 */
using Xunit;

namespace Glades.Desktop.Tests;

public class PlaceholderTests
{
    [Fact]
    public void Builds() => Assert.True(true);
}
