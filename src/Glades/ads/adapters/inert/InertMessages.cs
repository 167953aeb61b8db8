using static Glades.Ads.Adapters.MessageReaction;

namespace Glades.Ads.Adapters.Inert;

/// <summary>The message tables of the inert adapters: the standard reactions, with the rewarding close.</summary>
public static class InertMessages
{
    public static readonly MessageTable Reward = new(
    [
        new("OnADShow", ReactionKind.Show, ShowText, [ReactionLog.Debug("from android/ios, OnADShow")]),
        new("OnADClose", ReactionKind.CloseWithReward, Before: [ReactionLog.Debug("from android/ios, OnADClose")]),
        new("OnADComplete", ReactionKind.Complete, CompleteText, [ReactionLog.Debug("from android/ios, OnADComplete")]),
        new("OnADLoadFail", ReactionKind.LoadFail, LoadFailText, After: [ReactionLog.ReceivedText(LogWhen.Debug)]),
        new("OnADLoadOk", ReactionKind.LoadOk, LoadOkText, After: [ReactionLog.Debug("from android/ios, OnADLoadOk")], MarksLoaded: true),
        new("OnADClicked", ReactionKind.LogOnly, Before: [ReactionLog.Debug("from android/ios, OnADClicked")]),
        new("OnADVideoSkiped", ReactionKind.SkipAsCompletion, Before: [ReactionLog.Debug("from android/ios, OnADVideoSkiped")]),
    ]);

    /// <summary>The interstitial marks its advert loaded without the load-success event.</summary>
    public static readonly MessageTable Interstitial = Reward.With(
    [
        new("OnADLoadOk", ReactionKind.LogOnly, After: [ReactionLog.Debug("from android/ios, OnADLoadOk")], MarksLoaded: true),
    ]);

    /// <summary>The banner has no skip message, and its load-failure event carries the received text.</summary>
    public static readonly MessageTable Banner = Reward.With(
    [
        new("OnADLoadFail", ReactionKind.LoadFail, "ADVIDEO_LOAD_FAIL:", After: [ReactionLog.ReceivedText(LogWhen.Debug)], EventAppendsText: true),
    ],
        "OnADVideoSkiped");
}
