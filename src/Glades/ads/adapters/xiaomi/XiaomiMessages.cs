using static Glades.Ads.Adapters.MessageReaction;

namespace Glades.Ads.Adapters.Xiaomi;

/// <summary>
/// The message tables of the Xiaomi adapters: each callback message the bridge sends, the standard
/// reaction it gets, the event's text and the log lines around it. No Xiaomi close asks for a reward,
/// and only a rewarded video's close raises the close event, by which a rewarded request learns that
/// its video ended.
/// </summary>
public static class XiaomiMessages
{
    private const string Shown = "from android/ios, OnADShow";
    private const string Closed = "from android/ios, OnADClose";
    private const string Completed = "from android/ios, OnADComplete";
    private const string Loaded = "from android/ios, OnADLoadOk";
    private const string Clicked = "from android/ios, OnADClicked";

    /// <summary>The first rewarded-video slot, whose end is reported by two messages (raised once: <see cref="Reactions"/>).</summary>
    public static readonly MessageTable Video = new(
    [
        new("RewardAdShow", ReactionKind.Show, ShowText, [D(Shown)]),
        new("RewardAdClosed", ReactionKind.CloseEvent, Before: [D(Closed)]),
        new("RewardAdComplete", ReactionKind.Complete, CompleteText, [A("OnADComplete"), D(Completed), new("from android OnADComplete", LogWhen.WithManager)]),
        new("RewardAdReward", ReactionKind.Complete, CompleteText, [D("from android/ios, RewardAdReward")]),
        new("RewardAdLoadOk", ReactionKind.LoadOk, LoadOkText, After: [D(Loaded)]),
        new("RewardAdLoadError", ReactionKind.LoadFail, LoadFailText, [Text("广告加载失败原因")], [ReactionLog.ReceivedText(LogWhen.Debug)]),
        new("RewardAdClick", ReactionKind.LogOnly, Before: [D(Clicked)]),
        new("RewardAdSkipped", ReactionKind.LogOnly, Before: [D("from android/ios, RewardAdSkipped")]),
        new("RewardAdShowFail", ReactionKind.LogOnly, Before: [ReactionLog.ReceivedText(LogWhen.Debug)]),
    ]);

    /// <summary>The numbered rewarded-video slots: completion by "OnAdReward" only.</summary>
    public static readonly MessageTable NumberedVideo = Video.With(
    [
        new("OnAdReward", ReactionKind.Complete, CompleteText, [A("OnADComplete"), D(Completed), new("from android OnADComplete", LogWhen.WithManager)]),
        new("RewardAdReward", ReactionKind.LogOnly, Before: [D("from android/ios, RewardAdReward")]),
    ],
        "RewardAdComplete");

    public static readonly MessageTable Banner = new(
    [
        new("BannerShow", ReactionKind.Show, ShowText, [D(Shown)]),
        new("BannerClose", ReactionKind.LogOnly, Before: [D(Closed)]),
        new("OnADComplete", ReactionKind.Complete, CompleteText, [D(Completed)]),
        new("BannerLoadOk", ReactionKind.LoadOk, LoadOkText, After: [D(Loaded)]),
        new("BannerLoadError", ReactionKind.LoadFail, LoadFailText, After: [ReactionLog.ReceivedText(LogWhen.Debug)]),
        new("BannerClick", ReactionKind.LogOnly, Before: [D(Clicked)]),
        new("BannerShowFail", ReactionKind.LogOnly, Before: [new("MI BannerShowFail :", LogWhen.Debug, true)]),
    ]);

    /// <summary>The half-screen interstitial: the interstitial family's messages but "OnAdLoadError".</summary>
    public static readonly MessageTable HalfScreen = new(
    [
        new("InterShow", ReactionKind.Show, ShowText, [D(Shown)]),
        new("InterClosed", ReactionKind.LogOnly, Before: [D(Closed)]),
        new("OnADComplete", ReactionKind.Complete, CompleteText, [D(Completed)]),
        new("InterLoadOk", ReactionKind.LoadOk, LoadOkText, After: [A(Loaded)]),
        new("InterLoadError", ReactionKind.LoadFail, LoadFailText, [Text("InterLoadError广告加载失败:")], [ReactionLog.ReceivedText(LogWhen.Debug)]),
        new("InterClicked", ReactionKind.LogOnly, Before: [A(Clicked)]),
        new("InterShowFail", ReactionKind.LogOnly, Before: [Text("MI InterShowFail :")]),
        new("InterAdRenderFailed", ReactionKind.LogOnly, Before: [A("InterAdRenderFailed:渲染失败")]),
        new("InterAdSkipped", ReactionKind.LogOnly, Before: [A("InterAdSkipped")]),
    ]);

    public static readonly MessageTable Interstitial = HalfScreen.With(
    [
        new("OnAdLoadError", ReactionKind.LogOnly, Before: [Text("错误码")]),
    ]);

    /// <summary>The splash: every line in every build and no load-success message.</summary>
    public static readonly MessageTable Splash = new(
    [
        new("SplashShow", ReactionKind.Show, ShowText, [A(Shown)]),
        new("SplashClose", ReactionKind.LogOnly, Before: [A(Closed)]),
        new("OnADComplete", ReactionKind.Complete, CompleteText, [A(Completed)]),
        new("LoadError", ReactionKind.LoadFail, LoadFailText, [Text("LoadError广告加载失败:")], [ReactionLog.ReceivedText()]),
        new("SplashSkip", ReactionKind.LogOnly, Before: [A("SplashSkip")]),
        new("SplashClicked", ReactionKind.LogOnly, Before: [A(Clicked)]),
        new("SplashLoadError", ReactionKind.LogOnly, Before: [ReactionLog.ReceivedText()]),
    ]);

    /// <summary>The native slot adapters (codes 1105 to 1109): every line in every build.</summary>
    public static readonly MessageTable NativeSlot = new(
    [
        new("AdShow", ReactionKind.Show, ShowText, [A(Shown)]),
        new("InterClosed", ReactionKind.LogOnly, Before: [A(Closed)]),
        new("OnADComplete", ReactionKind.Complete, CompleteText, [A(Completed)]),
        new("LoadError", ReactionKind.LoadFail, LoadFailText, [Text("LoadError广告加载失败:")], [ReactionLog.ReceivedText()]),
        new("LoadOk", ReactionKind.LoadOk, LoadOkText, After: [A(Loaded)]),
        new("AdClick", ReactionKind.LogOnly, Before: [A(Clicked)]),
        new("ADError", ReactionKind.LogOnly, Before: [Text("MI InterShowFail :")]),
    ]);

    /// <summary>The ad points' native adapter (code 1104): the same lines, and no event at all.</summary>
    public static readonly MessageTable NativeAdPoint = NativeSlot.With(
    [
        new("AdShow", ReactionKind.LogOnly, Before: [A(Shown)]),
        new("OnADComplete", ReactionKind.MarkCompleted, Before: [A(Completed)]),
        new("LoadError", ReactionKind.LogOnly, Before: [Text("LoadError广告加载失败:"), ReactionLog.ReceivedText()]),
        new("LoadOk", ReactionKind.LogOnly, Before: [A(Loaded)]),
    ]);

    private static ReactionLog A(string text) => new(text);

    private static ReactionLog D(string text) => ReactionLog.Debug(text);

    /// <summary>A line made of the text and the received text, in every build.</summary>
    private static ReactionLog Text(string text) => new(text, LogWhen.Always, true);
}
