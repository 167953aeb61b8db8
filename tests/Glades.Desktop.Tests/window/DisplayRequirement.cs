using System.Diagnostics.CodeAnalysis;
using Xunit;

namespace Glades.Desktop.Tests.Window;

/// <summary>
/// Window tests need a graphical display. Without one they are skipped with a one-line reason, so a
/// plain `dotnet test` passes its headless tests; test.sh sets <see cref="Variable"/> to 1, which makes
/// a missing display a failure, so a broken Xvfb never passes as green.
/// </summary>
internal static class DisplayRequirement
{
    public const string Variable = "GLADES_REQUIRE_DISPLAY";

    /// <summary>Skips the running test, or fails it when a display is required.</summary>
    [DoesNotReturn]
    public static void Missing(string what)
    {
        if (IsRequired(Environment.GetEnvironmentVariable))
        {
            Assert.Fail($"No graphical display ({what}), although {Variable}=1 asks for one.");
        }

        Assert.Skip($"No graphical display ({what}); window test skipped (bash test.sh runs it under Xvfb).");
    }

    internal static bool IsRequired(Func<string, string?> environment) => environment(Variable) is { Length: > 0 } value && value != "0";
}
