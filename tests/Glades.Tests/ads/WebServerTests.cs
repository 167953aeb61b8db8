/*
 * Checks that WebServer fetches the switch file from the configured address and changes the static
 * advert switch only for a usable reply. A cfg_ad of false turns it off; the text "no", an empty
 * reply or an address that is not http leaves it on.
 */
using Glades.Ads;
using Glades.Core;
using Xunit;

namespace Glades.Tests.Ads;

[Collection("Adverts")]
public sealed class WebServerTests
{
    [Theory]
    [InlineData("http://switch.test", """{"status":1,"cfg_ad":false,"version":3}""", false, 1)]
    [InlineData("http://switch.test", """{"cfg_ad":"no"}""", true, 1)]
    [InlineData("http://switch.test", "", true, 1)]
    [InlineData("", """{"cfg_ad":false}""", true, 0)]
    [InlineData("file:///etc/cfg", """{"cfg_ad":false}""", true, 0)]
    public void The_switch_file_sets_the_advert_switch_and_a_bad_one_changes_nothing(string address, string body, bool switchAfter, int asked)
    {
        using var rig = new SchedulerRig(address: null);
        PreferenceKeys.SwitchServer.Write(rig.Services.Prefs, address);
        rig.Web.text = body;
        WebServer.ResetProcessState();
        try
        {
            rig.Scene.CreateObject(WebServer.ObjectName).AddComponent<WebServer>();
            rig.Scene.RunFrames(2);

            Assert.Equal(switchAfter, WebServer.m_bAd);
            Assert.Equal(asked, rig.Web.asked.Count);
            // Passes on an empty list, so the count above is what proves that no request was made.
            Assert.All(rig.Web.asked, url => Assert.Equal("http://switch.test/cfg_1.json", url));
        }
        finally
        {
            // The switch is static and the rig does not reset it, so it is restored even when an
            // assertion fails.
            WebServer.ResetProcessState();
        }
    }
}
