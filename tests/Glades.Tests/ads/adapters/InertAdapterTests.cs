/*
 * Drives the three GAD adapters by hand through an AdapterRig: bridge messages are sent straight
 * to the adapter, and the tests read back its fields, the completions raised and the reward
 * requests left waiting. Loading and messages change the adapter's state, while a show reports
 * false even with an advert cached. The last test goes through InitSDK with a JSON configuration,
 * where a refusing setter ends the pass.
 */
using Glades.Ads;
using Glades.Ads.Adapters.Inert;
using Xunit;

namespace Glades.Tests.Ads.Adapters;

/// <summary>
/// xUnit does not run classes of one collection in parallel; ADMgr.HasInitSDK and ADMgr.Registered
/// are static, so parallel tests would disturb each other.
/// </summary>
[Collection("Adverts")]
public sealed class InertAdapterTests
{
    [Theory]
    [InlineData("GADReward")]
    [InlineData("GADInterstitial")]
    [InlineData("GADBanner")]
    public void The_identifier_setters_refuse_and_store_nothing(string className)
    {
        using var rig = new AdapterRig();
        var adapter = rig.Make(className);

        Assert.Throws<NotImplementedException>(() => adapter.SetAPPKEY("k"));
        Assert.Throws<NotImplementedException>(() => adapter.SetPOSID("p"));
        Assert.Equal(className, ((Glades.Platform.Component)adapter).GameObject.Name);
    }

    [Fact]
    public void A_loaded_inert_adapter_reports_cached_but_its_show_shows_nothing_and_so_reports_false()
    {
        using var rig = new AdapterRig();
        var reward = (GADReward)rig.Make("GADReward");
        reward.m_IsCompleted = true;

        Assert.False(reward.HasCached());
        reward.ADLoad("u", true);
        // The load was a counted one, yet the budget reads 5 after it.
        Assert.Equal(5, reward.m_WhenLoadFailTimes);
        reward.ReceiveBridgeMessage("OnADLoadOk", null);

        Assert.True(reward.HasCached());
        Assert.False(reward.ADShow());
        Assert.True(reward.m_IsCompleted);
    }

    [Fact]
    public void A_skip_completes_once_and_the_close_after_it_posts_one_reward_request()
    {
        using var rig = new AdapterRig();
        var reward = (GADReward)rig.Make("GADReward");

        reward.ReceiveBridgeMessage("OnADVideoSkiped", null);
        reward.ReceiveBridgeMessage("OnADComplete", null);
        reward.ReceiveBridgeMessage("OnADClose", null);
        // The first close uses up the completion, so this repeat adds no second request.
        reward.ReceiveBridgeMessage("OnADClose", null);

        Assert.Equal([EADSDKType.GADReward], rig.completedCodes);
        Assert.Equal(1, rig.Listener!.PendingRewardRequests);
        Assert.False(reward.m_IsCompleted);
    }

    [Fact]
    public void A_section_that_gives_an_inert_adapter_an_identifier_stops_the_configuration_pass_there()
    {
        using var rig = new AdapterRig();

        rig.Manager!.InitSDK("""{"GADReward":{},"GADBanner":{"SetPOSID":"p"},"GADInterstitial":{}}""");

        Assert.False(ADMgr.HasInitSDK);
        Assert.NotNull(ADMgr.Registered(EADSDKType.GADReward));
        Assert.Null(ADMgr.Registered(EADSDKType.GADBanner));
        // Sections run in document order: GADBanner's object is made before SetPOSID throws, but
        // it is not registered, and GADInterstitial after it is not reached.
        Assert.Null(rig.Scene.Find("GADInterstitial"));
        Assert.NotNull(rig.Scene.Find("GADBanner"));
    }
}
