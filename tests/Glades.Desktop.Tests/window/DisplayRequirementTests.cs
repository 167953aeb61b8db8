/*
 * Checks when a missing display must count as a failure, using a fake variable lookup.
 */
using Xunit;

namespace Glades.Desktop.Tests.Window;

public class DisplayRequirementTests
{
    /// <summary>
    /// The lookup gives null for other names, so reading a wrong variable fails the "1" and "yes"
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("yes", true)]
    public void OnlyASetNonZeroVariableMakesAMissingDisplayAFailure(string? value, bool required) =>
        Assert.Equal(required, DisplayRequirement.IsRequired(name => name == DisplayRequirement.Variable ? value : null));
}
