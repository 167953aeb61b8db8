/*
 * Tests the step from a stored link setting to an opened web address. The first test checks the
 * parsing rule alone, the second calls each link handler directly, and the third clicks a real
 * button with settings that must be refused. A recording link opener stands in for the browser, so
 * nothing is opened outside the test.
 */
using Glades.Menus;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>A link button opens only an http or https address that is its setting, and an empty setting nothing.</summary>
public class LinkTests
{
    /// <summary>
    /// Outer spaces are trimmed and the address is normalised: scheme and host become lower case,
    /// while the path keeps its case. Anything without an http or https scheme and a host gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page?x=1", "https://example.org/page?x=1")]
    [InlineData("  http://example.org  ", "http://example.org/")]
    [InlineData("HTTPS://EXAMPLE.ORG/A", "https://example.org/A")]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("example.org", null)]
    [InlineData("ftp://example.org/file", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("-h", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("http://", null)]
    public void OnlyAbsoluteHttpAndHttpsAddressesAreWebAddresses(string text, string? address) =>
        Assert.Equal(address, Links.WebAddress(text)?.AbsoluteUri);

    [Theory]
    [InlineData(nameof(MainMenuButtons.GetBrackwold), MainMenuButtons.StoreLinkKey)]
    [InlineData(nameof(MainMenuButtons.GetSecondStorePage), MainMenuButtons.SecondStoreLinkKey)]
    [InlineData(nameof(MainMenuButtons.Facebook), MainMenuButtons.FacebookLinkKey)]
    [InlineData(nameof(MainMenuButtons.Twitter), MainMenuButtons.TwitterLinkKey)]
    [InlineData(nameof(MainMenuButtons.Discord), MainMenuButtons.DiscordLinkKey)]
    public void ALinkButtonOpensTheAddressOfItsSetting(string handler, string key)
    {
        var rig = new MenuRig();
        var button = rig.Button(MenuPanels.StartMenu, "DiscordButton");
        rig.Services.Prefs.SetString(key, "https://example.org/" + key);

        // The handler is called by name, so it must stay public and take no parameters. Which
        // button it is called on doesn't matter, as the handler alone picks the setting.
        typeof(MainMenuButtons).GetMethod(handler)!.Invoke(button, null);

        Assert.Equal(["https://example.org/" + key], rig.Links.Opened.Select(u => u.AbsoluteUri));
    }

    [Theory]
    [InlineData("", "is not set")]
    [InlineData("file:///etc/passwd", "is not an http or https address")]
    [InlineData("mailto:someone@example.org", "is not an http or https address")]
    public void AnEmptyOrForeignSettingOpensNothingAndSaysSo(string value, string said)
    {
        var rig = new MenuRig();
        rig.ToMainMenu();
        rig.Services.Prefs.SetString(MainMenuButtons.DiscordLinkKey, value);
        // Capture starts before the click because the refusal is reported only in the log.
        using var log = Log.Capture();

        rig.Click(rig.Button(MenuPanels.StartMenu, "DiscordButton").GameObject);

        Assert.Empty(rig.Links.Opened);
        Assert.Contains(log.Lines, l => l.Message.Contains(said, StringComparison.Ordinal));
    }
}
