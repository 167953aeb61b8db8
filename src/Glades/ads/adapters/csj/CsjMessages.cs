using static Glades.Ads.Adapters.MessageReaction;
using static Glades.Ads.Adapters.MessageRows;

namespace Glades.Ads.Adapters.Csj;

/// <summary>
/// The message tables of the CSJ adapters. A skip counts as a completion; the banner's and the
/// interstitial's close raise the close event only, the others' close asks for the reward of a completed advert.
/// </summary>
public static class CsjMessages
{
    public static readonly MessageTable Banner = PlainOnAD;

    public static readonly MessageTable Fullscreen = Rewarding("TTFull", "TTFullADVideoClicked");

    public static readonly MessageTable NewInterstitial = Rewarding("TTNewInter", "TTNewInterADVideoClicked");

    public static readonly MessageTable Interstitial = new(
    [
        new("TTInterADVideoShow", ReactionKind.Show, "", [ReactionLog.Debug(FromAndroid + "TTInteractionShowed")]),
        Logged("TTInterADVideoComplete", ReactionKind.Complete, CompleteText),
        new("OnADClose", ReactionKind.CloseEvent, Before: [ReactionLog.Debug(FromAndroid + "TTInteractionClosed")]),
        Logged("TTInterADLoadFail", ReactionKind.LoadFail, LoadFailText),
        Logged("OnADLoadOk", ReactionKind.LoadOk, LoadOkText, logAfter: true),
        new("TTInterADVideoClicked", ReactionKind.LogOnly),
    ]);

    public static readonly MessageTable Reward = new(
    [
        new("TTADVideoShow", ReactionKind.Show, ShowText, [new(FromAndroid + "TTADVideoShow")]),
        Logged("TTADVideoComplete", ReactionKind.Complete, CompleteText),
        Logged("TTADVideoSkip", ReactionKind.SkipAsCompletion, runs: "TTADVideoComplete"),
        Logged("TTADVideoClose", ReactionKind.CloseWithReward),
        new("TTADLoadFail", ReactionKind.LoadFail, LoadFailText, [ReactionLog.ReceivedText()]),
        new("TTADLoadOk", ReactionKind.LogOnly, Before: [new("加载完成hasCachedFinished = true"), ReactionLog.Debug(FromAndroid + "TTADLoadOk")]),
        Logged("TTADClicked", ReactionKind.LogOnly),
    ]);

    /// <summary>The full-screen video and the new interstitial: the same messages under their prefix.</summary>
    private static MessageTable Rewarding(string prefix, string clicked) => new(
    [
        Logged(prefix + "ADVideoShow", ReactionKind.Show, ShowText),
        Logged(prefix + "ADVideoComplete", ReactionKind.Complete, CompleteText),
        Logged(prefix + "ADVideoSkip", ReactionKind.SkipAsCompletion, runs: prefix + "ADVideoComplete"),
        Logged(prefix + "ADVideoClose", ReactionKind.CloseWithReward),
        Logged(prefix + "ADLoadFail", ReactionKind.LoadFail, LoadFailText),
        Logged(prefix + "ADLoadOk", ReactionKind.LogOnly),
        Logged(clicked, ReactionKind.LogOnly),
    ]);
}
