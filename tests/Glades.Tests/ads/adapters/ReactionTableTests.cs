using Glades.Ads.Bridge;
using Xunit;

namespace Glades.Tests.Ads.Adapters;

/// <summary>
/// Every adapter's message table as data: the message, and the events it raises (with its texts) with
/// the reload-on-failure flag off and on. "-" marks a message the class has no handler for. Every
/// message is sent with the text "t".
/// </summary>
[Collection("Adverts")]
public sealed class ReactionTableTests
{
    private const string Show = "OnADShow:ADVIDEO_SHOW";
    private const string Complete = "OnADComplete:ADVideoComplete";
    private const string LoadOk = "OnADLoadOk:ADVIDEO_LOAD_SUCCESS";
    private const string LoadFail = "OnADLoadFail:ADVideoLoadFail";
    private const string None = "";
    private const string NoHandler = "-";

    private static readonly string[] VideoClasses = ["XMVideoADMgr"];
    private static readonly string[] NumberedVideoClasses = ["XMVideoADMgr1", "XMVideoADMgr2", "XMVideoADMgr3", "XMVideoADMgr4", "XMVideoADMgr5", "XMVideoADMgr6"];
    private static readonly string[] InterstitialClasses = ["XMInterstitialADMgr", "XMInterstitialADMgr1", "XMInterstitialADMgr2", "XMInterstitialADMgr3"];
    private static readonly string[] NativeSlotClasses =
        ["XMNative1Mgr", "XMNative2Mgr", "XMNative3Mgr", "XMNative4Mgr", "XMNative5Mgr", "XMNativeADMgr1", "XMNativeADMgr2", "XMNativeADMgr3", "XMNativeADMgr4", "XMNativeADMgr5"];

    private static readonly (string[] Classes, (string Message, string FlagOff, string FlagOn)[] Rows)[] Tables =
    [
        (VideoClasses,
        [
            ("RewardAdShow", Show, Show), ("RewardAdClosed", None, None), ("RewardAdComplete", Complete, Complete),
            ("RewardAdReward", Complete, Complete), ("RewardAdLoadOk", LoadOk, LoadOk), ("RewardAdLoadError", None, LoadFail),
            ("RewardAdClick", None, None), ("RewardAdSkipped", None, None), ("RewardAdShowFail", None, None), ("OnAdReward", NoHandler, NoHandler),
        ]),
        (NumberedVideoClasses,
        [
            ("RewardAdShow", Show, Show), ("RewardAdClosed", None, None), ("OnAdReward", Complete, Complete),
            ("RewardAdReward", None, None), ("RewardAdLoadOk", LoadOk, LoadOk), ("RewardAdLoadError", None, LoadFail),
            ("RewardAdClick", None, None), ("RewardAdSkipped", None, None), ("RewardAdShowFail", None, None), ("RewardAdComplete", NoHandler, NoHandler),
        ]),
        (["XMBannerADMgr"],
        [
            ("BannerShow", Show, Show), ("BannerClose", None, None), ("OnADComplete", Complete, Complete), ("BannerLoadOk", LoadOk, LoadOk),
            ("BannerLoadError", None, LoadFail), ("BannerClick", None, None), ("BannerShowFail", None, None),
        ]),
        (InterstitialClasses,
        [
            ("InterShow", Show, Show), ("InterClosed", None, None), ("OnADComplete", Complete, Complete), ("InterLoadOk", LoadOk, LoadOk),
            ("InterLoadError", None, LoadFail), ("InterClicked", None, None), ("InterShowFail", None, None),
            ("InterAdRenderFailed", None, None), ("InterAdSkipped", None, None), ("OnAdLoadError", None, None),
        ]),
        (["XMHalfFullMrg"],
        [
            ("InterShow", Show, Show), ("InterClosed", None, None), ("OnADComplete", Complete, Complete), ("InterLoadOk", LoadOk, LoadOk),
            ("InterLoadError", None, LoadFail), ("InterClicked", None, None), ("InterShowFail", None, None),
            ("InterAdRenderFailed", None, None), ("InterAdSkipped", None, None), ("OnAdLoadError", NoHandler, NoHandler),
        ]),
        (["XMKaiPingADMgr"],
        [
            ("SplashShow", Show, Show), ("SplashClose", None, None), ("OnADComplete", Complete, Complete), ("LoadError", None, LoadFail),
            ("SplashSkip", None, None), ("SplashClicked", None, None), ("SplashLoadError", None, None), ("SplashLoadOk", NoHandler, NoHandler),
        ]),
        (NativeSlotClasses,
        [
            ("AdShow", Show, Show), ("InterClosed", None, None), ("OnADComplete", Complete, Complete), ("LoadError", None, LoadFail),
            ("LoadOk", LoadOk, LoadOk), ("AdClick", None, None), ("ADError", None, None),
        ]),
        (["XMNativeADMgr"],
        [
            ("AdShow", None, None), ("InterClosed", None, None), ("OnADComplete", None, None), ("LoadError", None, None),
            ("LoadOk", None, None), ("AdClick", None, None), ("ADError", None, None),
        ]),
        (["GADReward"],
        [
            ("OnADShow", Show, Show), ("OnADClose", "OnADClose:ADVIDEO_CLOSE", "OnADClose:ADVIDEO_CLOSE"), ("OnADComplete", Complete, Complete),
            ("OnADLoadFail", None, LoadFail), ("OnADLoadOk", LoadOk, LoadOk), ("OnADClicked", None, None), ("OnADVideoSkiped", Complete, Complete),
        ]),
        (["GADInterstitial"],
        [
            ("OnADShow", Show, Show), ("OnADClose", "OnADClose:ADVIDEO_CLOSE", "OnADClose:ADVIDEO_CLOSE"), ("OnADComplete", Complete, Complete),
            ("OnADLoadFail", None, LoadFail), ("OnADLoadOk", None, None), ("OnADClicked", None, None), ("OnADVideoSkiped", Complete, Complete),
        ]),
        (["GADBanner"],
        [
            ("OnADShow", Show, Show), ("OnADClose", "OnADClose:ADVIDEO_CLOSE", "OnADClose:ADVIDEO_CLOSE"), ("OnADComplete", Complete, Complete),
            ("OnADLoadFail", None, "OnADLoadFail:ADVIDEO_LOAD_FAIL:t"), ("OnADLoadOk", LoadOk, LoadOk), ("OnADClicked", None, None),
            ("OnADVideoSkiped", NoHandler, NoHandler),
        ]),
    ];

    public static TheoryData<string, string, string, string> Rows()
    {
        var data = new TheoryData<string, string, string, string>();
        foreach (var (classes, rows) in Tables)
        {
            foreach (var className in classes)
            {
                foreach (var (message, flagOff, flagOn) in rows)
                {
                    data.Add(className, message, flagOff, flagOn);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_message_raises_the_events_of_its_row(string className, string message, string flagOff, string flagOn)
    {
        foreach (var (reload, expected) in new[] { (false, flagOff), (true, flagOn) })
        {
            using var rig = new AdapterRig();
            var adapter = rig.Make(className);
            adapter.GetType().GetField("m_WhenLoadFailIsReload")!.SetValue(adapter, reload);

            var handled = ((IBridgeMessageReceiver)adapter).ReceiveBridgeMessage(message, "t");

            Assert.Equal(expected != NoHandler, handled);
            Assert.Equal(expected is None or NoHandler ? [] : [expected], rig.events);
            Assert.All(rig.completedCodes, code => Assert.Equal(adapter.SDKType, code));
        }
    }

    [Fact]
    public void Every_adapter_class_of_the_table_has_its_message_table_listed_here()
    {
        var listed = Tables.SelectMany(t => t.Classes).ToHashSet();
        var adapterClasses = typeof(Glades.Ads.Adapters.Xiaomi.XMVideoADMgr).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(Glades.Ads.Adapters.IReactingAdapter).IsAssignableFrom(t))
            .Select(t => t.Name);

        Assert.Equal(28, listed.Count);
        Assert.Equal(listed.Order(), adapterClasses.Order());
    }
}
